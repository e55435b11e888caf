namespace TideLark.Cards;

/// <summary>A character's experience on the way to the next level.</summary>
public sealed class CharacterLevelGauge : Component
{
    [Wired]
    Image m_imageExpBar = null!;

    [Wired]
    CommonTextUI m_textExp = null!;

    public void Refresh(int characterId)
    {
        var (owned, masters) = (UserCharacterDataService.Instance, MasterCharacterDataService.Instance);
        var level = owned.GetLevelById(characterId);
        var border = masters.GetExpBorderAt(characterId, masters.HasLevel(characterId, level + 1) ? level + 1 : level);
        var exp = owned.GetExpAt(characterId);
        m_textExp.Text = MasterTextDataService.Instance.Format("COMMON_LEVEL_VALUE", exp, border);
        m_imageExpBar.FillAmount = Fill(exp, border);
    }

    /// <remarks>
    /// The figures are the whole experience over the next border, so the bar fills by the same share: filled by the
    /// progress inside the level alone, it stood empty under "60/66" at the start of a level that spans 6 points.
    /// An experience below 0 stands for a character not owned.
    /// </remarks>
    static float Fill(int exp, int border) =>
        exp < 0 ? 0
        : border > 0 ? Math.Min((float)exp / border, 1)
        : 1;

    [Template]
    static void Build(SceneObject root, CharacterLevelGauge gauge) =>
        root.Size(320, 48)
            .Children(
                Kit.Note(out gauge.m_textExp).Tint(Theme.Mist).Align(Anchor.Right).Dock(Anchor.Top, 26),
                Kit.Gauge(out gauge.m_imageExpBar).Dock(Anchor.Bottom, Theme.GaugeHeight, (0, 4))
            );
}
