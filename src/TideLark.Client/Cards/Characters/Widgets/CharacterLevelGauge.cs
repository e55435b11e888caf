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
        m_textExp.Text = MasterTextDataService.Instance.Format(
            "COMMON_LEVEL_VALUE",
            owned.GetExpAt(characterId),
            border
        );
        m_imageExpBar.FillAmount = owned.GetExpPercentageById(characterId);
    }

    [Template]
    static void Build(SceneObject root, CharacterLevelGauge gauge) =>
        root.Size(320, 48)
            .Children(
                Kit.Note(out gauge.m_textExp).Tint(Theme.Mist).Align(Anchor.Right).Dock(Anchor.Top, 26),
                Kit.Gauge(out gauge.m_imageExpBar).Dock(Anchor.Bottom, Theme.GaugeHeight, (0, 4))
            );
}
