using TideLark.Battles.Units;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Battles.Units.BattleCharacterBase;

namespace TideLark.Journeys.Battles;

/// <summary>Plays a quest battle frame by frame and notes what its units do, for a journey to check afterwards.</summary>
sealed class WatchedBattle
{
    const int Patience = 60 * 60 * 6;

    readonly Game m_game;

    WatchedBattle(Game game) => m_game = game;

    /// <summary>Each frame's HP and energy of every unit, by battle id.</summary>
    public List<string> Trace { get; } = [];

    /// <summary>The motions that each unit played, by battle id; players are below the enemies' ids.</summary>
    public Dictionary<int, HashSet<int>> Motions { get; } = [];

    public HashSet<RoutineStates> States { get; } = [];

    /// <summary>The battle ids of the units that opened the battle.</summary>
    public List<int> Opening { get; } = [];
    public HashSet<int> Waves { get; } = [];
    public int MostBalls { get; private set; }

    /// <summary>The battle ids of units in the order of their first skill.</summary>
    public List<int> FirstActs { get; } = [];

    /// <summary>What a joining support card brought: its battle id, HP, max HP and energy.</summary>
    public List<(int Id, int HP, int MaxHP, int EP)> Joined { get; } = [];

    public List<(int Id, int Frame)> Deaths { get; } = [];
    public List<(int Id, int Frame)> Vanished { get; } = [];

    /// <summary>The units that were paused when the battle gave way to its result.</summary>
    public List<int> LeftPaused { get; } = [];

    public int Frames { get; private set; }

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    /// <summary>Opens a quest's party screen, fights with the first guest and stops on the result.</summary>
    public static WatchedBattle Fight(
        Game game,
        int quest = PartyScreen.FirstQuest,
        bool isAuto = true,
        Action<WatchedBattle, Game>? eachFrame = null
    )
    {
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(quest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Until(() =>
            game.ViewId == ViewId.Battle && BattleCharacterManager.IsInstance && Roster.GetPlayerNum() > 0
        );
        var watch = new WatchedBattle(game);
        if (isAuto)
            game.Tap("AutoOFF");
        watch.Watch(eachFrame);
        return watch;
    }

    void Watch(Action<WatchedBattle, Game>? eachFrame)
    {
        // The dead leave their side at once, so each unit is held from its first frame on.
        Dictionary<int, BattleCharacter> all = [];
        HashSet<BattleCharacter> known = [];
        HashSet<int> acted = [];
        for (; m_game.ViewId == ViewId.Battle; Frames++)
        {
            Assert.True(Frames < Patience, "The battle does not end.");
            m_game.Step();
            if (!BattleCharacterManager.IsInstance)
                continue;
            List<BattleCharacter> units = [.. Roster.GetPlayerObjects(), .. Roster.GetEnemyObjects()];
            var isOpening = Opening is [];
            if (isOpening)
                Opening.AddRange(units.Select(unit => unit.BattleId));
            Trace.Add(
                string.Join(
                    ' ',
                    units.Select(unit => $"{unit.BattleId}:{unit.CharacterData.HP}/{unit.CharacterData.EP}")
                )
            );
            if (BattleWaveManager.IsInstance)
                Waves.Add(BattleWaveManager.Instance.CurrentWave);
            MostBalls = Math.Max(MostBalls, m_game.World.FindComponents<BattleItemBall>().Count);
            foreach (var unit in units)
            {
                all.TryAdd(unit.BattleId, unit);
                if (known.Add(unit) && !isOpening && unit.IsPlayer)
                    Joined.Add((unit.BattleId, unit.CharacterData.HP, unit.CharacterData.MaxHP, unit.CharacterData.EP));
            }
            foreach (var (id, unit) in all)
            {
                if (!unit.Exists())
                {
                    if (Deaths.Exists(death => death.Id == id) && !Vanished.Exists(gone => gone.Id == id))
                        Vanished.Add((id, Frames));
                    continue;
                }
                Motions.TryAdd(id, []);
                Motions[id].Add(unit.LastMotionStateId);
                States.Add(unit.RoutineState);
                if (unit.RoutineState is RoutineStates.Attack && acted.Add(id))
                    FirstActs.Add(id);
                if (!unit.HasHP && !Deaths.Exists(death => death.Id == id))
                {
                    Deaths.Add((id, Frames));
                }
                if (!unit.Object.ActiveInHierarchy && !Vanished.Exists(gone => gone.Id == id))
                    Vanished.Add((id, Frames));
            }
            eachFrame?.Invoke(this, m_game);
            LeftPaused.Clear();
            LeftPaused.AddRange(units.Where(unit => unit.HasHP && unit.IsPauseFlag).Select(unit => unit.BattleId));
        }
    }

    /// <summary>The unit of a battle id that is still on the field.</summary>
    public static BattleCharacter? Find(int id) =>
        Roster.GetPlayerObjects().Concat(Roster.GetEnemyObjects()).FirstOrDefault(unit => unit.BattleId == id);
}
