/*
 * Describes one effect of a skill motion in whole numbers and offers its offsets as vectors. The
 * vectors are computed from the stored triples on each read, so a change to a triple shows at
 * once. TargetLookAt decides whether the rotation triple counts as a rotation or as a look-at
 * offset.
 */
namespace TideLark.Data.Master;

/// <summary>One timed visual effect of a skill motion.</summary>
public sealed class DataEffectRecord
{
    const int SoundCount = 4;
    const int Hundredths = 100;
    const int TenThousandths = 10000;

    public string EffectGroupID { get; set; } = "";
    public int MotionState { get; set; }
    public int Index { get; set; }
    public string TemplateName { get; set; } = "";
    public int Frame { get; set; }
    public int Duration { get; set; }
    public int Target { get; set; }
    public string Joint { get; set; } = "";
    public bool IsAttach { get; set; }
    public int BitFlagData { get; set; }
    public int[] OffsetPositionData { get; set; } = [0, 0, 0];
    public int[] OffsetRotationData { get; set; } = [0, 0, 0];
    /// <summary>
    /// A hundred on each axis reads as a scale of 1, so a record without scale data leaves the
    /// effect's size unchanged.
    /// </summary>
    public int[] OffsetScaleData { get; set; } = [Hundredths, Hundredths, Hundredths];
    public int TargetLookAt { get; set; }
    public string JointLookAt { get; set; } = "";
    public int LoopSetting { get; set; }
    public bool IsCahraScale { get; set; }
    public bool IsCahraSpeed { get; set; }
    public string?[] SE { get; set; } = new string?[SoundCount];
    public int[] Delay { get; set; } = new int[SoundCount];

    public Vector3 OffsetPosition => ToVector(OffsetPositionData, Hundredths);
    public Vector3 OffsetScale => ToVector(OffsetScaleData, Hundredths);

    // The rotation numbers double as the look-at offset of an effect that faces a target.
    public Vector3 OffsetRotation => FacesTarget ? Vector3.Zero : ToVector(OffsetRotationData, Hundredths);
    /// <summary>
    /// With TargetLookAt at 1 or more, the triple 5000, 0, 0 reads here as (0.5, 0, 0) and
    /// OffsetRotation is zero; with TargetLookAt at 0 it reads as a rotation of (50, 0, 0) and this
    /// is zero.
    /// </summary>
    public Vector3 OffsetLookAt => FacesTarget ? ToVector(OffsetRotationData, TenThousandths) : Vector3.Zero;

    bool FacesTarget => TargetLookAt >= 1;

    /// <summary>
    /// The vector is built first and then divided, so fractions survive: 150 by 100 gives 1.5. The
    /// array needs at least three entries, or the indexing throws.
    /// </summary>
    static Vector3 ToVector(int[] data, int unit) => new Vector3(data[0], data[1], data[2]) / unit;

    /// <summary>The option bits of <see cref="BitFlagData"/>.</summary>
    [Flags]
    public enum BitFlag
    {
        None = 0,
    }
}
