/*
 * Keeps the player's cards in one list and finds them by card id or character id. The lookups hand
 * out the stored entities themselves, so a change made through a result shows in the list.
 * setEquipMedal and SetSphereSlotStatus write the slot first and refresh the card's parameters
 * afterwards. The friend methods build separate entities without adding them to the list, and
 * GetCardParameterWithoutMedal computes from master data without storing its result.
 */
namespace TideLark.Data.Player;

/// <summary>Holds the player's cards and answers what the card screens ask about them.</summary>
public sealed partial class UserCardDataService : DataServiceBase<UserCardDataService>
{
    readonly UserCardData _userCardData = [];

    public UserCardData UserCards => _userCardData;

    static MasterCardDataService MasterCards => MasterCardDataService.Instance;
    static MasterCardRarityDataService Rarities => MasterCardRarityDataService.Instance;
    static MasterSphereDataService MasterSpheres => MasterSphereDataService.Instance;

    /// <summary>
    /// The list is a new one, so adding or removing entries leaves the service's own list alone,
    /// but the cards in it are shared.
    /// </summary>
    public List<UserCardDataEntity> GetList() => [.. UserCards];

    public int GetListCount() => UserCards.Count;

    public UserCardDataEntity? GetFirstUserCard() => UserCards.FirstOrDefault();

    /// <summary>
    /// Gives null for a card the player lacks. Card ids have to be unique in the list, because
    /// SingleOrDefault throws when two cards match.
    /// </summary>
    public UserCardDataEntity? GetUserCard(int cardId) => UserCards.SingleOrDefault(card => card.card_id == cardId);

    public bool HasCardId(int cardId) => UserCards.Any(card => card.card_id == cardId);

    /// <summary>
    /// A card that is not held has level 0, and CalcRaidDamage passes that level on to its
    /// estimate.
    /// </summary>
    public int GetCardLevelById(int cardId) => UserCards.Find(card => card.card_id == cardId)?.lv ?? 0;

    public int GetLimitBreakCountById(int cardId) => GetUserCard(cardId)?.limit_break_count ?? 0;

    public bool HasCharaId(int characterId) => UserCards.Any(card => card.CharaId == characterId);

    public List<UserCardDataEntity> GetCardDatasById(int characterId) =>
        UserCards.FindAll(card => card.CharaId == characterId);

    public int GetCardCountById(int characterId) => UserCards.Count(card => card.CharaId == characterId);

    /// <summary>
    /// The result follows the order of the ids, repeats a card whose id is repeated and leaves out
    /// ids that the player does not hold.
    /// </summary>
    public List<UserCardDataEntity> GetUserCardDatasByCardIdList(IEnumerable<int> cardIds) =>
        [.. cardIds.Select(GetUserCard).OfType<UserCardDataEntity>()];

    public static UserCardDataEntity GetFriendCard(int cardId, int level, int grade, int limitBreakCount) =>
        new()
        {
            card_id = cardId,
            lv = level,
            grade = grade,
            limit_break_count = limitBreakCount,
            IsOthersCard = true,
        };

    /// <summary>
    /// Null friends are skipped. The limit break count is given as 0, so these cards report skill
    /// level 1.
    /// </summary>
    public static List<UserCardDataEntity> GetFriendCardDatas(IEnumerable<FriendData?> friends) =>
        [
            .. friends
                .OfType<FriendData>()
                .Select(friend =>
                    GetFriendCard(friend.leader_card_id, friend.leader_card_lv, friend.leader_card_grade, 0)
                ),
        ];

    /// <summary>The strongest other card of the same character; of equals, the earlier.</summary>
    public UserCardDataEntity? GetSupporterData(UserCardDataEntity card) =>
        UserCards
            .Where(other => other.CharaId == card.CharaId && other.card_id != card.card_id)
            .MaxBy(other => other.Param.power_total);

    public bool IsCostumeUnlock(MasterCharacterCostumeDataEntity costume) =>
        HasCardId(costume.unlock_1) || HasCardId(costume.unlock_3) || HasCardId(costume.unlock_5);

    public static bool IsUseSkill(UserCardDataEntity card, MasterCardSkillDataEntity skill) =>
        IsUseSkill(card, skill.skill_id);

    /// <summary>
    /// The skill is looked up among the card's own master rows, so a skill of another card gives
    /// false even if the grade would be high enough.
    /// </summary>
    public static bool IsUseSkill(UserCardDataEntity card, int skillId) =>
        MasterCardSkillDataService
            .Instance.GetMstSkillDataListByCardId(card.card_id)
            .FirstOrDefault(skill => skill.skill_id == skillId)
            is { } row
        && card.CanUse(row);

    /// <summary>Puts a medal into the slot of its shape; serial number 0 empties the slot.</summary>
    public bool setEquipMedal(int cardId, int medalSeqNo, MedalShapeType shape)
    {
        if (GetUserCard(cardId) is not { } card)
            return false;

        if (shape == MedalShapeType.Octo)
            card.u_medal_seq_no_1 = medalSeqNo;
        else if (shape == MedalShapeType.Hexa)
            card.u_medal_seq_no_2 = medalSeqNo;
        card.RefreshUserCardParameter();
        return true;
    }

    /// <summary>
    /// An unknown card id does nothing. The flag is written before the refresh so that the refresh
    /// runs with the new slot state.
    /// </summary>
    public void SetSphereSlotStatus(int cardId, SphereSlot slot, int status)
    {
        var card = GetUserCard(cardId);
        card?.SetSphereFlag(slot, status);
        card?.RefreshUserCardParameter();
    }

    /// <summary>The values that level, grade and spheres give, indexed by effect id.</summary>
    public int[] GetCardParameterWithoutMedal(UserCardDataEntity card)
    {
        var level = MasterCards.getMasterCardLevelDataEntityByCardIdAndLevel(card.card_id, card.lv);
        var grade = MasterCards.GetCardGradeData(card.card_id, card.grade);
        var spheres = card.GetEquippedSpheres(grade);

        // Effect ids serve directly as indexes, hence the extra element: with 43 effects the
        // length is 44 and the last index 43. An id greater than the number of effects would
        // throw.
        var values = new int[Battle.StatusBonusEffects.Count + 1];
        foreach (var effect in Battle.StatusBonusEffects)
            values[(int)effect] =
                MasterCardDataService.GetBuffValue(level, grade, effect)
                + spheres.Sum(sphere => MasterSphereDataService.GetBuffValue(sphere, effect));
        return values;
    }

    /// <summary>
    /// The callback may be null; otherwise it receives the success flag and the same card object
    /// that was passed in, which is not changed here.
    /// </summary>
    public static void CallNetworkAPI_SetCardStoryCheck(
        UserCardDataEntity card,
        int storyNo,
        Action<bool, UserCardDataEntity>? callback
    ) =>
        GameApiManager.Instance.APICall_PostUserCardStory(card.card_id, storyNo, response =>
            callback?.Invoke(response.Content.IsSuccess, card)
        );

    public void GainCardData(UserCardDataEntity card) => GainEntity(UserCards.Datas, card);

    public void GainCardData(List<UserCardDataEntity>? cards) => GainEntity(UserCards.Datas, cards);
}
