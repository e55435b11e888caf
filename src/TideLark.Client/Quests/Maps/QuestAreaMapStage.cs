namespace TideLark.Quests;

/// <summary>The scenery behind a map.</summary>
public abstract class QuestAreaMapStageBase : Component
{
    public virtual void Init(int questId) { }

    public virtual void ChageCameraPosition(int position) { }
}

/// <summary>A painted panorama that glides to the landmark of the chosen episode.</summary>
public sealed class QuestAreaMapStage : QuestAreaMapStageBase
{
    const float FollowRate = 5;
    const int Landmarks = 8;
    static readonly Vector2 s_step = new(-26, 0);
    QuestType m_type;
    Vector2? m_trCurrentPosition;

    [Wired]
    PictureLoader m_picture = null!;

    public static SceneObject Draft(out QuestAreaMapStageBase? stage, QuestType type)
    {
        var root = Kit.Layer().With(out QuestAreaMapStage made);
        (stage, made.m_type) = (made, type);
        return root.Children(Kit.Backdrop(), Kit.Picture(out made.m_picture).Size(1708, 960).At(0, 0));
    }

    public override void ChageCameraPosition(int position) =>
        m_trCurrentPosition = position is >= 0 and <= Landmarks ? s_step * (position - Landmarks / 2) : null;

    protected override void Started() => m_picture.Load(QuestPictures.Kind, QuestPictures.Map(m_type));

    protected override void Tick()
    {
        var view = m_picture.Object.Rect;
        if (m_trCurrentPosition is { } target)
            view.AnchoredPosition = Vector2.Lerp(
                view.AnchoredPosition,
                target,
                Math.Min(1, FollowRate * FrameClock.Delta)
            );
    }
}
