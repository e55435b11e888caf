using TideLark.Tests.Assets;

namespace TideLark.Tests.Battles;

/// <summary>The roster loads real bundles, registers their units and keeps its lists as they fall.</summary>
public sealed class RosterTests : AssetFixture
{
    const string Units = FileUtil.AssetBundle_Unit;

    readonly BattleCharacterManager m_roster;

    public RosterTests()
    {
        var scene = new SceneObject(BattleCharacterManager.ManagerObjectName);
        m_roster = scene.Add<BattleCharacterManager>();
        m_roster.Initialize();
        Install($"{Units}/{Units}", new BundleManifest().ToBytes());
        InstallModel("hero", "cos_hero_fbx");
        InstallModel("beast", "body");
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("beast")]
    public void A_player_model_that_is_missing_or_has_no_costume_raises_one_error(string model)
    {
        m_roster.SetStageCharacterInfo([Card(), Card(model: model), Card(model: model)], []);

        m_roster.LoadCharacter();
        RunUntil(() => Resources.IsLoadComplete);

        Assert.False(m_roster.IsLoadPlayerCharacter());
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData_Resource], Errors);
        RunUntil(() => Popup is not null);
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

        m_roster.CharacterFaceLoad("unit/faces", ["win_mat"], received.AddRange);
        m_roster.CharacterFaceLoad("unit/faces", ["win_mat"], received.AddRange);
        RunUntil(() => received.Count == 2);
        m_roster.CharacterFaceLoad("unit/faces", ["win_mat"], received.AddRange);

        Assert.Equal(3, received.Count);
        var face = Assert.Single(received.Distinct());
        Assert.Equal((true, 1), (face.IsValid, face.ReferenceCount));
        m_roster.Destroy();
        Assert.False(face.IsValid);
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

    static void InstallModel(string name, string childName)
    {
        var root = SceneObject.Draft(name);
        _ = new SceneObject(childName, root);
        Install($"{Units}/unit/{name}", new BundleWriter().AddTemplate(name + "_prefab", root).ToBytes());
    }
}
