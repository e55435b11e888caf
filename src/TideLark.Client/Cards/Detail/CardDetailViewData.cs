namespace TideLark.Cards;

/// <summary>
/// The card screen's working data: copies of the player's status, card and character on which growth is tried before
/// the server confirms it, the copies taken when a change starts, and the table rows that the panels show.
/// </summary>
public sealed partial class CardDetailViewData : IViewData
{
    bool m_isEnforce;

    /// <summary>Another player's card, shown read-only.</summary>
    public CardDetailViewData(UserCardDataEntity othersCard)
    {
        CardId = othersCard.card_id;
        IsOtherUser = true;
        RefreshDeepCopyUserCard(othersCard);
        RefreshMasterData(userCardOnly: false);
        MaxLevel = UserCardDataService.Instance.GetLvMaxCurrent(MasterCardRarity, DeepCopyUserCard);
    }

    /// <summary>One of the player's own cards; the first <see cref="Refresh"/> makes the copies of it.</summary>
    public CardDetailViewData(int cardId)
    {
        CardId = cardId;
        DeepCopyUserStatus = UserDataService.Instance.UserStatusData.DeepCopy();
    }

    public int CardId { get; }
    public bool IsOtherUser { get; }

    /// <summary>Points were spent on the copies since the last refresh, and are owed to the server.</summary>
    public bool IsUpdateUserData { get; set; }
    public bool IsLvUp { get; set; }
    public bool IsGradeUp { get; set; }
    public bool IsUseExp { get; set; }
    public bool IsUseExpFree { get; set; }

    /// <summary>The fraction of a point spent in the current frame, for a smooth gauge.</summary>
    public float ExpGaugeDecimal { get; set; }
    public bool IsSphereSynthesis { get; set; }

    public UserStatusDataEntity? DeepCopyUserStatus { get; }
    public UserCardDataEntity? DeepCopyUserCard { get; private set; }
    public UserCardDataEntity? DeepCopyUserCardBeforeEnforce { get; private set; }
    public UserCharacterDataEntity? DeepCopyUserCharacter { get; private set; }
    public UserCharacterDataEntity? DeepCopyUserCharacterBeforeEnforce { get; private set; }

    public MasterCardDataEntity? MasterCard { get; private set; }
    public MasterCardRarityDataEntity? MasterCardRarity { get; private set; }
    public MasterCardRarityLevelDataEntity[] MasterCardRarityLevels { get; private set; } = [];
    public MasterCardRarityGradeDataEntity? MasterCardRarityGrade { get; private set; }
    public MasterCardLevelDataEntity? MasterCardLevel { get; private set; }
    public MasterCardGradeDataEntity? MasterCardGrade { get; private set; }
    public MasterCardGradeDataEntity[] MasterCardGrades { get; private set; } = [];
    public MasterSphereDataEntity[] MasterSpheres { get; private set; } = [];

    /// <summary>The sphere rows of each grade; null when the card's grade rows do not fit its rarity.</summary>
    public MasterSphereDataEntity[][]? MasterSpheresArray { get; private set; }
    public MasterCardSkillDataEntity[] MasterCardSkills { get; private set; } = [];
    public int MaxLevel { get; private set; }
    public TotalGradeUpCost GradeUpCost { get; private set; } = new(CardType.Free);

    /// <summary>A change is under way; setting it takes the copies from before the change.</summary>
    public bool IsEnforce
    {
        get => m_isEnforce;
        set
        {
            if (value && !m_isEnforce)
            {
                DeepCopyUserCardBeforeEnforce = DeepCopyUserCard?.DeepCopy();
                DeepCopyUserCharacterBeforeEnforce = DeepCopyUserCharacter?.DeepCopy();
            }
            else if (!value && m_isEnforce)
                ExpGaugeDecimal = 0;
            m_isEnforce = value;
        }
    }

    public bool IsExpGaugeGain =>
        m_isEnforce && DeepCopyUserCardBeforeEnforce is { } before && before.exp != DeepCopyUserCard?.exp;

    public bool IsEnforceable => !IsOtherUser && !IsMaxLv() && (SuitPool > 0 || FreePool > 0);

    public bool IsEnableGradeUpButton =>
        !IsOtherUser
        && DeepCopyUserCard is { } card
        && !UserCardDataService.Instance.IsMaxGrade(MasterCard?.card_rarity_id ?? 0, card.grade)
        && GradeUpCost.IsPossible;

