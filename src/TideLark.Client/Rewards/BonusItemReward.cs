namespace TideLark.Rewards;

/// <summary>An amount of all-purpose experience, presented as one reward in a silver capsule.</summary>
public sealed class BonusItemReward(int almightyExp) : IReward
{
    readonly int m_almightExpPoint = almightyExp;

    public int Item_Type => (int)ItemType.Item;
    public int Item_Id => (int)ItemID.AlmightyExp;
    public int Item_Num => m_almightExpPoint;
    public int Box_Type => (int)ResultBoxType.Silver;
}
