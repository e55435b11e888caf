namespace TideLark.Quests;

/// <summary>The event's own background picture behind its map.</summary>
public sealed class EventQuestAreaMapStage : QuestAreaMapStageBase
{
    IResource? m_resource;

    [Wired]
    Image m_imageBg = null!;

    public static SceneObject Draft(out QuestAreaMapStageBase? stage)
    {
        // The picture covers the screen at any shape, cropped at the sides at 4:3 rather than banded above and below.
        var root = Kit.Layer(Kit.Backdrop(), Kit.Image(out Image picture).Cover().Fill().Hidden())
            .With(out EventQuestAreaMapStage made);
        (made.m_imageBg, stage) = (picture, made);
        return root;
    }

    public override void Init(int eventId)
    {
        Object.SiblingIndex = 0;
        if (MasterQuestDataService.Instance.GetEventQuestMainData(eventId) is not { } main)
            return;
        ResourceManager.Instance.LoadTextureEventQuestAreaMap(main, main.event_bg, resource =>
        {
            if (IsDestroyed)
            {
                resource.Release();
                return;
            }
            m_resource = resource;
            QuestPictures.Show(m_imageBg, resource);
            m_imageBg.Object.SetActive(m_imageBg.Texture is not null);
        });
    }

    public void ReleaseResource()
    {
        m_resource?.Release();
        m_resource = null;
    }

    protected override void Destroyed() => ReleaseResource();
}
