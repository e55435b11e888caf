using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>The switches of a newcomer's first quest battle, tapped before its lesson on fighting comes up.</summary>
public sealed class FirstBattleTapJourneys
{
    /// <summary>
    /// AUTO tapped at the first frame that it looks ready in the newcomer's first quest battle, before "How to fight"
    /// comes up, turns the battle's auto on, or the tap check fails the journey where nothing came of it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void AUTO_tapped_before_the_lesson_on_fighting_turns_auto_on(int width, int height)
    {
        using var game = Game.Launch(shape: (width, height));
        var newcomer = new Newcomer(game).SignUp();
        newcomer.PlayUntil(() =>
            TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle)
            && UserDataService.Instance.IsNeedStartUpTutorial(Step.QuestBattle)
            && game.LooksReady("AutoOFF")
        );
        game.Tap("AutoOFF").Until(() => BattleManager.Instance.IsAuto, 2, "the battle's auto to turn on");
    }
}
