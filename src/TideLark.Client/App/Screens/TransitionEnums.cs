namespace TideLark.App;

/// <summary>The kinds of screen request.</summary>
public enum TransitionType
{
    None = -1,
    Open,
    Close,
    Overlay,
    Swap,
    Back,
    BackTo,
    Num,
}

/// <summary>How a screen request is carried out. Fades and garbage collection act in scene loads only.</summary>
[Flags]
public enum TransitionOption
{
    None = 0,
    AddHistroy = 1,
    ExecutionGC = 2,
    AddDiscriminationId = 4,
    SystemFadeIn = 8,
    SystemFadeOut = 16,
    Default = AddHistroy | ExecutionGC,
    SystemFade = SystemFadeIn | SystemFadeOut,
    SystemFadeAndGC = SystemFade | ExecutionGC,

    /// <summary>5: a popup that can be shown over itself.</summary>
    NewInstance = AddHistroy | AddDiscriminationId,

    /// <summary>27: the usual way to load a scene.</summary>
    SceneChange = SystemFadeAndGC | AddHistroy,
}

/// <summary>Where a request to go back came from.</summary>
public enum BackInputType
{
    None = -1,
    Header,
    AndroidBackKey,
    Num,
}
