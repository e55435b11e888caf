using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.RaidArena;

/// <summary>The arena, played as a guest does: from the home screen to battles, results and seasons.</summary>
public sealed class ArenaJourneys
{
    const int JustBelowKnight = 340;
    const int PawnOne = 21;
    const int KnightThree = 33;

    [Fact]
    public void A_win_across_a_class_border_is_announced_and_the_top_screen_agrees_with_the_result()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Stand(JustBelowKnight));
        var top = game.EnterArena();
        Assert.Equal(PawnOne, top.UserArenaData!.arena_class_id);
        game.Shot("arena-top");

        game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
        if (game.Find<DeckListScrollView>().DeckCardCount < Decks.Size)
            game.Tap("Auto-Set").Wait(1);
        game.Shot("arena-party").Tap("Battle").WaitFor(ViewId.Battle);
        game.Find<UIArenaMatching>(10);
        game.Wait(0.5f).Shot("arena-matching");
        game.EndBattle(isWin: true);
        var result = game.AwaitResult();
        game.WaitFor(ViewId.PvPClassUpAnnouncePopup).Wait(1).Shot("arena-class-up");
        game.Tap("OK").WaitFor(ViewId.PvPBattleResult).Wait(0.5f).Shot("arena-result");
        Assert.Equal(ArenaResultController.ArenaResultType.ResultVictoryClassUp, result.Panel!.ResultType);

        game.Tap("To the Arena").WaitFor(ViewId.ReviewGuidancePopup).Tap("No, Thanks").WaitFor(ViewId.PvP);
        var back = game.Find<PvPView>();
        game.Until(() => back.UserArenaData is { win_count: 1 }).Wait(1);
        var log = BattleManager.Instance.ResultData.LogArena!;
        var arena = back.UserArenaData!;
        Assert.Equal(
            (log.arena_point + log.win_arena_point, KnightThree, 1),
            (arena.arena_point, arena.arena_class_id, arena.win_count)
        );
        game.AssertMatchesServer();
    }
}
