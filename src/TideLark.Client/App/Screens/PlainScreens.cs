namespace TideLark.App;

/// <summary>The scene of every screen that needs no scene behaviour.</summary>
public sealed class SceneDefault : TLBaseScene
{
    [SceneTemplate(nameof(SceneDefault))]
    static void Build(SceneObject root, SceneDefault scene) { }
}

/// <summary>The scene of the level in which the application starts.</summary>
public sealed class SceneBoot : TLBaseScene
{
    [SceneTemplate(nameof(SceneBoot))]
    static void Build(SceneObject root, SceneBoot scene) { }
}

/// <summary>The scene passed through when another is loaded afresh.</summary>
public sealed class SceneEmpty : TLBaseScene
{
    [SceneTemplate(nameof(SceneEmpty))]
    static void Build(SceneObject root, SceneEmpty scene) { }
}

/// <summary>The scene that stands while a software reset rebuilds the managers.</summary>
public sealed class SceneReboot : TLBaseScene
{
    [SceneTemplate(nameof(SceneReboot))]
    static void Build(SceneObject root, SceneReboot scene) { }
}

/// <summary>The blank view of <see cref="SceneBoot"/>.</summary>
public sealed class BootView : TLBaseView
{
    [ViewTemplate(ViewId.Boot)]
    static void Build(SceneObject root, BootView view) { }
}

/// <summary>The blank view of <see cref="SceneEmpty"/>.</summary>
public sealed class EmptyView : TLBaseView
{
    [ViewTemplate(ViewId.Empty)]
    static void Build(SceneObject root, EmptyView view) { }
}

/// <summary>The blank view of <see cref="SceneReboot"/>.</summary>
public sealed class RebootView : TLBaseView
{
    [ViewTemplate(ViewId.Reboot)]
    static void Build(SceneObject root, RebootView view) { }
}
