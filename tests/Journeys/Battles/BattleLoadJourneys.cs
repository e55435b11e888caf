/*
 * Starts a battle for a quest id that cannot be loaded and follows the failure through: one
 * reported error, then a popup whose OK leads to the title.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>A battle that cannot be loaded says so.</summary>
public sealed class BattleLoadJourneys
{
    [Fact]
    public void A_quest_without_enemies_ends_in_the_error_popup()
    {
        const int UnknownQuest = 1090909;
        using var game = Game.Start(Preset.AfterTutorial);
        List<ErrorManager.ErrorCode> errors = [];
        // Subscribed before the load is asked for, so that an early error is not missed.
        ErrorManager.Instance.OnError += errors.Add;

        TLTransitionManager.WhenIdle(() =>
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.Battle,
                new SceneBattle.TakeOverParameter { QuestId = UnknownQuest, BattleType = Battle.BattleType.Quest }
            )
        );

        game.Until(() => errors.Count > 0).Wait(1).Shot("battle-load-error");
        // Compares the whole list, so a second error during the wait fails too.
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData_Resource], errors);
        game.Tap("OK").WaitFor(ViewId.Title);
    }
}
