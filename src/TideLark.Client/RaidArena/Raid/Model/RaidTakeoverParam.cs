namespace TideLark.RaidArena;

/// <summary>The outcome of one raid attack, as the server computed it, on its way from the party screen to the result.</summary>
public sealed class RaidTakeoverParam : ITransitionTakeOverParameter
{
    public RaidTakeoverParam(
        RaidCaseParam param,
        int partsId,
        bool isFinished,
        bool isBroken,
        int lvAverage,
        int power,
        int bonus,
        int score,
        IReadOnlyList<int> damages,
        ResponseItemsInfoData itemsInfoData
    )
    {
        (Param, PartsId, IsFinished, IsBroken) = (param, partsId, isFinished, isBroken);
        var borders = MasterRaidDataService.Instance.GetEvaluationBorders(param.GroupId, isFilter: false);
        Threshold = [.. borders.Skip(1)];
        Damages = [.. damages];
        (LvAverage, Power, Bonus) = (lvAverage, power, bonus);
        Score = Math.Min(score, PartsHpMax);
        this.itemsInfoData = itemsInfoData;
    }

    public RaidCaseParam Param { get; set; }
    public int PartsId { get; set; }
    public bool IsFinished { get; set; }
    public bool IsBroken { get; set; }
    public int LvAverage { get; set; }
    public int Power { get; set; }
    public int Bonus { get; set; }
    public int Score { get; set; }
    public int[] Damages { get; set; }

    /// <summary>The evaluation borders of the raid's group, ascending, without the lowest.</summary>
    public int[] Threshold { get; set; }

    /// <summary>The replay's last frame, once it has been captured.</summary>
    public Texture? ScreenShot { get; set; }
    public ResponseItemsInfoData itemsInfoData { get; set; }

    public ulong RaidNo => Param.RaidNo;
    public int RaidId => Param.RaidId;
    public int RaidLv => Param.Lv;
    public string? PartsName => Param.GetPartsName(PartsId);
    public int PartsHpMax => Param.GetPartsHpMax(PartsId);
}
