using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Battles.Units.BattleCharacterBase;

namespace TideLark.Journeys.Battles;

/// <summary>What becomes of a special that a portrait's READY tap has asked for, until it plays or can no longer.</summary>
public sealed class SpecialRequestJourneys
{
    const int ThreeWaves = 1010102;
    const int LastWave = 2;

    /// <summary>Logic frames that a passing blocker lasts once the unit's own turn has come up.</summary>
    const int MomentFrames = 30;

    /// <summary>Longer than the wait for the moment and the moment itself; the journey lifts the blocker.</summary>
    const int BlockerFrames = 600;
    const float BlockerSeconds = 20;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    static BattleWaveManager Waves => BattleWaveManager.Instance;

    static BattleManager Manager => BattleManager.Instance;

    public enum Moment
    {
        /// <summary>The unit is sealed against specials for a moment, just as its own next turn comes up.</summary>
        SealedAsItsTurnComes,

        /// <summary>On auto, the ban on automatic specials holds for a moment as its turn comes up.</summary>
        AutoBanAsItsTurnComes,

        /// <summary>The wave's last enemy falls before the special can start, and another wave follows.</summary>
        LastEnemyOfAWaveFalls,

        /// <summary>The last enemy of the battle falls before the special can start.</summary>
        LastEnemyOfTheBattleFalls,
    }

    [Theory]
    [InlineData(Moment.SealedAsItsTurnComes)]
    [InlineData(Moment.AutoBanAsItsTurnComes)]
    [InlineData(Moment.LastEnemyOfAWaveFalls)]
    [InlineData(Moment.LastEnemyOfTheBattleFalls)]
    public void A_special_the_READY_tap_asked_for_plays_or_leaves_the_gauge_full(Moment moment)
    {
        using var game = Game.Start(Preset.Veteran);
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(ThreeWaves))
        );
        game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        if (moment == Moment.AutoBanAsItsTurnComes)
            game.Tap("AutoOFF");
        var lastWave = moment == Moment.LastEnemyOfTheBattleFalls ? LastWave : 0;
        for (var wave = 0; wave < lastWave; wave++)
            FellTheWave(game, wave);
        game.Until(() => Waves.CurrentWave == lastWave && IsFightOn, 60);

        var hero = Roster.GetPlayerObjects()[0];
        var frame = FrameOf(hero);
        // On auto the ban also keeps the unit from asking for its special by itself before the tap.
        if (moment == Moment.AutoBanAsItsTurnComes)
            Manager.SetIsBanPlayerSpecialSkillForAuto(isBan: true, isForce: true, BlockerSeconds);
        // The tap comes as the unit's own turn is about to come up, as when a player saw its ordinary skill follow;
        // no other special of either side stands in the way, nor the unit's own skill still playing.
        game.Until(
            () =>
            {
                hero.CharacterData.EP = hero.CharacterData.MaxEP;
                return IsFightOn
                    && frame.Effect.ActiveSelf
                    && hero.RoutineState == RoutineStates.Idle
                    && hero.ActionWait is > 0 and <= 3;
            },
            30
        );
        game.TapAt(UIGeometry.VisibleScreenRect(frame.Icon.Object).Center);
        Assert.True(BattleActionManager.Instance.IsCriticalAction(hero.BattleId), "The READY tap was not taken.");

        switch (moment)
        {
            case Moment.SealedAsItsTurnComes:
                var seal = Roster.GetEnemyObjects()[0];
                hero.AddBadState(BattleBadStatus.BadState.CriticalSeal, BlockerFrames, seal);
                PassTheTurn(game, hero);
                hero.DelBadState(BattleBadStatus.BadState.CriticalSeal);
                AssertSpecialComesFirst(game, hero);
                break;
            case Moment.AutoBanAsItsTurnComes:
                Assert.True(Manager.IsAuto && Manager.IsBanPlayerSpecialSkillForAuto);
                PassTheTurn(game, hero);
                Manager.SetIsBanPlayerSpecialSkillForAuto(isBan: false, isForce: true, 0);
                AssertSpecialComesFirst(game, hero);
                break;
            case Moment.LastEnemyOfAWaveFalls:
                Fell(Roster.GetEnemyObjects());
                WatchNoSpecial(game, hero, until: () => Waves.CurrentWave == 1 && frame.Effect.ActiveSelf);
                Assert.Equal(hero.CharacterData.MaxEP, hero.CharacterData.EP);
                game.TapAt(UIGeometry.VisibleScreenRect(frame.Icon.Object).Center);
                AssertSpecialComesFirst(game, hero);
                break;
            case Moment.LastEnemyOfTheBattleFalls:
                Fell(Roster.GetEnemyObjects());
                var ep = 0;
                WatchNoSpecial(game, hero, until: () =>
                {
                    if (Waves.CurrentRoutine is Battle.Routine.WinWait or Battle.Routine.Win)
                        ep = hero.CharacterData.EP;
                    return Waves.CurrentRoutine == Battle.Routine.Win;
                });
                Assert.Equal(hero.CharacterData.MaxEP, ep);
                game.WaitFor(ViewId.QuestResult, 60);
                break;
        }
    }

    static bool IsFightOn =>
        Waves.CurrentRoutine == Battle.Routine.Loop
        && Roster.IsAliveEnemy()
        && !BattleActionManager.Instance.IsCriticalRequest();

    static BattleUIPlayerIcon FrameOf(BattleCharacter unit) =>
        BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == unit.BattleId)!;

    static void FellTheWave(Game game, int wave)
    {
        game.Until(() => Waves.CurrentWave == wave && IsFightOn, 60);
        Fell(Roster.GetEnemyObjects());
        game.Until(() => Waves.CurrentWave == wave + 1, 60);
    }

    static void Fell(List<BattleCharacter> units)
    {
        foreach (var unit in units.Where(unit => unit.HasHP).ToList())
            unit.Damage(unit.CharacterData.HP, isPsy: false);
    }

    /// <summary>Holds the blocker until the unit's own action has been queued and the queue has looked at it.</summary>
    static void PassTheTurn(Game game, BattleCharacter hero)
    {
        game.Until(() => hero.ActionWait <= 0, 5);
        var queued = Manager.ElapsedFrame;
        game.Until(() => Manager.ElapsedFrame - queued >= MomentFrames, 5);
        Assert.True(
            BattleActionManager.Instance.IsCriticalAction(hero.BattleId),
            "The tapped special was dropped while a blocker held it back for a moment."
        );
        Assert.NotEqual(RoutineStates.Attack, hero.RoutineState);
    }

    /// <summary>The special plays and spends the gauge before the unit does its ordinary skill.</summary>
    static void AssertSpecialComesFirst(Game game, BattleCharacter hero)
    {
        game.Until(
            () =>
            {
                Assert.True(
                    hero.RoutineState != RoutineStates.Attack,
                    $"The unit did its ordinary skill in place of the special, its gauge at {hero.CharacterData.EP}."
                );
                return hero.CharacterData.EP < hero.CharacterData.MaxEP;
            },
            15
        );
        Assert.Equal(RoutineStates.SpecialAttack, hero.RoutineState);
    }

    /// <summary>With nobody left to take it, the special never starts; the unit never stands in its opening.</summary>
    static void WatchNoSpecial(Game game, BattleCharacter hero, Func<bool> until) =>
        game.Until(
            () =>
            {
                Assert.True(
                    hero.RoutineState != RoutineStates.SpecialAttack,
                    $"A special started with no enemy standing, in wave {Waves.CurrentWave + 1}."
                );
                return until();
            },
            60
        );
}
