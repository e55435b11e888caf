/*
 * Sorts the first entry of a raid reward answer into lists indexed by RewardType. A group without
 * items stays null, which readers must check. Without an entry, the ids stay 0 and all groups
 * null.
 */
namespace TideLark.RaidArena;

/// <summary>What one raid reward answer gave: the defeat's items, and each part's break items.</summary>
public sealed class RaidRewardRecieveParam
{
    /// <summary>Which group of a receipt.</summary>
    public enum RewardType
    {
        /// <summary>
        /// Kill must stay 0 and the breaks 1 to 3, since raid_parts_no is used directly as the
        /// index.
        /// </summary>
        Kill,
        Break1,
        Break2,
        Break3,
        _MAX,
    }

    public RaidRewardRecieveParam(RaidRewardData data)
    {
        if (data.datas.FirstOrDefault() is not { } entry)
            return;
        (RaidID, RaidLv) = (entry.raid_id, entry.lv);
        if (entry.finish_rewards.Count > 0)
            Rewards[(int)RewardType.Kill] = entry.finish_rewards.ConvertAll(item =>
                Item(item.item_type, item.item_id, item.item_num)
            );
        // A list is stored when the part number changes or the rows end, so a part's rows must
        // stand together. Numbers 1, 1, 3 fill Rewards[1] with two items and Rewards[3] with one.
        var (current, list) = (1, new List<ReceiveItemList>());
        foreach (var part in entry.parts_rewards.Where(part => part.raid_parts_no is >= 1 and <= 3))
        {
            if (part.raid_parts_no != current && list.Count > 0)
                (Rewards[current], list) = (list, []);
            list.Add(Item(part.item_type, part.item_id, part.item_num));
            current = part.raid_parts_no;
        }
        if (list.Count > 0)
            Rewards[current] = list;
        IsExistPresent = data.IsPresentDataExist;
    }

    public int RaidID { get; }
    public int RaidLv { get; }
    public bool IsExistPresent { get; }
    public List<ReceiveItemList>?[] Rewards { get; } = new List<ReceiveItemList>?[(int)RewardType._MAX];

    static ReceiveItemList Item(int type, int id, int num) =>
        new()
        {
            item_type = type,
            item_id = id,
            item_num = num,
        };
}
