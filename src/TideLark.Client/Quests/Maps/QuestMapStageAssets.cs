namespace TideLark.Quests;

/// <summary>Where the quest maps' 3D stages are kept, and the names of their parts.</summary>
public static class QuestMapStageAssets
{
    /// <summary>Stage points 1 to 8 stand for the episodes of a chapter; point 0 looks over the whole town.</summary>
    public const int PointCount = ViewableChapterInfo.END_EPISODE_NUM + 1;

    public const string Folder = FileUtil.AssetBundle_Quest;
    public const string CameraPoint = "CameraMovePoint";
    public const string PlaceAnimation = "Stage_PlaceObjectAnimation_color";
    public const string IdleAnimation = "Stage_PlaceObjectIdle";
    public const string IdleFlag = "idol";

    public static string BundleName(QuestType type) => $"quest/stage_{(int)type}";

    public static string TemplateName(QuestType type) => $"quest_stage_{(int)type}";

    /// <summary>The landmark of a stage point, which holds its animation.</summary>
    public static string Landmark(int point) => $"Landmark_{point}";

    /// <summary>The place the camera looks at for a stage point.</summary>
    public static string Target(int point) => $"Point_{point}";
}
