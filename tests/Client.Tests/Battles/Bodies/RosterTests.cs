/*
 * Tests the character manager that loads units from bundles, registers them as players and enemies
 * and keeps both lists as units fall or a support card joins. The constructor initialises the
 * manager, then installs a manifest and three models. Begin takes the steps of a battle's start in
 * order: cards set, models loaded, players registered, enemies registered. Tests read the lists
 * back through Players and Enemies, and some run their own loads without Begin.
 */
using TideLark.Tests.Assets;
using static TideLark.Battles.Units.BattleCharacterManager;
using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Tests.Battles;

/// <summary>The roster loads real bundles, registers their units and keeps its lists as they fall.</summary>
public sealed class RosterTests : AssetFixture
{
    const string Units = FileUtil.AssetBundle_Unit;

    readonly BattleCharacterManager m_roster;

    public RosterTests()
    {
        var scene = new SceneObject(ManagerObjectName);
        m_roster = scene.Add<BattleCharacterManager>();
        m_roster.Initialize();
        Install($"{Units}/{Units}", new BundleManifest().ToBytes());
        InstallModel("hero", "cos_hero_fbx");
        // beast lacks a costume, so a player can't use it, while an enemy stands on its first
        // child.
        InstallModel("beast", "body");
        InstallModel("bare", null);
    }

    List<BattleCharacter> Players => m_roster.GetPlayerObjects();
    List<BattleCharacter> Enemies => m_roster.GetEnemyObjects();

