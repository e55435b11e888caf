namespace TideLark.Data.Player;

// What the player is given: the item changes of answers, the login bonus and the penguin express.
partial class UserDataService
{
    const int HighestExpressType = 3;

    bool m_needLoginBonusCall = true;

    public bool NeedLoginBonusCall => m_needLoginBonusCall || UserSaveDataService.Instance.CanGetLoginBonus;

    public bool IsPenguinExpressVoicePlay { get; private set; } = true;

    /// <summary>Applies the item changes of an answer, and notes in it what changed about each card.</summary>
    public void GainItemsInfoData(ResponseItemsInfoData? data)
    {
        if (data is null)
            return;
        if (data.user is not null)
            UserStatusData = data.user;

        var cards = UserCardDataService.Instance;
        foreach (var card in data.cards ?? [])
            data.AddDiffCard(Difference(card, cards.GetUserCard(card.card_id)));

        UserItemDataService.Instance.GainItemData(data.items);
        UserSphereDataService.Instance.GainSphereData(data.spheres);
        cards.GainCardData(data.cards);
        UserMedalDataService.Instance.GainMedalData(data.medals);
        UserCharacterDataService.Instance.GainCharacterData(data.characters);

        var badges = BadgeManager.Instance;
        // Only ever switched on here: the getter tells whether the badge is on screen, and off screen it would read
        // false and clear the stored flag of presents still waiting.
        if (data.IsPresentDataExist)
            badges.PresentBoxVisible = true;
        badges.Save(false);
    }

    public void APICall_LoginBonus(Action<ResponseUserLoginBonus>? callback) =>
        GameApiManager.Instance.APICall_LoginBonus(response =>
        {
            if (response.Content.IsSuccess)
                m_needLoginBonusCall = false;
            callback?.Invoke(response);
        });

    public long GetPenguinExpressReceivedTime(int type) => UserStatusData.GetExpress(type).Time;

    public int GetPenguinExpressReceivedCount(int type) => UserStatusData.GetExpress(type).Count;

    public void UpdatePenguinExpressInfo(int type, long time, int num) =>
        UserStatusData.SetExpress(type, (int)time, num);

    /// <summary>The highest unlocked express type that is due; 0 when none is.</summary>
    public int GetCanReceivePenguinExpressIndex()
    {
        for (var type = HighestExpressType; type > 0; type--)
        {
            var due = GetPenguinExpressReceivedTime(type);
            if (
                MasterUnlockDataService.Instance.IsUnlockedPengEx((MasterUnlockDataService.PengExType)type)
                && (due == 0 || DateTimeUtility.GetTimeLeftNow(due) <= TimeSpan.Zero)
            )
                return type;
        }
        return 0;
    }

    public void EnablePenguinExpressVoicePlay() => IsPenguinExpressVoicePlay = true;

    public void DisablePenguinExpressVoicePlay() => IsPenguinExpressVoicePlay = false;

    static ResponseItemsInfoData.DiffCard Difference(UserCardDataEntity card, UserCardDataEntity? before) =>
        new()
        {
            isNew = before is null,
            id = card.card_id,
            limit_break_count = card.limit_break_count - (before?.limit_break_count ?? 0),
            crystal_num = card.crystal_num - (before?.crystal_num ?? 0),
            crystal_count = card.crystal_count - (before?.crystal_count ?? 0),
        };
}
