namespace TideLark.Data.Player;

partial class UserMedalDataService
{
    /// <summary>Passed as the future level to have it worked out from the gain.</summary>
    public const int LevelFromGain = -1;

    const int DetailsPerCard = 3;

    /// <summary>The details by seq no, as of the last <see cref="RefreshMedalDetails"/>.</summary>
    public Dictionary<int, UserMedalDetailDataEntity> MedalDetails { get; } = [];

    /// <summary>The seq no at each display position.</summary>
    public Dictionary<int, int> UMedalSeqNos { get; } = [];

    public bool RefreshMedalDetails()
    {
        MedalDetails.Clear();
        UMedalSeqNos.Clear();
        var newSeqNos = UserSaveDataService.Instance.GetNewMedalsList();
        _userMedalData.datas.RemoveAll(medal =>
            medal.medal_status == UserMedalDataEntity.STATUS_DELETE || KindOf(medal) is null
        );
        foreach (var medal in _userMedalData.datas)
        {
            MedalDetails[medal.seq_no] = DescribeOwned(medal, newSeqNos.Contains(medal.seq_no));
            UMedalSeqNos[UMedalSeqNos.Count] = medal.seq_no;
        }
        return true;
    }

    public UserMedalDetailDataEntity? getDataMedalDetail_ByUMedalSeqNo(int seqNo) =>
        MedalDetails.GetValueOrDefault(seqNo);

    public UserMedalDetailDataEntity? getDataMedalDetail_ByIndex(int index) =>
        UMedalSeqNos.TryGetValue(index, out var seqNo) ? getDataMedalDetail_ByUMedalSeqNo(seqNo) : null;

    public UserMedalDetailDataEntity? getDataMedalDetail_ByCardIdAndShape(int cardId, int shape) =>
        MedalDetails.Values.FirstOrDefault(detail => detail.CardId == cardId && detail.Shape == shape);

    /// <summary>The medals a card wears, indexed by shape - 1. Another player's card carries its own medals.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(card))]
    public UserMedalDetailDataEntity?[]? getDataMedalDetail_ByUserCard(UserCardDataEntity? card)
    {
        if (card is null)
            return null;
        var details = new UserMedalDetailDataEntity?[DetailsPerCard];
        if (card.medals is not { Count: > 0 })
        {
            RefreshMedalDetails();
            details[0] = getDataMedalDetail_ByUMedalSeqNo(card.u_medal_seq_no_1);
            details[1] = getDataMedalDetail_ByUMedalSeqNo(card.u_medal_seq_no_2);
            return details;
        }
        foreach (var medal in card.medals)
        {
            // A shape with no place in the array, such as a material medal's, is left out rather than indexed past it.
            if (KindOf(medal) is { shape: > 0 and <= DetailsPerCard } kind)
                details[kind.shape - 1] = new()
                {
                    MedalId = kind.id,
                    Rarity = kind.rarity,
                    Lv = medal.lv,
                    Buffs = CalcMedalDetailBuffParam(medal),
                };
        }
        return details;
    }

    /// <summary>
    /// Describes a medal that need not be in the list; empty when its kind is unknown. A drawn medal takes all of its
    /// rarity's figures, as an owned one does, not its highest level alone.
    /// </summary>
    public UserMedalDetailDataEntity getDataMedalDetail_FromUserMedalDataEntity_ForGacha(UserMedalDataEntity medal) =>
        Describe(medal);

    public int GetBuildupFutureLevel_ByBaseUMedalSeqNoAndTotalGainExp(int seqNo, int gainExp) =>
        getDataMedalDetail_ByUMedalSeqNo(seqNo) is { } detail ? detail.Curve.LevelAt(detail.Exp + gainExp) : 1;

    public int GetBuildupNextExpBorderRange_ByBaseUMedalSeqNoAndTotalGainExp(
        int seqNo,
        int gainExp,
        int futureLevel = LevelFromGain
    )
    {
        if (futureLevel == LevelFromGain)
            futureLevel = GetBuildupFutureLevel_ByBaseUMedalSeqNoAndTotalGainExp(seqNo, gainExp);
        return getDataMedalDetail_ByUMedalSeqNo(seqNo)?.Curve.GaugeSpan(futureLevel) ?? 0;
    }

    public int GetBuildupExpInRange_ByBaseUMedalSeqNo(int seqNo, int totalExp) =>
        getDataMedalDetail_ByUMedalSeqNo(seqNo)?.Curve.ExpInLevel(totalExp) ?? 0;

    UserMedalDetailDataEntity Describe(UserMedalDataEntity medal)
    {
        if (KindOf(medal) is not { } kind)
            return new();
        var detail = new UserMedalDetailDataEntity
        {
            MedalId = kind.id,
            MedalName = kind.name,
            isComposition = kind.is_composition != 0,
            Rarity = kind.rarity,
            Shape = kind.shape,
            Lv = medal.lv,
            Buffs = CalcMedalDetailBuffParam(medal),
        };
        detail.SetRarityFigures(RarityRowOf(kind.id));
        return detail;
    }

    UserMedalDetailDataEntity DescribeOwned(UserMedalDataEntity medal, bool isNew)
    {
        var detail = Describe(medal);
        detail.UMedalSeqNo = medal.seq_no;
        detail.IsEquip = medal.medal_status == UserMedalDataEntity.STATUS_EQUIPED;
        detail.IsNotify = isNew;
        detail.Exp = medal.exp;
        detail.CardId = medal.card_id;
        if (medal.card_id <= 0)
            return detail;

        var cards = MasterCardDataService.Instance;
        detail.MasterCard = cards.GetMasterCardDataEntity(medal.card_id);
        if (UserCardDataService.Instance.GetUserCard(medal.card_id) is { } card)
        {
            detail.UserCard = card;
            detail.MasterCardLevel = cards.getMasterCardLevelDataEntityByCardIdAndLevel(card.card_id, card.lv);
            detail.MasterCardGrade = cards.getMasterCardGradeDataEntityByCardIdAndGrade(card.card_id, card.grade);
        }
        return detail;
    }
}
