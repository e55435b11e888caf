namespace TideLark.Data.Master;

/// <summary>The three parts of each raid boss.</summary>
[MasterTable("raid2_parts.json")]
public sealed class MasterRaidPartsData : DataObjListBase<MasterRaidPartsDataEntity>
{
    public MasterRaidPartsDataEntity? ByNumber(int raidId, int partsNo) =>
        datas.Find(row => row.raid_id == raidId && row.raid_parts_no == partsNo);
}

/// <summary>A breakable part of a raid boss; its damage coefficients are per 10,000.</summary>
public sealed class MasterRaidPartsDataEntity : EntityBase
{
    public const int NeutralCoefficient = 10000;

    public int raid_id;

    /// <summary>From 1.</summary>
    public int raid_parts_no;
    public int reward_evaluation_id_1;
    public int reward_evaluation_id_2;
    public int reward_parts_id_1;
    public int reward_parts_id_2;
    public string parts_name = "";
    public string icon = "";
    public string list_icon = "";
    public string reward_icon = "";
    public TemplateTransform prefab = new();

    /// <summary>The model joint at which the part sits.</summary>
    public string indirect = "";

    /// <summary>Distance of the part's icon from that joint.</summary>
    public int range;
    public int spades_coefficient;
    public int hearts_coefficient;
    public int clubs_coefficient;
    public int diamonds_coefficient;
    public int rod_coefficient;
    public int big_rod_coefficient;
    public int pole_coefficient;
    public int crusher_coefficient;
    public int shooter_coefficient;
    public int big_shooter_coefficient;
    public int archery_coefficient;
    public int grapples_coefficient;
    public int manipulator_coefficient;

    public int CoefficientOf(CardType suit) =>
        suit switch
        {
            CardType.Spade => spades_coefficient,
            CardType.Heart => hearts_coefficient,
            CardType.Club => clubs_coefficient,
            CardType.Dia => diamonds_coefficient,
            _ => NeutralCoefficient,
        };

    /// <summary>How the boss is turned (degrees) and scaled (per 10,000) to show the part.</summary>
    public sealed class TemplateTransform : EntityBase
    {
        public int first_angle_x;
        public int first_angle_y;
        public int first_angle_z;
        public int first_scale;
    }
}
