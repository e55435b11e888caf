namespace TideLark.App;

/// <summary>Marks the template of a view or popup.</summary>
public sealed class ViewTemplateAttribute(ViewId id) : TemplateAttribute(TransitionConfig.GetViewData(id).Path);

/// <summary>Marks the template of a scene's object.</summary>
public sealed class SceneTemplateAttribute(string className)
    : TemplateAttribute(TransitionConfig.SCENE_ROOT_PATH + className);
