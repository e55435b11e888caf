namespace TideLark.Assets;

/// <summary>The files that bulk runs leave out, to be fetched when a screen needs them.</summary>
public static class OnDemandFiles
{
    static readonly string[] s_marks =
    [
        "single_unit/unit",
        "single_map/map",
        "single_other/other",
        "single_effect/effect",
        "single_text/text/motiontransdata",
        "single_text/text/effectgroupdata",
        "_battle.acb",
        "single_chara2d/chara2d",
        "single_images/images",
        "Movie/UI/Story",
        "Sound/SE/Story_se.acb",
    ];

    public static bool Contains(string name) => Array.Exists(s_marks, name.Contains);
}
