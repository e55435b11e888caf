namespace TideLark.Server;

// The one place where anything is given to a player, and the record that tells the client of it.
partial class Account
{
    const string OverflowMessage = "There was no room for this when you received it.";

    readonly List<ReceiveItemList> m_received = [];
    readonly List<UserMedalDataEntity> m_newMedals = [];
    readonly List<UserPresentData> m_newPresents = [];

    /// <summary>Gives goods. What there is no room for goes to the present box.</summary>
    public void Grant(params IEnumerable<Goods> rewards)
    {
        foreach (var goods in rewards.Where(goods => goods is { Type: not ItemType.None, Count: > 0 }))
        {
            var taken = goods with { Count = Math.Min(goods.Count, RoomFor(goods)) };
            if (taken.Count > 0)
            {
                Add(taken);
                m_received.Add(taken.ToRow());
            }
            if (taken.Count < goods.Count)
                SendPresent(goods with { Count = goods.Count - taken.Count }, OverflowMessage);
        }
    }

    /// <summary>How many more of that kind of goods the player can hold.</summary>
    public int RoomFor(Goods goods)
    {
        var limit = Masters.Global(ItemRules.LimitOf(goods)) is > 0 and var set ? set : int.MaxValue;
        return Math.Max(0, limit - (goods.Type == ItemType.Medal ? Medals.Count : Held(goods)));
    }

    /// <summary>Puts goods in the present box. The caller may go on to set the present's type, sender or expiry.</summary>
    public UserPresentData SendPresent(Goods goods, string message)
    {
        var present = State<PresentBox>().Add(goods, message, Call.Now);
        m_newPresents.Add(present);
        return present;
    }

    /// <summary>What this call has granted so far, and every row it has changed, however it did.</summary>
    public ResponseItemsInfoData Changes() => Changes(new ResponseItemsInfoData());

    /// <summary>Fills the item changes into an answer record.</summary>
    public T Changes<T>(T answer)
        where T : ResponseItemsInfoData
    {
        answer.user = Status;
        answer.receive_item_list = [.. m_received];
        answer.presents = [.. m_newPresents];
        answer.medals = [.. m_newMedals];
        answer.items = ChangedRows<UserItemData, UserItemDataEntity>();
        answer.spheres = ChangedRows<UserSphereData, UserSphereDataEntity>();
        answer.cards = ChangedRows<UserCardData, UserCardDataEntity>();
        answer.characters = ChangedRows<UserCharacterData, UserCharacterDataEntity>();
        return answer;
    }

    List<TRow> ChangedRows<TTable, TRow>()
        where TTable : DataObjListBase<TRow>, new()
        where TRow : notnull
    {
        if (Documents.Before<TTable>() is not { } before)
            return [];
        var unchanged = before.datas.ConvertAll(row => ServerJson.Write(row)).ToHashSet();
        return State<TTable>().FindAll(row => !unchanged.Contains(ServerJson.Write(row)));
    }

    void Add(Goods goods)
    {
        if (goods.Type == ItemType.Item)
            AddItem(goods.Id, goods.Count);
        else if (goods.Type == ItemType.Sphere)
            AddSphere(goods.Id, goods.Count);
        else
        {
            Action<int> addOne = goods.Type == ItemType.Card ? AddCard : AddMedal;
            for (var copy = 0; copy < goods.Count; copy++)
                addOne(goods.Id);
        }
    }

    void AddItem(int itemId, int count)
    {
        if (CurrencyId.IsCurrency(itemId))
            Status.Earn(itemId, count);
        else if (ItemRules.ExpPool(itemId) is { } pool)
            Status.AddExpPoint(pool, count);
        else if (ItemRules.Restores(itemId) is var (kind, isFull))
            Restore(kind, count * (isFull ? CapOf(kind) : 1));
        else if (ItemStack(itemId) is { } stack)
            stack.num += count;
        else
            Items.Add(new() { item_id = itemId, num = count });

        if (itemId == CurrencyId.Money)
            this.Count(ActionType.ACTION_USER_GOLD, count);
    }

    void AddSphere(int sphereId, int count)
    {
        if (SphereStack(sphereId) is { } stack)
            stack.num += count;
        else
            Spheres.Add(new() { sphere_id = sphereId, num = count });
        this.Count(ActionType.ACTION_SPHERE_GET, count, sphereId);
    }
}
