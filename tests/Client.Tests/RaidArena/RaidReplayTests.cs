/*
 * Builds small scenes in a world of their own and checks the raid replay against them: how one
 * motion speed reaches animators, particles, materials and blur, how names and numbers map to
 * lights, camera motions, hit effects and ranks, and how the boss's attack ends the replay. The
 * static rules are called directly, with no scene. The scene tests add the objects first, then
 * initialise the manager under test and drive it by hand with Update or by stepping the world.
 * RaidPauseManager and RaidManager are reached through a shared Instance, so their state does not
 * belong to a single test object.
 */
using TideLark.RaidArena;

namespace TideLark.Tests.RaidArena;

/// <summary>The parts of the raid replay that stand without a scene: its motion speed, stage light, camera tables and boss rules.</summary>
public sealed class RaidReplayTests : IDisposable
{
    /// <summary>
    /// The clock starts at the Unix epoch, not at the machine's time, and the tests move the world
    /// on by calling Step.
    /// </summary>
    readonly World m_world = new(new VirtualClock(DateTimeOffset.UnixEpoch));

    /// <summary>
    /// xUnit builds a new test object for each case, so each case gets its own world and gives it
    /// up here.
    /// </summary>
    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// Gives each object its own material with just one scroll property set, so a speed written to
    /// one material cannot show up in another's reading.
    /// </summary>
    static Renderer Scrolling(string name, SceneObject parent, string property, float value) =>
        new MeshBuilder()
            .Box(1, 1, 1)
            .ToObject(name, new Material(Shaders.Scroll, name).Set(property, value), parent)
            .Get<Renderer>()!;

    [Fact]
    public void The_motion_speed_drives_the_listed_animations_particles_materials_and_blur_alone()
    {
        var characters = new SceneObject(BattleCharacterManager.ManagerObjectName);
        var costume = new SceneObject("cos_c001_001_fbx", characters).Add<Animator>();
        var weapon = new SceneObject("wep_c001_001_fbx", characters).Add<Animator>();
        var other = new SceneObject("hair_fbx", characters).Add<Animator>();
        var stage = new SceneObject(RaidStageManager.RootObjectName);
        var rig = new SceneObject("map_012_c_AnimatorController", stage).Add<Animator>();
        var rain = new SceneObject("rain_01", stage).Add<ParticleEmitter>();
        var blur = new SceneObject("map_012_c_Camera", stage).Add<RadialBlur>();
        var mist = Scrolling("map_012_c_04", stage, Material.ScrollXKey, 0.02f);
        var sea = Scrolling("map_012_c_01", stage, Material.ScrollXKey, 0.03f);
        var pause = RaidPauseManager.Instance;
        pause.Initialize();

        pause.AnimationSpeed = 0.5f;
        pause.Update();
        // The hair sits under the same parent as the costume and the weapon yet stays at 1, so
        // being a child of the characters' object is not enough to be slowed.
        Assert.Equal((0.5f, 0.5f, 0.5f, 1f), (costume.Speed, weapon.Speed, rig.Speed, other.Speed));
        Assert.Equal(0.5f, rain.PlaybackSpeed);
        // The speed multiplies the value the material started with: 0.02 × 0.5 = 0.01, compared to
        // five decimals because of float rounding.
        Assert.Equal(0.01f, mist.SharedMaterial!.GetFloat(Material.ScrollXKey), 5);
        // At half speed a rate equal to the speed and one that rises as it falls look alike; the
        // stop further down tells them apart, where speed 0 gives a blur of 1.
        Assert.Equal(0.5f, blur.BlurRate);
        // The sea scrolls along y; a material without the property it is read for keeps its value.
        Assert.False(sea.SharedMaterial!.Has(Material.ScrollYKey));
        Assert.Equal(0.03f, sea.SharedMaterial.GetFloat(Material.ScrollXKey));

        // The pauser hands its 0.8 to the manager during a world step, not when it is added.
        RaidPauser pauser = new SceneObject("Pauser").Add<RaidPauser>(found => found.AnimationSpeed = 0.8f);
        m_world.Step();
        Assert.Equal(0.8f, pause.AnimationSpeed);
        // A stop set on the manager itself must outlast the next step, although the pauser that
        // was set up with 0.8 is still in the scene.
        pause.AnimationSpeed = 0;
        m_world.Step();
        pause.Update();
        Assert.Equal(
            (0f, 0f, 0f, 1f),
            (pause.AnimationSpeed, costume.Speed, mist.SharedMaterial.GetFloat(Material.ScrollXKey), blur.BlurRate)
        );
        pauser.Object.Destroy();

        // Destroying the manager drops its stopped state: the next Instance starts at full speed,
        // 1.
        pause.Destroy();
        Assert.Equal(1, RaidPauseManager.Instance.AnimationSpeed);
    }

