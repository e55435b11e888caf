/*
 * Maps each kind of sound to the file name of its cue sheet. The lookups cast an enum value to an
 * index into one of four tables, so each table follows the order of its enum. Only bare names or
 * name endings come from here; SoundManager adds the folder and, for a character's voice, the
 * start of the name.
 */
namespace TideLark.Platform;

/// <summary>The kinds of the game's sounds and the cue-sheet files that hold them.</summary>
public static partial class SoundConfig
{
    /// <summary>
    /// SoundManager rebuilds a music file's name by adding this to the cue name, so each entry in
    /// the music table has to end in it.
    /// </summary>
    public const string SheetExtension = ".acb";

    /// <summary>
    /// In the order of BGMType, 40 entries. Inserting or dropping one without its enum member
    /// shifts each later piece onto a wrong file.
    /// </summary>
    static readonly string[] s_bgmNames =
    [
        "ot_tl_01.acb",
        "ot_hm_01.acb",
        "ot_hm_02.acb",
        "ot_gt_01.acb",
        "ot_gt_03.acb",
        "ot_ss_01.acb",
        "in_bt_01.acb",
        "in_bt_02.acb",
        "in_bt_03.acb",
        "in_bt_04.acb",
        "in_bt_05.acb",
        "in_bt_06.acb",
        "in_ar_01.acb",
        "in_ar_02.acb",
        "in_sp_01.acb",
        "in_sp_02.acb",
        "in_tw_01.acb",
        "in_rd_03.acb",
        "in_rd_04.acb",
        "in_rs_01.acb",
        "in_rs_02.acb",
        "ad_st_03.acb",
        "ad_st_04.acb",
        "ad_st_05.acb",
        "ad_st_06.acb",
        "ad_st_07.acb",
        "ad_st_08.acb",
        "ad_st_09.acb",
        "ad_st_10.acb",
        "ad_st_11.acb",
        "ad_st_12.acb",
        "ad_st_13.acb",
        "ad_st_14.acb",
        "ad_st_15.acb",
        "ad_st_16.acb",
        "ad_st_17.acb",
        "ad_st_19.acb",
        "ad_st_20.acb",
        "ad_st_21.acb",
        "ad_st_22.acb",
    ];

    static readonly string[] s_seNames = ["SE.acb", "battle_se.acb", "story_se.acb"];

    /// <summary>
    /// Endings, not whole names: for a character with the digits 012, VoiceType.Home gives
    /// c012_home.acb. The order is that of VoiceType.
    /// </summary>
    static readonly string[] s_voiceNames =
    [
        "_appear.acb",
        "_battle.acb",
        "_chrrankup.acb",
        "_firstcontact.acb",
        "_gacha.acb",
        "_guild.acb",
        "_home.acb",
        "_medal.acb",
        "_pvp.acb",
        "_pvpresult.acb",
        "_raid.acb",
        "_shop.acb",
        "_story.acb",
        "_tower.acb",
        "_pengex.acb",
        "_admission.acb",
        "_system.acb",
        "_tutorial_strengthening.acb",
        "_voice_reward.acb",
    ];

    /// <summary>
    /// Whole file names, since these sheets are shared by the characters and lie together in one
    /// Category folder.
    /// </summary>
    static readonly string[] s_categoryVoiceNames =
    [
        "cardlvup.acb",
        "chrlvup.acb",
        "get.acb",
        "gradeup.acb",
        "leader.acb",
        "medal.acb",
        "partyin.acb",
        "sphere.acb",
        "get_ssr.acb",
    ];

    /// <summary>The types that have channels, a volume and a mute flag.</summary>
    public static IReadOnlyList<SoundType> ChannelTypes { get; } = [SoundType.BGM, SoundType.SE, SoundType.Voice];

    /// <summary>
    /// The type must be a real piece: Num is one past the end of the table and throws.
    /// </summary>
    public static string GetBGMCueSheetName(BGMType type) => s_bgmNames[(int)type];

    /// <summary>A music cue is named as its file.</summary>
    public static string GetBGMCueName(BGMType type) => Path.GetFileNameWithoutExtension(GetBGMCueSheetName(type));

    public static string GetSECueSheetName(SEType type) => s_seNames[(int)type];

    /// <summary>What follows "c" and the character's three digits in the file name.</summary>
    public static string GetVoiceCueSheetName(VoiceType type) => s_voiceNames[(int)type];

    public static string GetCategoryVoiceCueSheetName(CategoryVoiceType type) => s_categoryVoiceNames[(int)type];
}