    int SuitPool => DeepCopyUserStatus?.GetExpPoint(MasterCard?.Card_Type ?? CardType.Free) ?? 0;
    int FreePool => DeepCopyUserStatus?.GetExpPoint(CardType.Free) ?? 0;
    static UserStatusDataEntity Stored => UserDataService.Instance.UserStatusData;

    /// <summary>Brings the working data back to the stored records.</summary>
    /// <param name="isUserData">True to take the level and experience from the stored card too.</param>
    public void Refresh(bool isUserData)
    {
        if (m_isEnforce)
            ExpGaugeDecimal = 0;
        m_isEnforce = IsGradeUp = IsUpdateUserData = IsLvUp = IsUseExp = IsUseExpFree = false;
        if (IsOtherUser || UserCardDataService.Instance.GetUserCard(CardId) is not { } stored)
            return;

        var (exp, lv) =
            DeepCopyUserCard is { } working && !isUserData ? (working.exp, working.lv) : (stored.exp, stored.lv);
        var copy = stored.DeepCopy();
        (copy.exp, copy.lv) = (exp, lv);
        copy.RefreshUserCardParameter();
        DeepCopyUserCard = copy;
        ExpGaugeDecimal = 0;

        RefreshMasterData(userCardOnly: false);
        DeepCopyUserCharacter = UserCharacterDataService
            .Instance.GetUserCharacterData(MasterCard?.character_id ?? 0)
            ?.DeepCopy();
        MaxLevel = UserCardDataService.Instance.GetLvMaxCurrent(MasterCardRarity, DeepCopyUserCard);
        UpdateTotalGradeUpCost();
    }

    public void RefreshMasterData(bool userCardOnly)
    {
        var cards = MasterCardDataService.Instance;
        var spheres = MasterSphereDataService.Instance;
        if (DeepCopyUserCard is { } card)
        {
            MasterCardLevel = cards.GetCardLevelData(card.card_id, card.lv);
            MasterCardGrade = cards.GetCardGradeData(card.card_id, card.grade);
            MasterSpheres = spheres.GetMasterSpheres(MasterCardGrade);
        }
        if (userCardOnly)
            return;

        var rarities = MasterCardRarityDataService.Instance;
        MasterCard = cards.GetMasterCardDataEntity(CardId);
        MasterCardRarity = rarities.GetCardRarityData(MasterCard?.card_rarity_id ?? 0);
        MasterCardRarityLevels = rarities.GetCardRarityLevelDatas(MasterCard?.card_rarity_id ?? 0);
        MasterCardRarityGrade = rarities.GetCardRarityGradeData(
            MasterCard?.card_rarity_id ?? 0,
            DeepCopyUserCard?.grade ?? UserCardDataEntity.GRADE_DEFAULT
        );
        MasterCardGrades = cards.GetCardGradeDatas(CardId);
        MasterSpheresArray = spheres.GetMasterSpheres(MasterCardGrades, MasterCardRarity);
        MasterCardSkills = [.. MasterCardSkillDataService.Instance.GetMstSkillDataListByCardId(CardId)];
    }

    /// <summary>Takes a copy of the card, marked as another's so that its medal bonuses come from its own list.</summary>
    public void RefreshDeepCopyUserCard(UserCardDataEntity card)
    {
        var copy = card.DeepCopy();
        copy.IsOthersCard = true;
        DeepCopyUserCard = copy;
    }

    public void SetUseExpPointType()
    {
        IsUseExp = SuitPool > 0;
        IsUseExpFree = FreePool > 0 && SuitPool < 1;
    }

    /// <summary>Spends points of the status copy on the working card, the suit's pool first.</summary>
    public bool UseExpPoint(float amount)
    {
        IsLvUp = IsUseExp = IsUseExpFree = false;
        if (DeepCopyUserStatus is not { } status || DeepCopyUserCard is not { } card)
            return false;
        var suit = MasterCard?.Card_Type ?? CardType.Free;
        var (a, b) = (status.GetExpPoint(suit), status.GetExpPoint(CardType.Free));
        if (amount <= 0 || (a <= 0 && b < 1) || IsMaxLv())
            return false;

        ExpGaugeDecimal = amount % 1;
        var (c, d) = ((int)amount, 0);
        if (c > a)
            (d, c) = (Math.Min(c - a, b), a);
        status.SetExpPoint(suit, a - c);
        status.SetExpPoint(CardType.Free, b - d);
        card.exp += c + d;

        var start = card.lv;
        while (card.lv < MaxLevel && card.exp >= Border(card.lv + 1))
            card.lv++;
        if (card.lv != start)
        {
            IsLvUp = true;
            card.RefreshUserCardParameter();
            RefreshMasterData(userCardOnly: true);
        }

        IsUseExp = c > 0;
        IsUseExpFree = d > 0;
        IsUpdateUserData = true;
        return true;
    }