    /// <summary>
    /// The three numbers in the name are channels out of 255. One that is no number becomes 128, so
    /// its share is 128/255, while a name with too few numbers gives a plain 0.5 grey and ignores
    /// those it has.
    /// </summary>
    [Theory]
    [InlineData("ambient_200_180_160", 200 / 255f, 180 / 255f, 160 / 255f)]
    [InlineData("ambient_255_0_x", 1, 0, 128 / 255f)]
    [InlineData("ambient_255_0", 0.5f, 0.5f, 0.5f)]
    public void An_ambient_object_names_the_stage_light(string name, float red, float green, float blue) =>
        Assert.Equal(new Color(red, green, blue, 1), RaidStage01.AmbientOf(name));

    /// <summary>
    /// Part 0 takes the last block of six, 13 to 18, while parts 1 and 2 take 1 to 6 and 7 to 12.
    /// The count and both ends are compared, not the names between.
    /// </summary>
    [Theory]
    [InlineData(0, "Wave13", "Wave18")]
    [InlineData(1, "Wave1", "Wave6")]
    [InlineData(2, "Wave7", "Wave12")]
    public void Each_part_is_filmed_by_its_own_six_motions(int partsId, string first, string last)
    {
        var triggers = RaidCameraAnimation.TriggersOf(partsId);
        Assert.Equal((6, first, last), (triggers.Count, triggers[0], triggers[^1]));
    }

    /// <summary>
    /// The first two names are swapped for a generic effect. The bite keeps its own name, even with
    /// "Hit01" in it, and has no sound.
    /// </summary>
    [Theory]
    [InlineData("hit_Blow_01", RaidBoss01.BlowHitEffect, RaidBoss01.BlowSound)]
    [InlineData("hit_Slash_02", RaidBoss01.SlashHitEffect, RaidBoss01.SlashSound)]
    [InlineData("eff_0000030_Bite_Hit01", "eff_0000030_Bite_Hit01", null)]
    public void A_hit_on_the_boss_shows_a_generic_blow_or_slash_and_its_sound(string hit, string effect, string? sound)
    {
        Assert.Equal(effect, RaidBoss01.EffectNameOf(hit));
        // The sound is looked up by the effect's name, not the hit's, so the two calls must be
        // chained in this order.
        Assert.Equal(sound, RaidBoss01.SoundOf(RaidBoss01.EffectNameOf(hit)));
    }

    [Fact]
    public void The_boss_walks_through_two_motions_then_reels_twice_turns_and_attacks()
    {
        // Numbers 1 to 6 are the boss's motions; 0 before them and 7 and 8 after them fall back to
        // Other.
        RaidBoss01.BossState[] states = [.. Enumerable.Range(0, 9).Select(RaidBoss01.StateOf)];
        Assert.Equal([Other, Walk, Walk, Falter1, Falter2, Turn, Attack, Other, Other], states);
    }

    [Fact]
    public void The_end_of_the_boss_attack_stops_the_replay_outright()
    {
        var stage = new SceneObject("camera_root");
        var rig = new SceneObject("_AnimatorController", stage).Add<Animator>();
        rig.Add([.. Enumerable.Range(1, 6).Select(no => new Clip($"Wave{no}", 1))]);
        var camera = stage.Add<RaidCameraManager>();
        camera.Initialize();
        var costume = new SceneObject("cos_c701_001_fbx", new SceneObject("unit_c701_001_prefab"));
        var animator = costume.Add<Animator>();
        animator.Add(new Clip(RaidBoss01.m_motionName[5], 2));
        var boss = new RaidBoss01 { BossObject = costume };
        boss.SetAnimator(animator);
        boss.Start();
        // The test never adds this component itself, so it can be fetched only after the set-up
        // calls above.
        var rigAnimation = rig.Object.Get<RaidCameraAnimation>()!;
        // Ends one camera motion per pass and steps the world so that the next can begin, until
        // the last one is playing.
        while (camera.CameraMotionNo < RaidCameraManager.LastMotionNo)
        {
            rigAnimation.OnMotionEnd();
            m_world.Step();
        }
        boss.ChangeState();
        Assert.Equal(RaidBoss01.BossState.Attack, boss.State);

        // Slowing the replay gradually would slow this clip too, so that its time would never reach its end.
        animator.Play(RaidBoss01.m_motionName[5], 0.996f);
        // One Update, with no world step before the check, must bring the speed straight to 0.
        boss.Update();
        Assert.Equal(0, RaidPauseManager.Instance.AnimationSpeed);
        m_world.Step();
        Assert.Equal(RaidCameraManager.EndMotionNo, camera.CameraMotionNo);
    }

