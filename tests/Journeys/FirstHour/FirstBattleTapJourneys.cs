using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>The switches of a newcomer's first quest battle, tapped before its lesson on fighting comes up.</summary>
public sealed class FirstBattleTapJourneys
{
    /// <summary>
    /// A switch tapped before the lesson on fighting comes up in the newcomer's first quest battle, at the first frame
    /// that it looks ready or a while after, as the party walks in, does what it says, or the tap check fails the
    /// journey where nothing came of it.
    /// </summary>
    [Theory]
    [InlineData(1280, "AutoOFF", 0f)]
    [InlineData(960, "AutoOFF", 0f)]
    [InlineData(1280, "x1", 0f)]
    [InlineData(960, "x1", 0f)]
    [InlineData(960, "x1", 0.5f)]
    [InlineData(960, "AutoOFF", 1f)]
    public void A_switch_tapped_before_the_lesson_on_fighting_acts(int width, string button, float pause)
    {
        using var game = Game.Launch(shape: (width, 720));
        var newcomer = new Newcomer(game).SignUp();
        newcomer.PlayUntil(() =>
            TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle)
            && UserDataService.Instance.IsNeedStartUpTutorial(Step.QuestBattle)
            && game.LooksReady(button)
        );
        game.Wait(pause);
        Assert.True(game.LooksReady(button), $"{button} stopped looking ready {pause} s after it first did.");
        Func<bool> acted =
            button == "x1" ? () => BattleManager.Instance.BattleSpeedType == 1 : () => BattleManager.Instance.IsAuto;
        game.Tap(button).Until(acted, 2, $"{button} to act");
    }
}
