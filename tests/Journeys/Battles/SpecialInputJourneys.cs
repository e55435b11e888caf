using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>When a portrait takes the tap that starts its unit's special, and what the tap does.</summary>
public sealed class SpecialInputJourneys
{
    const int ThreeWaves = 1010102;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    static BattleWaveManager Waves => BattleWaveManager.Instance;

    static List<CheckBattleSkillButton> Inputs => BattleManager.Instance.CriticalSkillLog.LogList;

    [Fact]
    public void Once_a_waves_last_enemy_falls_no_portrait_reads_READY_until_the_next_wave_where_the_tap_acts()
    {
        using var game = Game.Start(Preset.Veteran);
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(ThreeWaves))
        );
        game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).Tap("Battle").WaitFor(ViewId.Battle, 60);
        Assert.False(BattleManager.Instance.IsAuto);
        game.Until(() => Waves.CurrentRoutine == Battle.Routine.Loop, 60);
        var hero = Roster.GetPlayerObjects()[0];
        var frame = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;

        // The enemies lie dying, still on the field, as the wave is won.
        game.Until(
            () => Waves.CurrentRoutine == Battle.Routine.Loop && Roster.IsExistEnemy() && !Roster.IsAliveEnemy(),
            90
        );
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Step(1);
        Assert.False(frame.Effect.ActiveSelf, "READY shows with no enemy left to take the special.");
        game.TapAt(UIGeometry.VisibleScreenRect(frame.Icon.Object).Center).Step(2);
        Assert.Empty(Inputs);

        // The gauge is kept, and READY comes back as the next wave's fight begins.
        game.Until(() => Waves.CurrentWave == 1 && frame.Effect.ActiveSelf, 30);
        Assert.Equal(hero.CharacterData.MaxEP, hero.CharacterData.EP);
        game.Tap(frame).Until(() => BattleCameraManager.Instance.IsSpecialCamera, 5);
        Assert.Equal(1, Assert.Single(Inputs).wave);
    }
}
