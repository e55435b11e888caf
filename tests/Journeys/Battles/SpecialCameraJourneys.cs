using TideLark.Battles.Presentation;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>How the battle's camera hands a special skill's close-up back to the fight.</summary>
public sealed class SpecialCameraJourneys
{
    /// <summary>What a member may be cut by, for rounding.</summary>
    const float Hair = 0.005f;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    /// <summary>A veteran's battle of the quest, with the specials left to the player.</summary>
    static Game Enter(int quest, int width) =>
        CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");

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
        using var game = Enter(quest, width);
        // Once the idle camera has come down from the flight's held pose to its orbit: on the way down it opens its lens
        // for what it cuts and comes nearer each frame, and a close-up begun there is handed back to that descent.
        game.Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(6);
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
    /// Wide and at four by three, in ch.7 ep.1: when a member's special fells the last chimera of the last wave, the
    /// last blow's held shot, from the close-up's end until the win's pose takes the camera, holds every member whole
    /// in the clear part of the window, the striker too, and does not stand frozen where the special began.
    /// </summary>
    [Theory]
    [InlineData(1010701, 960)]
    [InlineData(1010701, 1280)]
    public void A_special_that_fells_the_last_chimera_leaves_every_member_whole_in_the_held_shot(int quest, int width)
    {
        using var game = Enter(quest, width);
        game.Until(
            () =>
                BattleWaveManager.Instance.IsLastWave
                && BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop
                && Roster.IsAliveEnemy(),
            300,
            "the last wave"
        );
        // One chimera is kept standing and left to the special; the others are felled here, as the party on auto may
        // press on the kept one alone and fell the rest only with its own specials.
        var last = Roster.GetEnemyObjects().Find(unit => unit.HasHP)!;
        // A member whose special is filmed from its own rig.
        var hero = Roster.GetPlayerObjects()[2];
        game.Until(
            () =>
            {
                last.CharacterData.HP = last.CharacterData.MaxHP;
                foreach (var foe in Roster.GetEnemyObjects().Where(unit => unit != last && unit.HasHP).ToList())
                {
                    foe.CharacterData.HP = 0;
                    foe.DamageReaction(null, null, hero);
                }
                return Roster.GetEnemyObjects().TrueForAll(unit => unit == last || !unit.HasHP);
            },
            120,
            "all but one chimera to fall"
        );
        Assert.NotNull(hero.ModelData.CameraAnimator);
        var portrait = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Step(2).Tap(portrait);
        // The last blow lands while the close-up still plays.
        game.Until(
            () =>
            {
                last.CharacterData.HP = last.CharacterData.MaxHP;
                return BattleCameraManager.Instance.IsSpecialCamera;
            },
            5,
            "the special's close-up"
        );
        game.Step(FrameClock.TargetRate / 2);
        Assert.True(BattleCameraManager.Instance.IsSpecialCamera, "the close-up is over");
        last.CharacterData.HP = 0;
        last.DamageReaction(null, null, hero);
        game.Until(() => !BattleCameraManager.Instance.IsSpecialCamera, 10, "the close-up's end");

        var (looked, frozen, cut) = (0, 0, new List<string>());
        game.Until(
            () =>
            {
                var cameras = BattleCameraManager.Instance;
                if (game.ViewId != ViewId.Battle || cameras is null)
                    return true;
                // The held shot lasts until the win's pose takes the camera from the field camera.
                if (cameras.IsSpecialCamera)
                    return false;
                if (!cameras.IsFieldFraming && !cameras.IsFieldIdle)
                    return BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Win;
                looked++;
                if (cameras.IsFieldIdle)
                    frozen++;
                PartyHeight(cut, Hair);
                return false;
            },
            30,
            "the win's pose"
        );
        Assert.True(looked > 30, $"{looked}");
        // With no chimera left the idle camera would stand still wherever the special began.
        Assert.True(frozen == 0, $"the idle camera in {frozen} of {looked} frames, not the last blow's shot");
        Assert.True(cut.Count == 0, $"{cut.Count} in {looked} frames: {string.Join("; ", cut.Take(6))}");
    }

    /// <summary>
    /// Wide and at four by three: a heal lands on the whole party just as a member's special is tapped, and lands again
    /// now and then while its close-up plays, as a heal over time does. Through the close-up the dimmed field's camera,
    /// which stands where the member is filmed from, draws no effect of the field in its view: the heal's marks are
    /// left to the fight, and only the special's own effects and its member's are drawn, by the close-up's camera.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_heals_marks_on_the_field_are_not_drawn_over_a_specials_close_up(int width)
    {
        using var game = Enter(1010703, width);
        game.Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(2);
        var hero = Roster.GetPlayerObjects().Find(unit => unit.HasHP && unit.ModelData.CameraAnimator is not null)!;
        var portrait = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        HealParty();
        game.Step(2).Tap(portrait).Until(() => BattleCameraManager.Instance.IsSpecialCamera, 5, "the close-up");

        var (frames, drawn) = (0, new List<string>());
        game.Until(
            () =>
            {
                if (!BattleCameraManager.Instance.IsSpecialCamera)
                    return true;
                if (frames++ % 20 == 0)
                    HealParty();
                drawn.AddRange(FieldEffectsInView(BattleCameraManager.Instance.MainCamera!));
                return false;
            },
            10,
            "the close-up's end"
        );
        Assert.True(frames > FrameClock.TargetRate, $"a close-up of {frames} frames");
        Assert.True(drawn.Count == 0, $"{drawn.Count}: {string.Join("; ", drawn.Take(8))}");
        // The marks come back to the field once the close-up is over.
        HealParty();
        game.Step(2);
        Assert.NotEmpty(FieldEffectsInView(BattleCameraManager.Instance.MainCamera!));
    }

    /// <summary>Heals every standing member a little, showing the heal's marks on each.</summary>
    static void HealParty()
    {
        foreach (var unit in Roster.GetPlayerObjects().Where(unit => unit.HasHP))
            unit.Damage(-1, null, null, null, isCritical: false, dispDamage: true);
    }

    /// <summary>The parts of effects that <paramref name="eye"/> draws with something to show inside its view.</summary>
    static IEnumerable<string> FieldEffectsInView(Camera eye)
    {
        foreach (var effect in World.Current.FindComponents<BattleParticleBase>())
        foreach (var renderer in effect.Object.GetAllInChildren<Renderer>())
        {
            if (!renderer.IsActiveAndEnabled || !renderer.IsDrawnBy(eye))
                continue;
            if (renderer is ParticleEmitter { ParticleCount: 0 })
                continue;
            var at = eye.WorldToViewport(renderer.Object.Position);
            if (at.Z > 0 && at.X is > 0 and < 1 && at.Y is > 0 and < 1)
                yield return $"frame {FrameClock.Frame}: {renderer.Object.Name} of {effect.Object.Name} at "
                    + $"{at.X:0.00}, {at.Y:0.00} of the view, {at.Z:0.0} away";
        }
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
