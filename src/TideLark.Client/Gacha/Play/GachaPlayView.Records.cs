namespace TideLark.Gacha;

partial class GachaPlayView
{
    /// <summary>One draw to present. The step row is the next draw's, absent when the sequence has none.</summary>
    public sealed record TakeOverParam(
        MasterGachaStepDataEntity? m_StepDataEntity,
        int gacha_id,
        List<GachaPrizeDataEntity> BonusList,
        List<GachaResultData> m_lstGachaResult,
        GachaMovieType m_GachaMovieType,
        bool is_end
    ) : ITransitionTakeOverParameter
    {
        public bool isResultDone { get; set; }
    }

    /// <summary>One card or medal of a draw.</summary>
    public sealed record GachaResultData(
        GachaPrizeDataEntity Prize,
        int seq_num,
        int dup_count,
        UserMedalDataEntity? m_userMedalDataEntity,
        int rarity
    )
    {
        const int TopRarity = 4;

        public CardGetResult m_cardGetResult { get; set; }
        public int crystal_cnt { get; set; }
        public int item_id => Prize.item_id;
        public bool is_presents => Prize.IsPresentBoxData;
        public MasterGachaDrawViewType draw_view_type => (MasterGachaDrawViewType)Prize.draw_view_type;
        public bool IsTopRarity => rarity == TopRarity;
        public bool IsMedal => m_cardGetResult == CardGetResult.MedalGet;
    }
}
