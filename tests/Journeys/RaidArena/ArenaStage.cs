using System.Reflection;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.RaidArena;

/// <summary>The steps that the arena's journeys share: the way in, the first help, a party, and a battle's end.</summary>
static class ArenaStage
{
    /// <summary>Sets the player's points in the season, and the class that they hold alone.</summary>
    public static void Stand(this Account player, int points)
    {
        var standing = player.Standing();
        (standing.Points, standing.ClassId) = (points, ArenaRules.ClassByPoints(player.Call.Masters, points));
    }

    /// <summary>From home to the arena's top screen, past the first visit's help.</summary>
    public static PvPView EnterArena(this Game game)
    {
        game.TapNode(HomeNode.Arena)
            .Until(() => game.ViewId is ViewId.PvP or ViewId.TutorialImagePopup && game.IsCalm)
            .Wait(1);
        if (game.ViewId == ViewId.TutorialImagePopup)
        {
            while (game.CanTap("Next"))
                game.Tap("Next").Wait(0.5f);
            game.TapOn().Until(() => game.ViewId == ViewId.PvP);
        }
        var view = game.Find<PvPView>();
        game.Until(() => view.UserArenaData is not null).Wait(1);
        return view;
    }

    /// <summary>From home into an arena battle with a full party, on to where its fight has begun.</summary>
    public static Game FightInArena(this Game game)
    {
        game.EnterArena();
        return game.StartBattle().Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60);
    }

    /// <summary>To the party screen, with a full party, and on into the battle's first seconds.</summary>
    public static Game StartBattle(this Game game) => game.OpenFullParty().EnterBattle();

    /// <summary>From the arena's top screen to the party screen, with a full party.</summary>
    public static Game OpenFullParty(this Game game)
    {
        game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
        if (game.Find<DeckListScrollView>().DeckCardCount < Decks.Size)
            game.Tap("Auto-Set").Wait(1);
        return game;
    }

    /// <summary>Lets the fight run a while, then decides it as the battle's own rules would.</summary>
    public static Game EndBattle(this Game game, bool isWin)
    {
        game.Wait(6);
        var waves = game.Find<BattleWaveManager>();
        if (isWin)
            waves.Win();
        else
            waves.Lose(isTimeup: false);
        return game.WaitFor(ViewId.PvPBattleResult, 60);
    }

    /// <summary>A private field of a screen or panel, to read what it drew.</summary>
    public static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;

    /// <summary>The number that a row of the result panel's digit images reads.</summary>
    public static int ShownPoints(this ArenaResultController panel, string row)
    {
        var digits = Field<Sprite[]>(panel, "m_spriteNumber");
        var shown = Field<Image[]>(panel, row).Where(image => image.Object.ActiveSelf).Reverse();
        return shown.Aggregate(0, (value, image) => value * 10 + Array.IndexOf(digits, image.Sprite));
    }

    /// <summary>Waits for the result's buttons, which come once its sequence has played.</summary>
    public static PvPBattleResultView AwaitResult(this Game game)
    {
        var view = game.Find<PvPBattleResultView>();
        game.Until(() => game.Shows("Home"), 30).Wait(0.5f);
        return view;
    }
}
