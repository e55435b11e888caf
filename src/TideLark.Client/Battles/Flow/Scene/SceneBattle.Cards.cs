/*
 * Builds the battle cards of both sides from saved decks, fixed tutorial decks, quest rows or
 * arena data. SetHpBalance has to run before SetDeck and GetWaveEnemyData, whose cards take the
 * rates it stores. The sides treat a card that cannot be built differently: the deck closes up
 * without it, while the enemy side is given up as a whole. HasBothSides tells whether both came
 * out usable.
 */
using static TideLark.Const.Battle;

namespace TideLark.Battles.Flow;

// Turns the deck, the guest and the enemies into battle cards.
partial class SceneBattle
{
    const int FullRate = BattleUtility.FullRate;

    /// <summary>An enemy row's wave value is its wave times this, plus its slot; both count from 1.</summary>
    const int SlotsPerWave = 10;

    /// <summary>
    /// The order is the deck's order, so the second and third card stand before the first on
    /// purpose.
    /// </summary>
    static readonly int[] s_firstTutorialDeck =
    [
        TUTORIAL_SECOND_CARD_ID,
        TUTORIAL_THIRD_CARD_ID,
        TUTORIAL_FIRST_CARD_ID,
    ];
    static readonly int[] s_otherTutorialDeck = [NORMAL_FIRST_CARD_ID];

    /// <summary>
    /// Starts empty rather than null, so AllCards and HasBothSides work before a deck is set.
    /// </summary>
    DeckData m_deckData = new([], null);
    DataCard[][] m_enemyWaveInfos = [];
    int m_hpBalanceOneself = FullRate;
    int m_hpBalanceOpponent = FullRate;

    /// <summary>
    /// Evaluated anew on each enumeration: the deck, the guest, then the enemies wave by wave.
    /// </summary>
    IEnumerable<DataCard> AllCards => m_deckData.Cards.Concat(m_enemyWaveInfos.SelectMany(wave => wave));

    /// <summary>
    /// A guest alone does not make a side, as DeckCardList leaves him out.
    /// </summary>
    bool HasBothSides => m_deckData.DeckCardList.Count > 0 && m_enemyWaveInfos.Length > 0;

    /// <summary>
    /// A slot without a supporter, with any of the three values at 0, gives 0 and skips the level
    /// lookup.
    /// </summary>
    static int SupportPower(int power, int characterId, int level) =>
        power > 0 && characterId > 0 && level > 0
            ? CardPower.OfSupport(power, MasterCharacterDataService.Instance.GetCharacterLevel(characterId, level))
            : 0;

    static IEnumerable<DataCard?> TutorialCards(int questId) =>
        (questId == TUTORIAL_BATTLE_1_QUEST_ID ? s_firstTutorialDeck : s_otherTutorialDeck).Select(id =>
            BattleUtility.GetBattleCardData(
                id,
                BattleUtility.GetVirtualUserCardData(id, grade: 1, level: 1),
                0,
                FullRate
            )
        );

    /// <summary>
    /// Marks the entity that was passed in, not a copy, and does so before the card is built from
    /// it.
    /// </summary>
    static DataCard? OthersCard(UserCardDataEntity card, int supportPower, int hpRate)
    {
        card.IsOthersCard = true;
        return BattleUtility.GetBattleCardData(card.card_id, card, supportPower, hpRate);
    }

    static List<DataCard?[]> QuestWaves(int questId)
    {
        var rows = MasterQuestDataService.Instance.GetQuestMaster(questId)?.GetEnemyDatas(questId) ?? [];
        // Whole division: a highest value of 32 gives 3 waves.
        var waveCount = rows.Max(row => row.Wave) / SlotsPerWave;
        List<DataCard?[]> waves = [];
        for (var wave = 1; wave <= waveCount; wave++)
        {
            var ofWave = rows.FindAll(row => row.Wave / SlotsPerWave == wave);
            var cards = new DataCard?[ofWave.Count];
            // Building a card draws its initiative, so the order of the rows is part of the battle.
            foreach (var row in ofWave)
            {
                // Value 21 is wave 2, slot 0. With rows 11 and 13 alone the wave has two places,
                // so 13 falls outside, place 1 stays null and GetWaveEnemyData rejects the quest.
                // The same follows when two rows name one slot.
                var slot = row.Wave % SlotsPerWave - 1;
                if (slot >= 0 && slot < cards.Length)
                    cards[slot] = BattleUtility.GetBattleEnemyCardData(row, row.EnemyId);
            }
            waves.Add(cards);
        }
        return waves;
    }

    void SetHpBalance(int arenaClassId)
    {
        // A class without a row, or a rate of 0, counts as FullRate for that side.
        var rank = MasterArenaDataService.Instance.GetMasterArenaRankDataEntity(arenaClassId);
        (m_hpBalanceOneself, m_hpBalanceOpponent) = (OrFull(rank?.balance_oneself), OrFull(rank?.balance_opponent));

        static int OrFull(int? rate) => rate is null or 0 ? FullRate : rate.Value;
    }

    void SetDeck(int questId, BattleType type, UserCardDataEntity? friendCard)
    {
        var isTutorial = type == BattleType.Tutorial;
        // OfType drops the nulls, so the cards behind a missing one move up.
        List<DataCard> deck = [.. (isTutorial ? TutorialCards(questId) : SavedCards(type)).OfType<DataCard>()];
        var guest = isTutorial || friendCard is null ? null : OthersCard(friendCard, 0, FullRate);
        guest?.IsSupport = true;
        m_deckData = new(deck, guest);
        // Counts the guest too.
        Roster.PlayerDeckInitialNum = m_deckData.Cards.Count();
    }

    IEnumerable<DataCard?> SavedCards(BattleType type)
    {
        foreach (var slot in UserDeckDataService.Instance.GetDeckAt(type) ?? [])
        {
            // A slot whose card the player does not own is skipped, which also covers empty slots
            // that match no card.
            if (UserCardDataService.Instance.GetUserCard(slot.card_id) is not { } owned)
                continue;
            var support = SupportPower(slot.support_power, slot.support_character_id, slot.support_character_lv);
            yield return BattleUtility.GetBattleCardData(slot.card_id, owned, support, m_hpBalanceOneself);
        }
    }

    /// <summary>The cards of each wave; no waves at all when one is empty or has a card that cannot be built.</summary>
    DataCard[][] GetWaveEnemyData(int questId, BattleType type)
    {
        // An arena battle is a single wave. Without arena data that wave is empty, so the result
        // has no waves.
        var waves = type == BattleType.Arena ? [ArenaWave()] : QuestWaves(questId);
        return waves.Exists(wave => wave.Length == 0 || wave.Contains(null))
            ? []
            : [.. waves.Select(wave => wave.OfType<DataCard>().ToArray())];
    }

    DataCard?[] ArenaWave() =>
        [
            .. (m_arenaData?.EnemyDataList ?? []).Select(card =>
                OthersCard(
                    card,
                    SupportPower(card.support_power, card.support_character_id, card.support_character_lv),
                    m_hpBalanceOpponent
                )
            ),
        ];

    /// <summary>The player's side: the deck in order, and the guest who waits behind it.</summary>
    sealed record DeckData(List<DataCard> DeckCardList, DataCard? SupprtCard)
    {
        /// <summary>
        /// Append makes a new sequence, so the guest never enters DeckCardList.
        /// </summary>
        public IEnumerable<DataCard> Cards => SupprtCard is null ? DeckCardList : DeckCardList.Append(SupprtCard);
    }
}
