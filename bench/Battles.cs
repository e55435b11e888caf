namespace TideLark.Bench;

/// <summary>Takes a game from wherever it is into a quest battle, as a player does, and plays battles to their end.</summary>
static class Battles
{
    /// <summary>Three waves of chimeras, the last five strong, against a party of four and a guest.</summary>
    public const int DefaultQuest = 1010901;

    /// <summary>The environment variable that names another quest for the battle rows, as 1010701 for ch.7 ep.1.</summary>
    public const string QuestVariable = "TIDELARK_BENCH_QUEST";

    /// <summary>The quest whose battle the rows play: <see cref="DefaultQuest"/> unless <see cref="QuestVariable"/> names one.</summary>
    public static int Quest { get; } =
        int.TryParse(Environment.GetEnvironmentVariable(QuestVariable), out var quest) ? quest : DefaultQuest;

    const float BattlePatience = 1800;

    /// <summary>A veteran who has cleared the whole main story, so that its late quests are open.</summary>
    public static Preset Player { get; } = Preset.Veteran with { Strength = 1 };

    public static bool IsRunning(Game game) =>
        game.ViewId == ViewId.Battle
        && BattleWaveManager.IsInstance
        && BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop;

    public static bool IsOver(Game game) => game.ViewId == ViewId.QuestResult;

    /// <summary>Whether the battle has been decided: its victory or defeat plays, its clear is asked for, or its result shows.</summary>
    public static bool IsDecided(Game game) =>
        !(game.ViewId == ViewId.Battle && BattleWaveManager.IsInstance)
        || BattleWaveManager.Instance.CurrentRoutine
            is Battle.Routine.WinWait
                or Battle.Routine.Win
                or Battle.Routine.Exit
                or Battle.Routine.Lose
                or Battle.Routine.StoryAfter;

    /// <summary>Opens the quest's party screen and fills it, stopping before the tap on "Battle".</summary>
    public static Game ReadyParty(Game game)
    {
        var row = MasterQuestDataService.Instance.GetQuestMaster(Quest)!.GetQuestData(Quest)!;
        game.GoTo(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeoverParamQuestStandard(row)).Wait(1);
        return game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(game.Find<GuestListScrollView>().Cells[0]);
    }

    /// <summary>Starts the battle from a ready party and runs frames until it is under way.</summary>
    public static Game Start(Game game) => game.Tap("Battle").Until(() => IsRunning(game), 120, "the battle to run");

    public static Game Enter(Game game) => Start(ReadyParty(game));

    /// <summary>Sets the speed, counting from the speed that the game remembers, and auto on.</summary>
    public static Game SetUp(Game game, int speed)
    {
        for (var tries = 0; FrameClock.Scale != speed && tries < 3; tries++)
            game.Tap($"x{FrameClock.Scale}").Step();
        if (game.CanTap("AutoOFF"))
            game.Tap("AutoOFF");
        return game.Step();
    }

    /// <summary>Runs frames, each through <paramref name="frame"/>, until the battle's result is shown.</summary>
    public static Game PlayOut(Game game, Action? frame = null)
    {
        var step = frame ?? (() => game.Step());
        var deadline = FrameClock.RealNow + BattlePatience;
        while (!IsOver(game))
        {
            if (FrameClock.RealNow > deadline)
                throw new TimeoutException("The battle does not end.");
            step();
        }
        return game;
    }

    /// <summary>The units on each side now.</summary>
    public static (int Players, int Enemies) Sides() =>
        BattleCharacterManager.IsInstance
            ? (
                BattleCharacterManager.Instance.GetPlayerObjects().Count,
                BattleCharacterManager.Instance.GetEnemyObjects().Count
            )
            : (0, 0);
}
