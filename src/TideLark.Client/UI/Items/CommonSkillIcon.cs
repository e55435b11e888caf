/*
 * Loads the two pictures of a skill icon, base and symbol, as one request with a single completion
 * callback. Each call first unloads the earlier assets, then queues the pictures that have a name
 * and starts the load.
 */
namespace TideLark.UI;

/// <summary>A skill's icon: a symbol on a base picture.</summary>
public sealed class CommonSkillIcon : SpriteLoaderEx
{
    [Wired]
    Image m_baseImage = null!,
        m_iconImage = null!;

    public void Load(MasterCardSkillDataEntity skill, Action? onComplete = null) =>
        Load(skill.skill_icon_base, skill.skill_icon, onComplete);

    /// <summary>An empty name hides that picture.</summary>
    public void Load(string baseName, string iconName, Action? onComplete = null)
    {
        UnloadAsset();
        OnLoadComplete = onComplete;
        Request(m_baseImage, baseName);
        Request(m_iconImage, iconName);
        Load();
    }

    [Template]
    static void Build(SceneObject root, CommonSkillIcon icon) =>
        root.Size(Kit.ItemIconSize)
            .Children(Kit.Image(out icon.m_baseImage).Fill(), Kit.Image(out icon.m_iconImage).Fill());

    void Request(Image image, string name)
    {
        image.Object.SetActive(!string.IsNullOrEmpty(name));
        // The object was just switched on or off by whether there is a name, so this queues
        // nothing for an empty or null one.
        if (image.Object.ActiveSelf)
            AddResource(ResourceType.Icon_Skill, name, image);
    }
}
