using System.Globalization;

namespace TideLark.RaidArena;

/// <summary>The one raid stage, on the map "map_012_c": the party stands on the side of the part that it attacks.</summary>
public sealed class RaidStage01 : RaidStageDate, IRaidStage
{
    public const string Map = "map_012_c";

    /// <summary>The effect that rains before the camera.</summary>
    public const string RainName = "rain_01";

    const string MapFolder = "map/";
    const string TemplateSuffix = "_prefab";
    const string AmbientPrefix = "ambient_";
    const string CameraRootName = "camera_root";
    const string CameraSuffix = "_Camera";
    const string PlayerLocatorFormat = "player{0:00}";
    const int UnknownLevel = 128;

    static readonly Vector3 s_rainPlace = new(0, 0, 1.5f);

    /// <summary>The locator group of each attacked part: left, front and right.</summary>
    public static readonly string[] m_partsNames = ["hidari", "syoumen", "migi"];

    /// <summary>Walk start and end, reactions, turn, attack.</summary>
    public static readonly string[] m_enemyLocaterNames = ["aruki01", "aruki02", "hirumu", "furimuki", "kougeki"];

    public bool IsLoading { get; private set; }
    public Color StageAmbientColor { get; private set; } = NeutralLight;
    public string MapName { get; private set; } = Map;

    public void Initialize()
    {
        Reset();
        IsLoading = true;
        m_stageRoot = World.Current.FindObject(RaidStageManager.RootObjectName);
        MapName = Map;
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            FileUtil.AssetBundle_Map,
            MapFolder + MapName,
            [MapName + TemplateSuffix, RainName],
            OnDownloadStage,
            useManifest: true
        );
    }

    /// <summary>The ambient colour that a stage object named "ambient_R_G_B" gives, 0 to 255 each.</summary>
    public static Color AmbientOf(string name)
    {
        if (name.Split('_') is not { Length: > 3 } parts)
            return NeutralLight;
        return new(Level(parts[1]), Level(parts[2]), Level(parts[3]), 1);

        static float Level(string text) =>
            (int.TryParse(text, CultureInfo.InvariantCulture, out var level) ? level : UnknownLevel)
            / (float)byte.MaxValue;
    }

    public void OnDownloadStage(List<IResource> resources)
    {
        // The scene may have been left while the map was loading; then its root is gone and nothing is built.
        if (m_stageRoot.Exists())
        {
            SettingStage(resources.ElementAtOrDefault(0)?.Get<SceneObject>()?.Copy());
            if (resources.ElementAtOrDefault(1)?.Get<SceneObject>() is { } rain)
                PlaceRain(rain.Copy());
        }
        resources.ForEach(resource => resource.Release());
        IsLoading = false;
    }

    public void SettingStage(SceneObject? stage)
    {
        m_stage = m_locaterRoot = stage;
        if (stage is null)
            return;
        stage.SetParent(m_stageRoot);
        BattleUtility.InstanceNameRepracer(stage);
        var objects = stage.SelfAndDescendants();
        StageAmbientColor = objects.Find(item => item.Name.StartsWith(AmbientPrefix, StringComparison.Ordinal))
            is { } ambient
            ? AmbientOf(ambient.Name)
            : NeutralLight;
        var group = m_partsNames[Math.Clamp(RaidManager.Instance.PartsID, 0, m_partsNames.Length - 1)];
        m_locaterRoot = BattleUtility.FindObject(stage, group) ?? stage;
        for (var i = 0; i < PlayerPositionCount; i++)
            m_playerPositions[i] = BattleUtility.FindObject(
                m_locaterRoot,
                string.Format(CultureInfo.InvariantCulture, PlayerLocatorFormat, i + 1)
            );
        for (var i = 0; i < BossPositionCount; i++)
            m_bossPositions[i] = BattleUtility.FindObject(m_locaterRoot, m_enemyLocaterNames[i]);
        BattleUtility.FindObject(stage, CameraRootName)?.Add<RaidCameraManager>();
    }

    void PlaceRain(SceneObject rain)
    {
        var camera = BattleUtility.FindObject(m_stage, MapName + CameraSuffix);
        rain.SetParent(camera ?? m_stage);
        rain.LocalPosition = s_rainPlace;
    }
}
