namespace TideLark.Data.Player;

/// <summary>Holds the item stacks, and counts and spends items and currencies alike by item id.</summary>
public sealed class UserItemDataService : DataServiceBase<UserItemDataService>
{
    UserItemData _userItemData = [];

    public UserItemData UserItems => _userItemData;

    public static bool IsUserStatusData(int itemId) => CurrencyId.IsCurrency(itemId);

    public static bool IsPayCurrecy(int itemId) => itemId == CurrencyId.JemPay;

    /// <summary>Reads the item list from the server again.</summary>
    public void DoRefresh(Action? callback = null) =>
        GetUserData(
            URIMapper.EndpointType.Item,
            answer =>
            {
                _userItemData = answer.data;
                UserDataService.RefreshHeader();
                callback?.Invoke();
            },
            new UserItemDataWrapper { data = UserItems }
        );

    public int GetItemCount(int itemId, bool isCombinePayAndFree) =>
        IsUserStatusData(itemId)
            ? UserDataService.Instance.UserStatusData.Balance(itemId, isCombinePayAndFree)
            : FindStack(itemId)?.num ?? 0;

    public bool HaveItem(int itemId, bool isCombinePayAndFree) => GetItemCount(itemId, isCombinePayAndFree) > 0;

    public bool HaveItem(int itemId, int num, bool isCombinePayAndFree) =>
        GetItemCount(itemId, isCombinePayAndFree) >= num;

    /// <summary>The stack of an item; for a currency, a new stack that is no part of the list.</summary>
    public UserItemDataEntity? GetItemData(int itemId) =>
        IsUserStatusData(itemId)
            ? new UserItemDataEntity { item_id = itemId, num = GetItemCount(itemId, isCombinePayAndFree: false) }
            : FindStack(itemId);

    /// <summary>Spends without checking the count. SP quest keys are spent by their own operation alone.</summary>
    public void UseItem(int itemId, int num, bool isCombinePayAndFree)
    {
        if (!IsUserStatusData(itemId))
        {
            FindStack(itemId)?.num -= num;
            UserDataService.RefreshHeader();
        }
        else if (itemId != CurrencyId.SPQuestKey)
            UserDataService.Instance.Spend(itemId, num, isCombinePayAndFree);
    }

    /// <summary>Replaces the held stacks, and shows the header's items (the raid coins among them) at their new counts.</summary>
    public void GainItemData(IEnumerable<UserItemDataEntity>? stacks)
    {
        var isChanged = false;
        foreach (var stack in stacks ?? [])
            isChanged |= Gain(stack);
        if (isChanged)
            UserDataService.RefreshHeader();
    }

    /// <summary>Replaces the held stack. Currencies are ignored: they arrive in the account row.</summary>
    public void GainItemData(UserItemDataEntity stack)
    {
        if (Gain(stack))
            UserDataService.RefreshHeader();
    }

    bool Gain(UserItemDataEntity stack)
    {
        if (IsUserStatusData(stack.item_id))
            return false;
        GainEntity(UserItems.Datas, stack);
        return true;
    }

    UserItemDataEntity? FindStack(int itemId) => UserItems.Datas.FindSingle(stack => stack.item_id == itemId);
}