    [Fact]
    public void Without_a_hand_over_the_replay_manager_answers_nothing()
    {
        var manager = RaidManager.Instance;
        // With null handed over, the numbers read as 0 and CalcDamage must run without throwing.
        manager.Initialize(null);
        manager.CalcDamage();
        Assert.Equal(
            (0, 0, 0, 0, 0),
            (
                manager.PartsID,
                manager.RaidID,
                manager.PerformanceType,
                manager.RemainingDamageCount,
                manager.GetDamage()
            )
        );
        manager.Destroy();
        Assert.NotSame(manager, RaidManager.Instance);
    }

    /// <summary>
    /// Letter is (rank − 1) / 3 + 1, step is (rank − 1) % 3 and icon is 200119 − rank. Rank 18
    /// gives 17 / 3 + 1 = 6, 17 % 3 = 2 and 200101.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 200118)]
    [InlineData(2, 1, 1, 200117)]
    [InlineData(3, 1, 2, 200116)]
    [InlineData(18, 6, 2, 200101)]
    public void A_rank_runs_in_steps_of_three_below_each_letter(int rank, int letter, int step, int icon)
    {
        var resource = new SceneObject("RaidResource").Add<RaidResource>();
        Assert.Equal(
            (letter, step, icon),
            (RaidResource.BaseRankConvert(rank), RaidResource.OffsetRankConvert(rank), resource.GetRankIconID(rank))
        );
        // The plain step has no sign and the neutral colour; minus and plus take the letter's colour.
        Assert.Equal(step == 1, resource.GetClearRankOffsetTex(rank) is null);
        Assert.Equal(step == 1, resource.GetClearRankOffsetColor(rank) == resource.GetClearRankOffsetColor(2));
        // A number outside the range gets the picture at the nearer end: −5 reads as 1 here, and
        // 12 as 9 for the digits below.
        Assert.Same(resource.GetRaidRankTexSmall(1), resource.GetRaidRankTexSmall(-5));
        Assert.Same(resource.GetRaidRankTexBig(3), resource.GetRaidRankTexBig(9));
        Assert.Same(resource.GetRaidRankDigitTex(9), resource.GetRaidRankDigitTex(12));
    }

    [Fact]
    public void A_suit_bonus_colours_a_raise_and_a_cut_and_leaves_an_even_hundred_alone()
    {
        new SceneObject("Texts").Add<MasterTextDataService>();
        var bonus = Templates.Instantiate<RaidSuitBonus>(new SceneObject("Canvas").With<Canvas>());
        // Relies on the template's order: the last four texts are the suits' values, with Spade,
        // Heart and Club at 0, 1 and 2. The heart's colour is read before a value is set, to
        // compare it with 100 later.
        var texts = bonus.Object.GetAllInChildren<CommonTextUI>().TakeLast(4).ToArray();
        var before = texts[1].Color;
        bonus.SetValue(CardType.Spade, 150);
        bonus.SetValue(CardType.Heart, 100);
        bonus.SetValue(CardType.Club, 99);
        Assert.Equal((Theme.Club, before, Theme.Coral), (texts[0].Color, texts[1].Color, texts[2].Color));
    }

    /// <summary>
    /// Short names that keep the expected list of states readable on one line.
    /// </summary>
    const RaidBoss01.BossState Other = RaidBoss01.BossState.Other;
    const RaidBoss01.BossState Walk = RaidBoss01.BossState.Walk;
    const RaidBoss01.BossState Falter1 = RaidBoss01.BossState.Falter1;
    const RaidBoss01.BossState Falter2 = RaidBoss01.BossState.Falter2;
    const RaidBoss01.BossState Turn = RaidBoss01.BossState.Turn;
    const RaidBoss01.BossState Attack = RaidBoss01.BossState.Attack;
}
