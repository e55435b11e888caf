/*
 * Narrows the guests on offer through three lists: m_dataList holds what the request brought,
 * m_limitedDataList what the party's limits leave of that, and m_dispDataList the same guests in
 * the order of display. Load fills all three, RefreshLimitedDataList rebuilds the second and third
 * from the first without a new request, and ApplyFilter rebuilds only the third from the second.
 * New limits therefore undo the last sorting until ApplyFilter runs again. Look-ups by index read
 * the display list, while the look-up by player id reads the limited one.
 */
using static TideLark.Party.GuestCardData;

namespace TideLark.Party;

/// <summary>The guests on offer: all of them, those who may join this party, and those in the order of display.</summary>
public sealed class GuestListDataSource : ListDataSource<GuestCardData>
{
    const int FRIEND_MAX_COUNT = 15;
    const int RECOMMEND_MAX_COUNT = 15;
    const int TutorialCardId = 3001,
        TutorialGrade = 3,
        TutorialLevel = 10,
        TutorialRank = 10;

    /// <summary>
    /// Every ApplyFilter starts from this list and leaves it as it is, so one filter never narrows
    /// the result of another.
    /// </summary>
    List<GuestCardData> m_limitedDataList = [];
    List<GuestCardData> m_dispDataList = [];

    /// <param name="callback">Not called when the request fails.</param>
    public void Load(int gradeLimit, IReadOnlyList<int> charaIds, Battle.BattleType questType, Action callback)
    {
        var api = GameApiManager.Instance;
        if (QuestDeckEditView.IsTutorial)
        {
            // The three fields share one list here, and neither the grade limit nor charaIds is
            // applied. The callback runs before Load returns, unlike after a request.
            m_dispDataList = m_limitedDataList = m_dataList = [CreateTutorialGuest()];
            callback();
        }
        else if (questType == Battle.BattleType.AnotherQuest)
            api.APICall_GetAnotherQuestFriend(OnAnswer);
        else if (questType == Battle.BattleType.EventQuest)
            api.APICall_GetEventQuestFriend(OnAnswer);
        else
            api.APICall_GetQuestFriend(OnAnswer);

        // Uses the limits that were given to Load, so a caller whose limits have changed since has
        // to refresh them afterwards.
        void OnAnswer(ResponseQuestFriend answer)
        {
            if (!answer.Content.IsSuccess)
                return;
            var friends = GuestsOf(answer.Content.data?.u_friends, GuestType.Friend);
            var recommended = GuestsOf(answer.Content.data?.recommend_u_friends, GuestType.Recommend);
            foreach (var friend in friends)
            {
                // A player in both lists stays as a friend. Each friend entry removes at most one
                // recommendation, the last that matches: recommended A, B, A with friend A leaves
                // A, B. An index of -1 means no match and removes nothing.
                if (recommended.FindLastIndex(guest => guest.Id == friend.Id) is >= 0 and var twin)
                    recommended.RemoveAt(twin);
            }
            m_dataList = [.. friends, .. recommended];
            // Has to come before the limits are applied, because they read the saved guests of
            // this same service.
            UserSaveDataService.Instance.RefreshLimitedGuest();
            RefreshLimitedDataList(gradeLimit, charaIds);
            callback();
        }
    }

    public void RefreshLimitedDataList(int gradeLimit, IReadOnlyList<int> charaIds)
    {
        var usedLately = UserSaveDataService.Instance.LimitedGuestSaveData.Guests;
        // A guest must pass all three tests: a character not in charaIds, an id not among the
        // saved guests, and a grade within the limit. A limit at or below UNLIMITED_FRIEND_GRADE
        // switches the grade test off; above it the limit is inclusive, so a limit of 5 admits
        // grade 5 but not 6.
        var usable = m_dataList.FindAll(guest =>
            !charaIds.Contains(guest.Card.CharaId)
            && !usedLately.Exists(used => used.friendId == guest.Id)
            && (gradeLimit <= MasterMainQuestDataEntity.UNLIMITED_FRIEND_GRADE || guest.Card.grade <= gradeLimit)
        );
        // The caps count after the tests, so a guest who is ruled out takes no place: 40 friends
        // with 12 usable give 12, and 20 usable give 15. With both kinds the list holds 30 at
        // most, friends first.
        m_dispDataList = m_limitedDataList = [
            .. usable.Where(guest => guest.Type == GuestType.Friend).Take(FRIEND_MAX_COUNT),
            .. usable.Where(guest => guest.Type == GuestType.Recommend).Take(RECOMMEND_MAX_COUNT),
        ];
    }

    public void ApplyFilter(int flag)
    {
        // Sort yields nothing for a flag without a category, which empties the display list. The
        // ordering by type is stable, so it keeps the card order within each kind and puts
        // Recommend (0) before Friend (1).
        var rated = m_limitedDataList.ConvertAll(guest => new UserCardDataWithRarityId(guest));
        m_dispDataList = [.. UserCardDataWithRarityId.Sort(rated, flag).OrderBy(guest => guest.Type)];
    }

    /// <summary>
    /// Null for a negative index or one past the end, which callers can use to stop a loop.
    /// </summary>
    public GuestCardData? GetDispData(int index) => m_dispDataList.ElementAtOrDefault(index);

    public int DispDataCount() => m_dispDataList.Count;

    /// <summary>Null outside the list.</summary>
    public override GuestCardData GetDispCellData(int index) => GetDispData(index)!;

    /// <summary>
    /// Finds a guest whom the current filter leaves out of the display, but not one whom the limits
    /// exclude.
    /// </summary>
    public GuestCardData? GetDataFromFriendId(string friendId) =>
        m_limitedDataList.FindLast(guest => guest.Id == friendId);

    public void Unload() => (m_dataList, m_dispDataList) = ([], []);

    /// <summary>Leaves out players whose card is missing or unknown.</summary>
    static List<GuestCardData> GuestsOf(List<FriendData>? players, GuestType type)
    {
        // A null list gives an empty one. Each guest made here has its card_info set, which
        // GuestCardData.Card relies on.
        List<GuestCardData> guests = [];
        foreach (var player in players ?? [])
        {
            if (
                player?.card_info is not { } card
                || MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id) is null
            )
                continue;
            // Otherwise the card's power would count this player's medals.
            card.IsOthersCard = true;
            guests.Add(new(player, type));
        }
        return guests;
    }

    static GuestCardData CreateTutorialGuest() =>
        new(
            new FriendData
            {
                nickname = MasterTextDataService.Instance.Format("PARTY_TUTORIAL_GUEST"),
                rank_id = TutorialRank,
                last_login_ts = DateTimeUtility.NowUnixTime,
                card_info = new()
                {
                    card_id = TutorialCardId,
                    grade = TutorialGrade,
                    lv = TutorialLevel,
                    IsOthersCard = true,
                },
            },
            GuestType.Recommend
        );

    /// <summary>A guest with the rarity of the lent card.</summary>
    public sealed class UserCardDataWithRarityId(GuestCardData guest) : RatedCard<GuestCardData>(guest, guest.Card);
}
