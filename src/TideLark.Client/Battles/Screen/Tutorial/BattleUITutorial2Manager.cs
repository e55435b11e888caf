namespace TideLark.Battles.Screen;

/// <summary>Loads and shows the explanation before a new player's first quest battle, and reports its close.</summary>
public sealed class BattleUITutorial2Manager : Component
{
    public const string TITORIAL2_IMAGE = "tutorial_0000";

    [Wired]
    BattleUITutorial2Window m_imageWindow = null!;

    IResource? m_resource;
    Action? m_callback;

    public void Show(Action? callback)
    {
        m_callback = callback;
        ResourceManager.Instance.LoadSpriteTutorial2(TITORIAL2_IMAGE, resource => m_resource = resource);
        StartTask(ShowWhenLoaded());
    }

    public void OnTutorial2Callback()
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke();
        m_imageWindow.SetEnable(false);
        m_resource?.Release();
        m_resource = null;
    }

    IEnumerator<Wait> ShowWhenLoaded()
    {
        yield return Wait.Until(() => m_resource is not null);
        if (m_resource?.Get<Texture>() is not { } picture)
        {
            // Without its picture there is nothing to read, and the wave must not wait.
            OnTutorial2Callback();
            yield break;
        }
        m_imageWindow.SetImage(picture);
        m_imageWindow.SetEnable(true);
        UISound.Play("se_page_transition");
    }

    [Template]
    static void Build(SceneObject root, BattleUITutorial2Manager manager)
    {
        root.Fill().Children(Templates.Draft(out manager.m_imageWindow));
        root.GetInChildren<CommonButtonUI>(includeInactive: true)!.Clicked += manager.OnTutorial2Callback;
    }
}