    /// <summary>The working card's experience and level and the suit's and free pools, for <see cref="TakeBack"/>.</summary>
    public (int Exp, int Lv, int Suit, int Free) SpendState =>
        (DeepCopyUserCard?.exp ?? 0, DeepCopyUserCard?.lv ?? 0, SuitPool, FreePool);

    /// <summary>Sets the working card and the pools back to where a <see cref="SpendState"/> found them.</summary>
    public void TakeBack((int Exp, int Lv, int Suit, int Free) state)
    {
        if (DeepCopyUserStatus is not { } status || DeepCopyUserCard is not { } card)
            return;
        status.SetExpPoint(MasterCard?.Card_Type ?? CardType.Free, state.Suit);
        status.SetExpPoint(CardType.Free, state.Free);
        var levelled = card.lv != state.Lv;
        (card.exp, card.lv) = (state.Exp, state.Lv);
        ExpGaugeDecimal = 0;
        if (!levelled)
            return;
        card.RefreshUserCardParameter();
        RefreshMasterData(userCardOnly: true);
    }

    /// <summary>The experience that the working level spans.</summary>
    public int GetExpBorder()
    {
        var lv = DeepCopyUserCard?.lv ?? 1;
        return lv < MaxLevel ? Border(lv + 1) - Border(lv) : Border(MaxLevel) - Border(MaxLevel - 1);
    }

    public int GetUseExpPoint() => Stored.GetExpPoint(MasterCard?.Card_Type ?? CardType.Free) - SuitPool;

    public int GetUseExpFreePoint() => Stored.GetExpPoint(CardType.Free) - FreePool;

    public void ResetExpPoint()
    {
        if (DeepCopyUserStatus is not { } status)
            return;
        for (var type = CardType.Free; type < CardType.Num; type++)
            status.SetExpPoint(type, Stored.GetExpPoint(type));
    }

    public bool IsMaxLv() => (DeepCopyUserCard?.lv ?? 0) >= MaxLevel;

    /// <summary>
    /// What the level-point request gives back before it is sent: once a hold has reached a new level with points
    /// still left, the experience run past that level's border goes back to the pools, to the free one first as far as
    /// free points were spent, and the card ends on the border. Nothing once the pools are empty.
    /// </summary>
    public ExpGiveBack GetExpGiveBack()
    {
        if (
            DeepCopyUserCard is not { } card
            || card.lv <= (DeepCopyUserCardBeforeEnforce?.lv ?? card.lv)
            || (FreePool <= 0 && SuitPool <= 0)
        )
            return default;
        var over = card.exp - Border(card.lv);
        var toFree = Math.Min(over, GetUseExpFreePoint());
        return new(over, toFree, over - toFree);
    }

    /// <summary>
    /// The give-back that a release would make now, while the button is held: the panels show the card and the pools
    /// as the request will leave them, so the gauge never reads experience that the release takes back.
    /// </summary>
    public ExpGiveBack HeldExpGiveBack => m_isEnforce ? GetExpGiveBack() : default;

    /// <summary>A pool of the status copy as the panels show it, with what a release now would give back to it.</summary>
    public int GetShownExpPoint(CardType type)
    {
        var pool = DeepCopyUserStatus?.GetExpPoint(type) ?? 0;
        var back = HeldExpGiveBack;
        if (type == CardType.Free)
            pool += back.ToFree;
        if (type == (MasterCard?.Card_Type ?? CardType.Free))
            pool += back.ToSuit;
        return pool;
    }

    public void Upgrade()
    {
        Refresh(false);
        IsGradeUp = true;
    }

    public void ResetStatusFlg() => IsGradeUp = IsLvUp = false;

    /// <summary>The total experience of a level, within the cap and the rows.</summary>
    public int Border(int level) => UserCardDataService.GetExpBorder(level, MaxLevel, MasterCardRarityLevels);
}
