namespace TideLark.Quests;

/// <summary>Stands for an extra capsule whose content is not known.</summary>
public sealed class ExItemReward : IReward
{
    public int Item_Type => (int)ItemType.None;
    public int Item_Id => (int)ItemID.None;
    public int Item_Num => 0;
    public int Box_Type => Reward.ExtraBox;
}
