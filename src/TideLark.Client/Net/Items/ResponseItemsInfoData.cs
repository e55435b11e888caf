namespace TideLark.Net;

/// <summary>What an operation gave the player. Its rows are new totals, never increments.</summary>
public class ResponseItemsInfoData
{
    /// <summary>What was granted, for display.</summary>
    public List<ReceiveItemList>? receive_item_list;
    public UserStatusDataEntity? user;
    public List<UserPresentData>? presents;
    public List<UserItemDataEntity>? items;
    public List<UserSphereDataEntity>? spheres;
    public List<UserCardDataEntity>? cards;
    public List<UserMedalDataEntity>? medals;
    public List<UserCharacterDataEntity>? characters;

    /// <summary>What changed about each of the cards; null until the record has been applied.</summary>
    public List<DiffCard>? DiffCards { get; set; }

    public bool IsPresentDataExist => presents is { Count: > 0 };
    public bool IsCardDataExist => cards is { Count: > 0 };
    public bool IsItemDataExist => items is { Count: > 0 };
    public bool IsSphereDataExist => spheres is { Count: > 0 };
    public bool IsMedalDataExist => medals is { Count: > 0 };
    public bool IsCharacterDataExist => characters is { Count: > 0 };
    public bool IsReceiveItemExist => receive_item_list is { Count: > 0 };

    public void AddDiffCard(DiffCard diff) => (DiffCards ??= []).Add(diff);

    /// <summary>What one answer changed about one card.</summary>
    public sealed class DiffCard
    {
        public bool isNew { get; set; }
        public int id { get; set; }
        public int limit_break_count { get; set; }

        /// <summary>Crystals received for surplus copies.</summary>
        public int crystal_num { get; set; }

        /// <summary>Copies that were turned into crystals.</summary>
        public int crystal_count { get; set; }

        public bool isLimitBreak => limit_break_count > 0;
        public bool isCrystal => crystal_count > 0;
    }
}
