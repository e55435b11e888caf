namespace TideLark.Data.Player;

/// <summary>The serial numbers of newly gained medals; 0 is an empty slot.</summary>
public sealed class MedalSaveData : SaveDataEntity
{
    public const int maxNewMedalCount = 50;

    public int[] newMedalSeqNoQueue = new int[maxNewMedalCount];

    public override void Reset() => newMedalSeqNoQueue = new int[maxNewMedalCount];
}

/// <summary>The card ids of newly found chimeras; 0 is an empty slot.</summary>
public sealed class PictureBookChimeraSaveData : SaveDataEntity
{
    public const int maxNewCount = 10;

    public int[] newChimeraCardIdQueue = new int[maxNewCount];

    public override void Reset() => newChimeraCardIdQueue = new int[maxNewCount];
}
