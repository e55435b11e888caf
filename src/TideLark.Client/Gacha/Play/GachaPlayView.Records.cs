namespace TideLark.Gacha;

partial class GachaPlayView
{
    /// <summary>One draw to present, and the step row of the next draw of the same button.</summary>
    public sealed class TakeOverParam(
        MasterGachaStepDataEntity? stepData,
        int gachaId,
        bool isMultiple,
        List<GachaPrizeDataEntity>? bonusList
    ) : ITransitionTakeOverParameter
    {
        public GachaMovieType m_GachaMovieType { get; set; }
        public List<GachaResultData> m_lstGachaResult { get; set; } = [];
        public int gacha_id { get; } = gachaId;
        public bool is_end { get; set; }

        public GachaType m_GachaType { get; } =
            MasterGachaDataService.GetGachaType(gachaId, stepData?.gacha_group_id ?? "");

        public bool m_IsMultiple { get; } = isMultiple;

        /// <summary>Absent when the answer named no row for the next step: then there is no draw again.</summary>
        public MasterGachaStepDataEntity? m_StepDataEntity { get; set; } = stepData;

        public bool isResultDone { get; set; }
        public bool isShopTransition { get; set; }
        public bool isPresentBoxDialog { get; set; }
        public int numToPresentBox { get; set; }
        public List<GachaPrizeDataEntity> BonusList { get; set; } = bonusList ?? [];

        public void ResultDone() => isResultDone = true;

        public void SetPresentBoxDialogFlag() => isPresentBoxDialog = true;

        public void SetNumToPresentBox(int n) => numToPresentBox = n;

        public void TransitonToShop() => isShopTransition = true;
    }

    /// <summary>One card or medal of a draw, and what it came to for the player.</summary>
    public sealed class GachaResultData(
        GachaPrizeDataEntity prize,
        int seqNum,
        int dupCount,
        UserMedalDataEntity? medal
    )
    {
        public CardGetResult m_cardGetResult;
        public UserMedalDataEntity? m_userMedalDataEntity = medal;

        public int item_no { get; set; } = prize.item_no;
        public int seq_num { get; set; } = seqNum;
        public int item_id { get; set; } = prize.item_id;
        public int dup_count { get; set; } = dupCount;
        public int item_num { get; set; } = prize.item_num;
        public int item_type { get; set; } = prize.item_type;
        public int crystal_cnt { get; set; }
        public MasterGachaDrawViewType draw_view_type { get; set; } = (MasterGachaDrawViewType)prize.draw_view_type;
        public bool is_presents { get; set; } = prize.IsPresentBoxData;
        public int rarity { get; set; }
    }

    /// <summary>A card record whose unlocked stories are looked up, and how many copies of it came before.</summary>
    public sealed class CardStoryParam(int offset, GachaResultData data)
    {
        public GachaResultData Data { get; set; } = data;
        public int OffsetLimitBreakCount { get; set; } = offset;
    }
}
