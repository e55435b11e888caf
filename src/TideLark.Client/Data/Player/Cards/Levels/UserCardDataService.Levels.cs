namespace TideLark.Data.Player;

// Level caps, experience borders and spending experience points on a card.
partial class UserCardDataService
{
    public int GetLvMaxCurrent(MasterCardRarityDataEntity? rarity, UserCardDataEntity? card) =>
        rarity is null || card is null
            ? UserCardDataEntity.LEVEL_DEFAULT
            : LevelCurve.CardCap(
                rarity,
                Rarities.GetCardRarityGradeData(rarity.id, card.grade),
                card.limit_break_count
            );

    /// <summary>The total experience of a level, which is first brought within the cap and the rows.</summary>
    public static int GetExpBorder(int level, int levelCap, IReadOnlyList<MasterCardRarityLevelDataEntity>? levels) =>
        levels is { Count: > 0 }
            ? levels[Math.Clamp(level, 1, Math.Clamp(levelCap, 1, levels.Count)) - 1].exp_border
            : 0;

    /// <summary>The level that a total of <paramref name="expGain"/> reaches; <paramref name="expCurrent"/> is not added.</summary>
    public static int GetLvEnforced(
        int lvCurrent,
        int lvMaxCurrent,
        int expCurrent,
        int expGain,
        IReadOnlyList<MasterCardRarityLevelDataEntity>? levels
    )
    {
        if (expGain == 0 || levels is not { Count: > 0 })
            return lvCurrent;
        return Math.Min(
            lvMaxCurrent,
            LevelCurve.Reach(lvCurrent, lvMaxCurrent, expGain, level => GetExpBorder(level, lvMaxCurrent, levels))
        );
    }

    public int GetLevelUpAmount(int cardId, int level, int exp)
    {
        if (GetUserCard(cardId) is not { } card)
            return 0;
        var cap = GetLvMaxCurrent(Rarities.GetCardRarityData(MasterCards.GetRarityById(cardId)), card);
        return LevelCurve.Reach(level, cap, exp, lv => Rarities.GetExpBorderByLv(cardId, lv)) - level;
    }

    /// <summary>A copy of the card as it would be after gaining the experience.</summary>
    public UserCardDataEntity? GetCloneDataWithRefreshedLevel(int cardId, int expGain)
    {
        if (GetUserCard(cardId)?.Clone() is not { } preview)
            return null;
        preview.exp += expGain;
        preview.lv += GetLevelUpAmount(cardId, preview.lv, preview.exp);
        return preview;
    }

    /// <summary>Spends experience points on a card; the caller has worked out the level that they give.</summary>
    public void RequestLevelPoint(
        int cardId,
        int newExp,
        int newLevel,
        int suitPoints,
        int freePoints,
        Action<ResponseCardLevelPoint>? callback
    ) => GameApiManager.Instance.APICall_PostCardLevelPoint(cardId, suitPoints, freePoints, response =>
        {
            if (response.Content.IsSuccess && GetUserCard(cardId) is { } card)
            {
                UserCharacterDataService.Instance.AddExpPoint(
                    MasterCards.CardIdToCharacterId(cardId),
                    newLevel - card.lv
                );
                (card.lv, card.exp) = (newLevel, newExp);
                card.RefreshUserCardParameter();
                UserDataService.Instance.AddExpPoint(CardType.Free, -freePoints);
                UserDataService.Instance.AddExpPoint(MasterCards.GetCardTypeById(cardId), -suitPoints);
            }
            callback?.Invoke(response);
        });
}
