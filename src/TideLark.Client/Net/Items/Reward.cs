namespace TideLark.Net;

/// <summary>An item that a run dropped, as the reward screens read it.</summary>
public interface IReward
{
    int Item_Type { get; }
    int Item_Id { get; }
    int Item_Num { get; }
    int Box_Type { get; }
}

/// <summary>A drop of a quest or a raid.</summary>
public sealed class Reward : EntityBase, IReward
{
    public const int SilverBox = 1;
    public const int GoldBox = 2;
    public const int ExtraBox = 3;

    public int item_type;
    public int item_id;
    public int item_num;
    public int box_type;

    public int Item_Type => item_type;
    public int Item_Id => item_id;
    public int Item_Num => item_num;
    public int Box_Type => box_type;
}

/// <summary>A reward for the first clear of a quest.</summary>
public sealed class FirstReward
{
    public int item_type;
    public int item_id;
    public int item_num;
}

/// <summary>An item that an answer granted or offers.</summary>
public sealed class ReceiveItemList
{
    public int item_type;
    public int item_id;
    public int item_num;
}
