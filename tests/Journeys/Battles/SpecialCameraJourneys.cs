using TideLark.Battles.Presentation;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>How the battle's camera hands a special skill's close-up back to the fight.</summary>
public sealed class SpecialCameraJourneys
{
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    /// <summary>
    /// Wide and at four by three, in a late quest: for the second after a special's close-up hands the camera back,
    /// every member stands whole in the part of the window that the battle's bars leave clear, and the party is drawn
    /// about as tall as in the fight's shot once it has settled, not small and far off through the close-up's angle.
    /// </summary>
    [Theory]
    [InlineData(1010701, 960)]
    [InlineData(1010701, 1280)]
    public void The_fight_comes_back_from_a_close_up_as_near_as_it_was_left(int quest, int width)
    {
        const float Hair = 0.005f;
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");
        game.Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(2);
        var hero = Roster.GetPlayerObjects()[^1];
        var portrait = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Step(2).Tap(portrait).Until(() => BattleCameraManager.Instance.IsSpecialCamera, 5);
        game.Until(() => !BattleCameraManager.Instance.IsSpecialCamera, 10);

        var (cut, handedBack) = (new List<string>(), new List<float>());
        for (var frame = 0; frame < FrameClock.TargetRate; frame++, game.Step())
            handedBack.Add(PartyHeight(cut, Hair));
        game.Wait(2);
        var settled = PartyHeight(cut, Hair);
        Assert.True(cut.Count == 0, $"{cut.Count}: {string.Join("; ", cut.Take(6))}");
        Assert.True(
            handedBack.Min() > 0.8f * settled,
            $"the party {handedBack.Min():0.00} tall as the fight comes back, {settled:0.00} once settled"
        );
    }

    /// <summary>
    /// How tall the standing members are drawn in all, in the clear part's own height, noting any that it does not hold
    /// whole.
    /// </summary>
    static float PartyHeight(List<string> cut, float hair)
    {
        var eye = BattleCameraManager.Instance.MainCamera!;
        var height = 0f;
        foreach (var unit in Roster.GetPlayerObjects())
        {
            if (!unit.HasHP || !unit.CharacterAgent.Exists())
                continue;
            if (CameraJourneys.ClearBox(eye, unit) is not var (left, right, bottom, top))
            {
                cut.Add($"frame {FrameClock.Frame}: {unit.Object.Name} out of the picture");
                continue;
            }
            if (left < -hair || right > 1 + hair || bottom < -hair || top > 1 + hair)
                cut.Add(
                    $"frame {FrameClock.Frame}: {unit.Object.Name} at {left:0.00}..{right:0.00} across, "
                        + $"{bottom:0.00}..{top:0.00} up of the clear part"
                );
            height += top - bottom;
        }
        return height;
    }
}
