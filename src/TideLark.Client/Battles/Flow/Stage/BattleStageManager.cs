using System.Globalization;

namespace TideLark.Battles.Flow;

/// <summary>Loads the battle's map, and knows the places and the light that its markers give.</summary>
public sealed partial class BattleStageManager : SingletonBase<BattleStageManager, SingletonDefaultPolicy>
{
    /// <summary>The name of the scene's object that the map lies under.</summary>
    public const string RootObjectName = "StageManager";

    const string AmbientPrefix = "ambient_";
    const string CameraRootName = "camera_root";
    const string TowerOpeningState = "start_anime";
    const int DigitSheetColumns = 4;

    static readonly Color s_neutralLight = new(0.5f, 0.5f, 0.5f, 1);

    readonly List<Animator> m_mapAnimatorList = [];

    /// <summary>Cameras that replace a map's own, by its time of day; none by default.</summary>
    public List<SceneObject> m_cameraTemplates = [];
    string m_mapName = "";
    SceneObject? m_stageRoot;
    SceneObject? m_stage;
    bool m_isLoading;

    public bool IsLoading => m_isLoading;
    public bool IsStartProcess { get; set; }
    public Color StageAmbientColor { get; set; } = s_neutralLight;

    /// <summary>Whether the tower's opening animation is still running.</summary>
    public bool IsMapAnimation => m_mapAnimatorList.Exists(static animator => animator.NormalizedTime < 1);

    public string GetMapName() => m_mapName;

    public SceneObject? GetCameraTemplate(int index) => m_cameraTemplates.ElementAtOrDefault(index);

    public void Initialize()
    {
        Reset();
        m_isLoading = true;
        m_stageRoot = World.Current.FindObject(RootObjectName);
        m_mapName = BattleManager.Instance.GetQuestData.map_model;
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            FileUtil.AssetBundle_Map,
            "map/" + m_mapName,
            m_mapName + "_prefab",
            OnLoaded,
            useManifest: true
        );
    }

    public void StartProcess()
    {
        IsStartProcess = true;
        foreach (var animator in m_mapAnimatorList)
            animator.Play(TowerOpeningState);
    }

    /// <summary>Takes a live map into use.</summary>
    public void SetUp(SceneObject map)
    {
        // The map's meshes are drawn as they stand: the engine has no combining of static geometry to hand them to.
        m_stage = map;
        m_stage.SetParent(m_stageRoot);
        BattleUtility.InstanceNameRepracer(m_stage);
        var objects = m_stage.SelfAndDescendants();
        StageAmbientColor = AmbientOf(FirstStartingWith(objects, AmbientPrefix));
        ReadMarkers(objects);
        HookSeeThroughObjects(objects);
        HookSetPieces(objects);
        BattleUtility.FindObject(m_stage, CameraRootName)?.Add<BattleCameraManager>();
        if (BattleManager.Instance.BattleType == Battle.BattleType.Tower)
            SetUpTower();
        HookPausableMaterials();
        m_isLoading = false;
    }

    static SceneObject? FirstStartingWith(List<SceneObject> objects, string prefix) =>
        objects.Find(candidate => candidate.Name.StartsWith(prefix, StringComparison.Ordinal));

    static int NumberOrZero(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    static Color AmbientOf(SceneObject? marker)
    {
        return marker?.Name.Split('_') is [_, var red, var green, var blue, ..]
            ? new(Level(red), Level(green), Level(blue), 1)
            : s_neutralLight;

        static float Level(string text) => NumberOrZero(text) / (float)byte.MaxValue;
    }

    void OnLoaded(IResource resource)
    {
        if (!IsDestroyed)
        {
            if (resource.Get<SceneObject>() is { } template)
                SetUp(template.Copy());
            else
                BattleCharacterLoader.ReportLoadFailure();
        }
        resource.Release();
    }

    void SetUpTower()
    {
        m_mapAnimatorList.Clear();
        m_mapAnimatorList.AddRange(
            BattleUtility.FindObject(m_stage, m_mapName + "_fbx")?.GetAllInChildren<Animator>() ?? []
        );
        foreach (var animator in m_mapAnimatorList)
            animator.Object.Add<BattleTowerAnimation>();

        var floor = BattleManager.Instance.GetQuestData.floor.ToString(CultureInfo.InvariantCulture);
        foreach (var (place, character) in floor.Reverse().Index())
        {
            var (row, column) = Math.DivRem(character - '0', DigitSheetColumns);
            var digit = BattleUtility.FindObject(m_stage, $"number{place + 1}")?.Get<Renderer>();
            // A material of its own, or digits that share one would all show the last.
            if (digit?.SharedMaterial is not null)
                digit.OwnMaterial().TextureOffset = new Vector2(column, -row) / DigitSheetColumns;
        }
    }
}
