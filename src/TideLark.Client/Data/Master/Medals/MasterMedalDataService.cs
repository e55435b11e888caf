/*
 * Keeps four tables: the medals, their growth and price figures, and their main and sub effects.
 * The lookups go straight to these tables, while the names of effects and rarities come from
 * MasterTextDataService. OnRefresh requests all four and counts the replies, and the last one
 * makes UserMedalDataService work out the effects of the owned medals, which depend on these rows.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the medals with their growth figures and effects, and names effects and rarities.</summary>
public sealed class MasterMedalDataService : DataServiceBase<MasterMedalDataService>
{
    /// <summary>
    /// Must equal the number of Request calls in OnRefresh. If it were 3, the effects would be
    /// worked out before the fourth table is in; if it were 5, not at all.
    /// </summary>
    const int TableCount = 4;

    MasterMedalData m_masterMedalData = [];
    MasterMedalRarityData m_masterMedalRarityData = [];
    MasterMedalEffectStaticData m_masterMedalEffectStaticData = [];
    MasterMedalEffectRandomData m_masterMedalEffectRandomData = [];

    public MasterMedalData MasterMedalDatas => m_masterMedalData;
    public MasterMedalRarityData MasterMedalRarityDatas => m_masterMedalRarityData;
    public MasterMedalEffectStaticData MasterMedalEffectStaticDatas => m_masterMedalEffectStaticData;
    public MasterMedalEffectRandomData MasterMedalEffectRandomDatas => m_masterMedalEffectRandomData;

    public MasterMedalDataEntity? getMasterMedalDataEntityByMedalId(int medalId) => MasterMedalDatas.ById(medalId);

    public string? GetIconNameById(int medalId) => MasterMedalDatas.ById(medalId)?.icon_id;

    /// <summary>
    /// Both values are needed to find the row, since medals of one rarity can differ in
    /// is_composition.
    /// </summary>
    public MasterMedalRarityDataEntity? getMasterMedalRarityDataEntity_ByRarityAndIsComposition(
        int rarity,
        int isComposition
    ) => MasterMedalRarityDatas.ByRarity(rarity, isComposition);

    public MasterMedalEffectStaticDataEntity? GetMasterMedalEffectStaticDataEntityByStaticId(int medalEffectStaticId) =>
        MasterMedalEffectStaticDatas.ById(medalEffectStaticId);

    /// <summary>
    /// The main id alone names a group of candidates; the sub id picks one of them.
    /// </summary>
    public MasterMedalEffectRandomDataEntity? GetMasterMedalEffectRandomDataEntityByMainIdSubId(
        int medalRandomMainId,
        int medalRandomSubId
    ) => MasterMedalEffectRandomDatas.ById(medalRandomMainId, medalRandomSubId);

    /// <summary>
    /// The text key is built from the enum member's name, so renaming a member of BuffEffectId also
    /// changes the text that is looked up.
    /// </summary>
    public string GetbuffEffectName_BybuffEffectId(Battle.BuffEffectId buffEffectId) =>
        MasterTextDataService.Instance.Get(BuffTextKey(buffEffectId));

    /// <summary>
    /// None and numbers outside the enum give an empty string, without a text lookup.
    /// </summary>
    public string getMedalRarityName_ByMedalRarity(MedalRarity medalRarity) =>
        medalRarity switch
        {
            MedalRarity.Bronze => MasterTextDataService.Instance.Get("COMMON_RARITY_1"),
            MedalRarity.Silver => MasterTextDataService.Instance.Get("COMMON_RARITY_2"),
            MedalRarity.Gold => MasterTextDataService.Instance.Get("COMMON_RARITY_3"),
            MedalRarity.Platinum => MasterTextDataService.Instance.Get("COMMON_RARITY_4"),
            _ => "",
        };

    /// <summary>
    /// True from Gold (3) upwards, so for Gold and Platinum but not for Silver (2).
    /// </summary>
    public bool GetIsAddHighLightMedal(int rarity) => rarity >= (int)MedalRarity.Gold;

    // The last effect shares its value with the count, and the runtime may name a shared value after either.
    public static string BuffTextKey(Battle.BuffEffectId effect) =>
        "Buff_"
        + (
            effect == Battle.BuffEffectId.AbnormalStatusNegate_Ban
                ? nameof(Battle.BuffEffectId.AbnormalStatusNegate_Ban)
                : effect.ToString()
        );

    protected override void OnRefresh()
    {
        // A local shared by the four callbacks, so each refresh counts its own replies and starts
        // again at 4.
        var outstanding = TableCount;
        Request(URIMapper.EndpointType.MasterMedal, table => m_masterMedalData = table, m_masterMedalData);
        Request(
            URIMapper.EndpointType.MasterMedalRarity,
            table => m_masterMedalRarityData = table,
            m_masterMedalRarityData
        );
        Request(
            URIMapper.EndpointType.MasterMedalEffectStatic,
            table => m_masterMedalEffectStaticData = table,
            m_masterMedalEffectStaticData
        );
        Request(
            URIMapper.EndpointType.MasterMedalEffectRandom,
            table => m_masterMedalEffectRandomData = table,
            m_masterMedalEffectRandomData
        );

        // Owned medals arrive before these tables, so their effects are worked out once the last table is in.
        void Request<TTable>(URIMapper.EndpointType file, Action<TTable> store, TTable current)
            where TTable : DataObjectBase, new() =>
            GetMasterData(
                file,
                table =>
                {
                    // The table is stored before the count goes down, because the call made at
                    // zero reads the tables, this last one included.
                    store(table);
                    // The replies take the count from 4 to 3, 2, 1 and 0, in whatever order the
                    // tables arrive. The effects are worked out only when the callback has run for
                    // all four.
                    if (--outstanding == 0)
                        UserMedalDataService.Instance.SetAllUserMedal_EffectParams_ToUserMedalDataEntity();
                },
                current
            );
    }
}
