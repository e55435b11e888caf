/*
 * Builds two notes that start hidden and lets callers switch them together through SetEnable or
 * singly through the other setters. Build must run first, since it fills the two fields that the
 * setters use.
 */
namespace TideLark.Battles.Screen;

/// <summary>The notes on the auto and speed buttons, above the unit frames that stand beside the buttons.</summary>
public sealed class BattleUITutorialBottomRight : Component
{
    [Wired]
    SceneObject m_autoData = null!,
        m_speedData = null!;

    public void SetEnable(bool isEnable)
    {
        SetAutoAboutEnable(isEnable);
        SetSpeedAboutEnable(isEnable);
    }

    public void SetAutoAboutEnable(bool isEnable) => m_autoData.SetActive(isEnable);

    public void SetSpeedAboutEnable(bool isEnable) => m_speedData.SetActive(isEnable);

    /// <summary>
    /// The notes are 48 high and stand 226 - 170 = 56 apart, so 8 stays clear between them. The
    /// speed note moves left by SwitchStep, which keeps it in line if the switches change width.
    /// </summary>
    [Template]
    static void Build(SceneObject root, BattleUITutorialBottomRight hints) =>
        root.Fill()
            .Children(
                ButtonHint
                    .Make("BATTLE_HINT_AUTO", Glyph.ArrowDown, 400)
                    .At(Anchor.BottomRight, -24, 226)
                    .As(out hints.m_autoData),
                ButtonHint
                    .Make("BATTLE_HINT_SPEED", Glyph.ArrowDown, 280)
                    .At(Anchor.BottomRight, -24 - BattleView.SwitchStep, 170)
                    .As(out hints.m_speedData)
            );
}
