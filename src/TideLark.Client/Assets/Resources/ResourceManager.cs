namespace TideLark.Assets;

/// <summary>The game's resource manager: it knows where each screen's pictures lie, and carries the common icons.</summary>
public sealed partial class ResourceManager : ResourceManagerBase
{
    [Wired]
    Sprite[] m_sprGradeIcons = [];

    [Wired]
    Sprite[] m_sprSuitIcons = [];

    [Wired]
    Sprite[] m_sprRaritys = [];

    public static new ResourceManager Instance => (ResourceManager)ResourceManagerBase.Instance;

    /// <summary>Every target has a depth buffer and full colour, so the size is all there is to choose.</summary>
    public static RenderTarget CreateOutGameRenderTexture(int w, int h) => new(w, h);

    public override string GetDownloadPlatformPath() => FileUtil.GetDownloadPlatformPath();

    public Sprite? GetGradeIcon(int grade) => m_sprGradeIcons.ElementAtOrDefault(grade);

    /// <summary>Suits count from 0 here: a card type less one.</summary>
    public Sprite? GetSuitIcon(int suit) => m_sprSuitIcons.ElementAtOrDefault(suit);

    public Sprite? GetRarityIcon(int rarity) => m_sprRaritys.ElementAtOrDefault(rarity - 1);

    [Template]
    static void Build(SceneObject root, ResourceManager manager) =>
        (manager.m_sprGradeIcons, manager.m_sprSuitIcons, manager.m_sprRaritys) = (
            CardIcons.Grades,
            CardIcons.Suits,
            CardIcons.Rarities
        );
}
