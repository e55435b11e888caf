using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The battle's view and clock over a picture, without units, for a test to feed by hand.</summary>
sealed class HudStage : IDisposable
{
    /// <param name="members">How many of the quest's five places the party fills, from the right.</param>
    public HudStage(
        Battle.BattleType type = Battle.BattleType.Quest,
        (int Width, int Height)? shape = null,
        int members = 5
    )
    {
        Game = Game.Start(Preset.Veteran, shape: shape);
        var level = Templates.Instantiate(Levels.TemplatePrefix + "Battle");
        (BattleManager.Instance.BattleType, BattleManager.Instance.IsBattleSpeedChangePermit) = (type, true);
        TLTransitionManager.Instance.Open(ViewId.Battle, null, TransitionOption.AddHistroy);
        View = Game.WaitFor(ViewId.Battle).Find<BattleView>();
        Kit.Backdrop().Enter(View.Object).MoveToFirstSibling();

        var wave = level.Require<BattleWaveManager>();
        (wave.TimeLimit, wave.CurrentRoutine) = (2160, Battle.Routine.Loop);
        Clock = View.Every(0, BattleManager.Instance.UpdateBattle);
        new SceneObject("Camera").Add<BattleCameraManager>();
        BattleDamageDataManager.Instance.Initialize();
        BattleUnitGaugeManager.Instance.Initialize();
        BattleSkillTextureManager.Instance.Initialize();
        BattleEnemyThumbnailManager.Instance.Initialize();
        Strip.Initialize(type);

        var isArena = type == Battle.BattleType.Arena;
        for (var slot = 0; slot < (isArena ? 10 : members); slot++)
        {
            Strip.InitPlayerIcon(slot, slot + 1);
            Strip.SetPlayerIconSprite(slot + 1, Card(slot), 1, 1);
            Strip.SetPlayerHP(slot + 1, 1);
        }
        if (isArena)
            View.SetArenaMode();
        else
            View.SetQuestMode();
        View.SetTextTime(72);
    }

    public Game Game { get; }

    public BattleView View { get; }

    public FrameTimer Clock { get; }

    public static BattleIconFrameManager Strip => BattleIconFrameManager.Instance;

    public static DataCard Card(int index) =>
        new() { CardParameter = new() { CardIdNum = Content.CastCards.Collectable.ElementAt(index * 2).Id } };

    public static BattleUIPlayerIcon Frame(int index) =>
        Strip.Object.Find($"IconFrame{index}")!.Require<BattleUIPlayerIcon>();

    /// <summary>A unit without a model or skills; stop the <see cref="Clock"/> before making one.</summary>
    public static BattleCharacter Unit(int team, int battleId)
    {
        var card = Card(battleId);
        card.CardParameter.CutinFrameName = Content.CastCards.ById(card.CardParameter.CardIdNum).CutIn;
        card.MotionKeyName = new();
        var root = new SceneObject("Unit");
        root.Add<BattleCharacterAgent>();
        var unit = new SceneObject("cos_unit", root).Add<BattleCharacter>();
        unit.InitializeData(team, 0, battleId, card);
        return unit;
    }

    /// <summary>Gives <paramref name="unit"/> its HP bar and shows it as a blow does, at 60 of 100.</summary>
    public static BattleUIUnitGauge ShowBar(BattleCharacter unit)
    {
        BattleUnitGaugeManager.Instance.SetUnitGauge(unit);
        var bar = BattleUnitGaugeManager
            .Instance.Object.GetAllInChildren<BattleUIUnitGauge>(includeInactive: true)
            .Single(gauge => gauge.Target == unit.Object);
        // The first report only tells where the bar starts; the blow shows it.
        bar.SetHP(100, 100, isGreen: true);
        bar.SetHP(60, 100, isGreen: false);
        return bar;
    }

    /// <summary>Where the damage numbers that show now stand on the screen.</summary>
    public static List<Rect> ShownNumbers(Game game) =>
        game
            .World.FindComponents<BattleUIDamageData>()
            .Where(number => number.Object.ActiveInHierarchy)
            .Select(number => UIGeometry.ScreenRect(number.Object))
            .ToList();

    public void Dispose() => Game.Dispose();
}
