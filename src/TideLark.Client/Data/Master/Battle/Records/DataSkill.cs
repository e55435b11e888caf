/*
 * Extends the shared skill data with what an active skill needs: its kind and element, timing,
 * range, camera, motions, and ids for its effects, voice and sound. A new instance is a normal
 * skill without motions or effects.
 */
namespace TideLark.Data.Master;

/// <summary>An active skill in battle: a normal attack, a critical, a special skill or a drive.</summary>
public sealed class DataSkill : DataSkillBase
{
    public Battle.SkillType SkillType { get; set; } = Battle.SkillType.Normal;
    public Battle.SkillElement SkillAttribute { get; set; }
    public int ChainPriority { get; set; }
    public int SkillTypeId { get; set; }
    public int Duration { get; set; }
    public int Interval { get; set; }
    /// <summary>
    /// A plain number here, whereas DataPassiveSkill types its SkillTarget as the enum, so
    /// comparing the two needs a cast.
    /// </summary>
    public int SkillTarget { get; set; }
    public int Range { get; set; }
    public Battle.SkillCameraType CameraType { get; set; }
    public int CameraFOV { get; set; }
    public int CameraRotZ { get; set; }
    public int[]? MotionStates { get; set; }
    public Battle.MotionCotrolType MotionControlType { get; set; }
    public string? EffectGroupID { get; set; }
    public string VoiceID { get; set; } = "";
    public string SEID { get; set; } = "";
    /// <summary>
    /// Null until set, while the names inside an existing instance start empty, so a missing motion
    /// can show up in either form.
    /// </summary>
    public MotionKeyNameData? MotionKeyName { get; set; }

    public DataSkill Clone() => this.DeepCopy();

    /// <summary>The names of the skill's three motions.</summary>
    public sealed class MotionKeyNameData
    {
        public string Motion1 { get; set; } = "";
        public string Motion2 { get; set; } = "";
        public string Motion3 { get; set; } = "";
    }
}
