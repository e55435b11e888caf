/*
 * Names the sounds that the rest of SoundConfig and SoundManager work with. Apart from SoundType,
 * each enum is an index into a table of file names in SoundConfig, so its members and that table
 * must keep the same order. A new member goes before Num, with its file name at the same place in
 * the table.
 */
namespace TideLark.Platform;

partial class SoundConfig
{
    /// <summary>The groups of channels.</summary>
    public enum SoundType
    {
        BGM,
        SE,
        Voice,
        /// <summary>
        /// Has no channels: playing it does nothing, and its audible volume is full, whatever is
        /// muted.
        /// </summary>
        None,
    }

    /// <summary>The pieces of music.</summary>
    public enum BGMType
    {
        Title,
        HomeMorning,
        HomeNight,
        GachaMenu,
        GachaResult,
        StageSelect,
        Battle01,
        Battle02,
        Battle03,
        Battle04,
        Battle05,
        Battle06,
        Arena01,
        Arena02,
        SPDungion01,
        SPDungion02,
        Tower01,
        Raid03,
        Raid04,
        Result01,
        Result02,
        Story03,
        Story04,
        Story05,
        Story06,
        Story07,
        Story08,
        Story09,
        Story10,
        Story11,
        Story12,
        Story13,
        Story14,
        Story15,
        Story16,
        Story17,
        /// <summary>
        /// The number in a name is not the index: there is no Story18, so Story17 is 35 and Story19
        /// is 36.
        /// </summary>
        Story19,
        Story20,
        Story21,
        Story22,
        /// <summary>
        /// Equals the number of pieces, 40, and has no file of its own.
        /// </summary>
        Num,
    }

    /// <summary>The sheets of sound effects.</summary>
    public enum SEType
    {
        Default,
        Battle,
        Story,
        Num,
    }

    /// <summary>The voice sheets that each character has.</summary>
    public enum VoiceType
    {
        Appear,
        Battle,
        ChrRankup,
        FirstContact,
        Gacha,
        Guild,
        Home,
        Medal,
        Pvp,
        PvpResult,
        Raid,
        Shop,
        Story,
        Tower,
        PenguinExpress,
        Admission,
        System,
        Tutorial_Strengthening,
        Chara,
        Num,
    }

    /// <summary>The voice sheets that hold one kind of line for all characters.</summary>
    public enum CategoryVoiceType
    {
        CardLvUp,
        ChrLvUp,
        Get,
        GradeUp,
        Leader,
        Medal,
        PartyIn,
        Sphere,
        GetSSR,
        Num,
    }
}
