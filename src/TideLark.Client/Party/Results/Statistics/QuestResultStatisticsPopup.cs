/*
 * Gathers the points of both sides into two StatisticsData, finds the highest of each kind and
 * draws the rows from them. OnInitialize drives this once the transition's parameter is read, and
 * the battle type decides which source is gathered. A row's index ties its card to its points
 * throughout, so whatever fills the lists must keep deck order. The guest stays outside the lists,
 * in the m_friend fields, and joins only the party's maxima and its own row.
 */
using static TideLark.Const.Battle;
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Party;

/// <summary>Shows the damage and assist points of every unit of a quest battle, an arena match or a raid attack.</summary>
public sealed partial class QuestResultStatisticsPopup : TLBasePopup
{
    readonly StatisticsData m_parytStatisticsData = new();
    readonly StatisticsData m_enemyStatisticsData = new();
    Action<Result>? m_callback;
    BattleType m_battleResultType;
    /// <summary>
    /// The maxima are the full length of the gauges, and the score that a most valuable unit of the
    /// arena or a raid must equal.
    /// </summary>
    int m_maxPartyDamagePoint;
    int m_maxPartyAssistPoint;
    int m_maxEnemyDamagePoint;
    int m_maxEnemyAssistPoint;
    UserCardDataEntity? m_friendCardData;
    int m_friendDamagePoint;
    int m_friendAssistPoint;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        Close,
        Num,
    }

    static BattleManager Manager => BattleManager.Instance;
    static List<UserCardDataEntity> OpponentCards => Manager.ResultData.LogArena?.battle_deck_card_info_list ?? [];

    /// <param name="damagePoints">For a raid: a value for each card of the deck, last first. The list is reversed in place.</param>
    public static int Show(
        TransitionType type,
        string title,
        BattleType battleType,
        List<int>? damagePoints,
        Action<Result>? callback
    ) =>
        OnShow(
            type,
            ViewId.QuestResultStatisticsPopup,
            new TakeOverParameter(title, callback, damagePoints, battleType),
            TransitionOption.NewInstance
        );

    /// <summary>
    /// The wrapper drops the result it is given, so the callback receives Close however the popup
    /// ends.
    /// </summary>
    public static int ShowNoButton(
        TransitionType type,
        string title,
        BattleType battleType,
        List<int>? damagePoints,
        Action<Result>? callback
    ) => Show(type, title, battleType, damagePoints, _ => callback?.Invoke(Result.Close));

    public override void OnClickClose() => OnCallback(Result.Close);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_callback, m_battleResultType) = (param.Callback, param.BattleResult);
        // The order matters: the maxima are read from the gathered points, and the gauges and
        // badges are drawn from the maxima.
        SetSatisticsData(param.DamagePoint ?? []);
        CalculateMaxMVPPoint();
        SetStatisticsUI();
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        (m_callback, m_friendCardData) = (null, null);
        m_parytStatisticsData.Clear();
        m_enemyStatisticsData.Clear();
        m_indexListDamageMVP.Clear();
        m_indexListAssistMVP.Clear();
    }

    static List<ResultPoint> InOrder(IEnumerable<ResultPoint> points) => [.. points.OrderBy(point => point.Order)];

    static List<DeckInfo> DeckOf(DeckType type) => UserDeckDataService.Instance.GetDeckAt(type) ?? [];

    void OnCallback(Result result)
    {
        // The field is emptied before the callback runs, so a second close, even one made from
        // inside the callback, cannot run it again.
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(result);
        OnClose();
    }

    void SetSatisticsData(List<int> raidDamage)
    {
        m_parytStatisticsData.Clear();
        m_enemyStatisticsData.Clear();
        if (m_battleResultType == BattleType.Raid)
        {
            // Turns the values round to the deck's order: [30, 20, 10] becomes [10, 20, 30], and
            // the deck's first member gets 10.
            raidDamage.Reverse();
            SetRaidStatisticsData(raidDamage);
        }
        else if (m_battleResultType == BattleType.Arena)
            SetArenaStatisticsData();
        else
            SetQuestStatisticsData(ConvertBattleTypeToDeckType(m_battleResultType));
    }

    void SetQuestStatisticsData(DeckType deck)
    {
        GatherBothSides(deck);
        if (Manager.ResultPoint.Values.LastOrDefault(point => point.IsSupport) is { } guest)
            (m_friendDamagePoint, m_friendAssistPoint) = (guest.BasePoint, guest.SupportPoint);
        // A card without a positive id counts as no guest: its row is not drawn and
        // CalculateMaxMVPPoint passes over its points.
        m_friendCardData = Manager.ResultData.LogQuest?.friend_card_info is { card_id: > 0 } card ? card : null;
    }

    void SetArenaStatisticsData() => GatherBothSides(DeckType.Arena);

    void SetRaidStatisticsData(List<int> damage)
    {
        // A member without a damage value gets 0. Assist is 0 for all, so the assist maximum is 0
        // too and those gauges stay empty.
        foreach (var (index, member) in DeckOf(DeckType.Raid).Index())
            m_parytStatisticsData.Add(member.card_id, damage.ElementAtOrDefault(index), 0);
    }

    void GatherBothSides(DeckType deck)
    {
        // Points are matched to deck members by position, not by card id, so a support entry left
        // among them would shift those after it. A member beyond the last point takes a fresh
        // ResultPoint, which keeps its row.
        var points = InOrder(Manager.ResultPoint.Values.Where(point => !point.IsSupport));
        foreach (var (index, member) in DeckOf(deck).Index())
        {
            var point = points.ElementAtOrDefault(index) ?? new();
            m_parytStatisticsData.Add(member.card_id, point.BasePoint, point.SupportPoint);
        }
        foreach (var point in InOrder(Manager.ResultPointEnemy.Values))
            m_enemyStatisticsData.Add(point.CardID, point.BasePoint, point.SupportPoint);
    }

    void CalculateMaxMVPPoint()
    {
        var hasGuest = m_friendCardData is not null;
        // The appended value gives Max something to read when the list is empty. A guest can set
        // the scale: with members at 100 and 250 and a guest at 400, the first member's gauge is
        // 100 * 310 / 400 = 77.5 long.
        m_maxPartyDamagePoint = m_parytStatisticsData.DamagePoint.Append(hasGuest ? m_friendDamagePoint : 0).Max();
        m_maxPartyAssistPoint = m_parytStatisticsData.AssistPoint.Append(hasGuest ? m_friendAssistPoint : 0).Max();
        m_maxEnemyDamagePoint = m_enemyStatisticsData.DamagePoint.Append(0).Max();
        m_maxEnemyAssistPoint = m_enemyStatisticsData.AssistPoint.Append(0).Max();
    }

    /// <summary>The kind of battle to show, and for a raid its damage values.</summary>
    public sealed record TakeOverParameter(
        string Title,
        Action<Result>? Callback,
        List<int>? DamagePoint,
        BattleType BattleResult
    ) : ITransitionTakeOverParameter;

    /// <summary>One column's units, in parallel lists.</summary>
    public sealed class StatisticsData
    {
        public List<int> CardId { get; } = [];
        public List<int> DamagePoint { get; } = [];
        public List<int> AssistPoint { get; } = [];

        /// <summary>
        /// The one way in for a unit: all three lists grow together, so that an index means the
        /// same unit in each.
        /// </summary>
        public void Add(int cardId, int damage, int assist)
        {
            CardId.Add(cardId);
            DamagePoint.Add(damage);
            AssistPoint.Add(assist);
        }

        public void Clear() => Array.ForEach([CardId, DamagePoint, AssistPoint], list => list.Clear());
    }
}
