namespace TideLark.Testing;

partial class Game
{
    /// <summary>The game time that a battle may take to come in once started, its loading included.</summary>
    public const float BattlePatience = 60f;

    /// <summary>The game time that reading through a story scene, line by line, may take.</summary>
    const float ScenePatience = 120f;

    /// <summary>
    /// Taps "Battle" on a party screen and waits for the battle, reading through the story scene that a quest may tell
    /// before it, as a player does.
    /// </summary>
    public Game EnterBattle(float seconds = BattlePatience) => Tap("Battle").WaitForBattle(seconds);

    /// <summary>
    /// Waits for a battle that has been started; a story scene that comes first is read through, tap by tap, choices
    /// taken as they come, as a player reads it.
    /// </summary>
    public Game WaitForBattle(float seconds = BattlePatience)
    {
        Until(() => ViewId is ViewId.Battle or ViewId.Story, seconds, "the battle, or the scene before it");
        if (ViewId == ViewId.Story)
            Until(
                () =>
                {
                    if (ViewId == ViewId.Story)
                        TapOn().Wait(0.3f);
                    return ViewId == ViewId.Battle;
                },
                ScenePatience,
                "the battle, past the scene before it"
            );
        return WaitFor(ViewId.Battle, seconds);
    }
}