    [Theory]
    [InlineData("absent", TeamPlayer)]
    [InlineData("beast", TeamPlayer)]
    [InlineData("bare", TeamEnemy)] // An enemy may stand on its first child, but this one has none.
    public void A_model_that_is_missing_or_has_no_costume_raises_one_error(string model, int team)
    {
        // Two cards share the broken model and yet one error is expected. The first card's model
        // is good, and the side still counts as not loaded.
        DataCard[] cards = [Card(), Card(model: model), Card(model: model)];
        m_roster.SetStageCharacterInfo(team == TeamPlayer ? cards : [], team == TeamPlayer ? [] : [cards]);

        m_roster.LoadCharacters(0);
        // Waits on the resources, since the roster's own check stays false here and would never
        // end the wait.
        RunUntil(() => Resources.IsLoadComplete);

        Assert.False(team == TeamPlayer ? m_roster.IsLoadPlayerCharacter() : m_roster.IsLoadEnemyCharacter());
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData_Resource], Errors);
        RunUntil(() => Popup is not null);
        World.Current.ThrowFaults();
    }

    [Fact]
    public void The_motion_table_is_read_from_its_bundle()
    {
        var table = new DataMotionTrans { list = [new() { Name = "run_6_a", Trans = [0, 4] }] };
        Install(
            $"{FileUtil.AssetBundle_Text}/{BattleCharacterMotionTrans.AssetBundleName}",
            new BundleWriter().AddData(BattleCharacterMotionTrans.AssetName, table).ToBytes()
        );
        var motions = m_roster.MotionTransData;

        motions.Load();
        RunUntil(() => motions.IsLoadComplete);

        Assert.Equal([0, 4], motions.GetMotionKey("run_6_a")!);
        Assert.Null(motions.GetMotionKey("walk_2_a"));
    }

    [Fact]
    public void Units_that_share_a_face_wait_for_one_load_and_later_ones_have_it_at_once()
    {
        Install(
            $"{Units}/unit/faces",
            new BundleWriter().AddMaterial("win_mat", new(Shaders.Toon, "win_mat")).ToBytes()
        );
        List<ResourceMaterial> received = [];

        // These two asks come before a frame runs and share one load. The third is answered inside
        // its call, as no frame runs before the count is read.
        m_roster.CharacterFaceLoad("unit/faces", ["win_mat"], received.AddRange);
        m_roster.CharacterFaceLoad("unit/faces", ["win_mat"], received.AddRange);
        RunUntil(() => received.Count == 2);
        m_roster.CharacterFaceLoad("unit/faces", ["win_mat"], received.AddRange);

        Assert.Equal(3, received.Count);
        var face = Assert.Single(received.Distinct());
        // The face has one reference, however many units took it, so Destroy is enough to free it.
        Assert.Equal((true, 1), (face.IsValid, face.ReferenceCount));
        m_roster.Destroy();
        Assert.False(face.IsValid);
    }

    [Fact]
    public void A_guest_finds_its_special_and_victory_faces_in_the_bundle_that_its_battle_face_names()
    {
        var root = SceneObject.Draft("unit_c051_701");
        var face = new SceneObject("cos_c051_701_face", new SceneObject("cos_c051_701_fbx", root));
        // This material names the face bundle, not the model: cos_c051_f_battle_mat leads to
        // unit_c051_f, where the critical and win materials are.
        face.Add<MeshRenderer>().SharedMaterial = new(Shaders.Toon, "cos_c051_f_battle_mat");
        Install($"{Units}/unit/unit_c051_701", new BundleWriter().AddTemplate("unit_c051_701_prefab", root).ToBytes());
        var faces = new BundleWriter();
        foreach (var expression in new[] { "critical", "win" })
            faces.AddMaterial($"cos_c051_f_{expression}_mat", new(Shaders.Toon, $"cos_c051_f_{expression}_mat"));
        Install($"{Units}/unit/unit_c051_f", faces.ToBytes());
        Begin([Card(model: "unit_c051_701")], Card());
        var unit = Players[0];
        var worn = unit.Object.FindDescendant("cos_c051_701_face")!.Get<MeshRenderer>()!;

        // The faces load in the background, so the change is asked for again until it takes.
        // Critical comes from the same bundle and then works at the first ask.
        RunUntil(() =>
        {
            unit.ChangeFaceMaterial(BattleCharacter.FaceType.Win);
            return worn.SharedMaterial!.Name == "cos_c051_f_win_mat";
        });
        unit.ChangeFaceMaterial(BattleCharacter.FaceType.Critical);
        Assert.Equal("cos_c051_f_critical_mat", worn.SharedMaterial!.Name);
        unit.ResetFaceMaterial();
        Assert.Equal("cos_c051_f_battle_mat", worn.SharedMaterial!.Name);
    }

    [Fact]
    public void Ids_follow_registration_and_the_highest_initiative_waits_least()
    {
        Begin([Card(initiative: 10), Card(initiative: 7), Card(isSupport: true)], Card(initiative: 12, model: "beast"));

        m_roster.SetInitiativeWait();

        // Waits are counted from the highest initiative, 12: 12 - 10 = 2, 12 - 7 = 5 and 0 for the
        // enemy. The support card has no id yet, so the enemy is 3.
        Assert.Equal(
            [(1, 2), (2, 5), (3, 0)],
            Players.Concat(Enemies).Select(unit => (unit.CharacterData.BattleId, unit.InitiativeWait))
        );
        Assert.Same(Enemies[0], m_roster.SearchByOrder(0, ~TeamPlayer));
        Assert.Same(Players[1], m_roster.SearchByOrder(1, ~TeamEnemy));
        Assert.Null(m_roster.SearchByOrder(2, TeamPlayer) ?? m_roster.SearchByOrder(-1, TeamPlayer));
        Assert.Equal(0, Enemies[0].GetPosition().Y);
    }

    [Fact]
    public void The_support_card_steps_in_once_and_the_players_close_ranks()
    {
        Begin([Card(order: 3), Card(order: 1), Card(order: 2), Card(order: 0, isSupport: true)], Card());

        Fall(1);

        // Ids run 1 to 3 for the players, 4 for the enemy and 5 for the support. Unit 2 fell, and
        // the rest line up by card order: 0, 2, 3.
        Assert.Equal([(5, 0), (3, 1), (1, 2)], Players.Select(unit => (unit.CharacterData.BattleId, unit.TeamIndex)));
        Assert.Equal((100, 5000), (Players[0].CharacterData.HP, Players[0].CharacterData.EP));
        Fall(0);
        Assert.Equal((2, 2), (m_roster.GetPlayerNum(), m_roster.PlayerDeadCount));

        void Fall(int index)
        {
            // Taken first, because the index may name another unit once the lists change. The
            // repeated removal must change nothing: two falls give a dead count of 2.
            var fallen = Players[index];
            m_roster.RegistSupportPlayer(index);
            m_roster.RemovePlayer(fallen);
            m_roster.RemovePlayer(fallen);
            m_roster.ResetCharacterList();
        }
    }

    [Fact]
    public void The_nearest_unit_with_life_left_is_found_and_players_win_a_tie()
    {
        Begin([Card(), Card()], Card(), Card(), Card());
        // Players stand at 0 and 2, enemies at 1, -2 and 2. The enemy at 1 is dead and passed
        // over, which leaves three units at distance 2; the player wins, and among enemies the
        // earlier one.
        foreach (var (unit, x) in Players.Concat(Enemies).Zip([0f, 2, 1, -2, 2]))
            unit.CharacterAgent!.SetPosition(Vector3.Right * x);
        Enemies[0].CharacterData.HP = 0;

        Assert.Same(Players[1], m_roster.Search(Players[0], TeamAll));
        Assert.Same(Enemies[1], m_roster.Search(Players[0], TeamEnemy));
        Assert.Equal(Vector3.Right, m_roster.GetPlayerCenter());
    }

    [Fact]
    public void A_state_holds_its_bit_until_the_last_of_its_kind_has_run_out()
    {
        Begin([Card()], Card());
        var unit = Players[0];
        // Down is held twice, for 1 and 2 updates. After one update each, the longer has 1 left;
        // the update made during the pause takes nothing off, and the last one ends it.
        var (brief, longer) = (unit.AddState(ActionState.Down, 1), unit.AddState(ActionState.Down, 2));

        brief.UpdateMotionState();
        longer.UpdateMotionState();
        m_roster.SetPauseExpectCharacters([Enemies[0]], true);
        longer.UpdateMotionState();
        Assert.True(m_roster.IsExist(ActionState.Down));

        m_roster.SetPauseExpectCharacters(null, false);
        longer.UpdateMotionState();
        Assert.False(m_roster.IsExist(ActionState.Down));
        Assert.Null(unit.Object.Get<BattleCharacterMotionState>());
    }

    [Fact]
    public void Between_waves_a_unit_walks_to_the_end_jumps_to_the_start_and_walks_to_its_stand()
    {
        Begin([Card()], Card());
        var (unit, placer) = (Players[0], new BattleCharacterPlacer());
        SceneObject end = new(),
            start = new() { Position = Vector3.Forward * 30 },
            stand = new();

        placer.Initialize(end, start, stand);

        // NextPos can move the unit as well as name its next goal: the second call sets it at
        // start and returns stand, and the third gives null, as the way is done.
        Assert.Same(end, placer.NextPos(unit));
        Assert.Equal(Vector3.Zero, unit.GetPosition());
        Assert.Same(stand, placer.NextPos(unit));
        Assert.Equal(start.Position, unit.GetPosition());
        Assert.Null(placer.NextPos(unit));
    }

    void Begin(DataCard[] players, params DataCard[] enemies)
    {
        m_roster.Object.Add<BattleWaveManager>();
        m_roster.SetStageCharacterInfo(players, [enemies]);
        m_roster.LoadCharacters(0);
        // Registering comes after the models are loaded. Players are registered before enemies,
        // which gives them the lower ids.
        RunUntil(() => m_roster.IsLoadPlayerCharacter() && m_roster.IsLoadEnemyCharacter());
        m_roster.RegistStagePlayer();
        m_roster.RegistWaveEnemy(0);
    }

    static DataCard Card(int order = 0, int initiative = 0, bool isSupport = false, string model = "hero") =>
        new()
        {
            Model = model + "_prefab",
            IsSupport = isSupport,
            Size = 10000,
            MotionKeyName = new(),
            CardParameter = new()
            {
                CardId = "c001_001",
                HP = 100,
                Order = order,
                Initiative = initiative,
            },
        };

    /// <summary>
    /// The template's name is the model name with _prefab, the same that Card puts in Model; a card
    /// finds its model only while the two agree.
    /// </summary>
    static void InstallModel(string name, string? childName)
    {
        var root = SceneObject.Draft(name);
        if (childName is not null)
            _ = new SceneObject(childName, root);
        Install($"{Units}/unit/{name}", new BundleWriter().AddTemplate(name + "_prefab", root).ToBytes());
    }
}
