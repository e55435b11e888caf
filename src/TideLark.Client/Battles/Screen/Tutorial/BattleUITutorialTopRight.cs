/*
 * Puts up two notes, hidden until a setter shows them: SetEnable switches both, the other setters
 * one each. They act on objects that Build stores, so Build has to run before them.
 */
namespace TideLark.Battles.Screen;

/// <summary>The notes on the menu and pause buttons.</summary>
public sealed class BattleUITutorialTopRight : Component
{
    [Wired]
    SceneObject m_menuData = null!,
        m_pauseData = null!;

    public void SetEnable(bool isEnable)
    {
        SetMenuAboutEnable(isEnable);
        SetPauseAboutEnable(isEnable);
    }

    public void SetMenuAboutEnable(bool isEnable) => m_menuData.SetActive(isEnable);

    public void SetPauseAboutEnable(bool isEnable) => m_pauseData.SetActive(isEnable);

    /// <summary>
    /// These places are plain numbers, so moving the buttons in BattleView.PauseAndMenu means
    /// moving the notes here too. Offsets -88 and -144 leave 56 - 48 = 8 between the notes.
    /// </summary>
    [Template]
    static void Build(SceneObject root, BattleUITutorialTopRight hints) =>
        root.Fill()
            .Children(
                ButtonHint
                    .Make("BATTLE_HINT_MENU", Glyph.ArrowUp, 400)
                    .At(Anchor.TopRight, -20, -144)
                    .As(out hints.m_menuData),
                ButtonHint
                    .Make("BATTLE_HINT_PAUSE", Glyph.ArrowUp, 280)
                    .At(Anchor.TopRight, -96, -88)
                    .As(out hints.m_pauseData)
            );
}
