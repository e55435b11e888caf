/*
 * Holds the popup's state, its opening sequence and the display of totals. OnInitialize takes the
 * quest and its cost, draws the first figures and creates the request; OnTransitionComplete then
 * makes the first run through APICall. Each successful answer adds to m_results and calls
 * UIUpdate, which works out every total afresh from that list. ShowMeans shows stamina and
 * tickets, and is also called alone when only those may have changed.
 */
namespace TideLark.Quests;

/// <summary>Skips a quest with tickets, once as it opens and again with each tap, and adds up what the runs earn.</summary>
public sealed partial class TicketResultPopup : TLBasePopup
{
    const float CountSeconds = 0.1f;

    /// <summary>
    /// Index 1 is for tower quests, index 0 for every other type.
    /// </summary>
    static readonly string[] BACK_BUTTON_TEXT = ["TICKET_BACK_BUTTON_QUEST", "TICKET_BACK_BUTTON_TOWER"];

    readonly Color m_staminaNormalColor = Color.White;
    readonly Color m_staminaShortageColor = Color.Hex(0xFFEB04);
    /// <summary>
    /// Every successful run since the popup opened, including those whose blocks the scroll view
    /// has already dropped, so the totals can exceed what the list shows.
    /// </summary>
    readonly List<ITicketResult> m_results = [];

    [Wired]
    CommonTextUI m_playerRank = null!,
        m_gold = null!,
        m_almightyExp = null!,
        m_otherExp = null!,
        m_beforeStamina = null!,
        m_afterStamina = null!,
        m_beforeTicket = null!,
        m_backButtonText = null!;

    [Wired]
    ExpIndicatorNumAnim m_playerExpDisplayItem = null!;

    [Wired]
    NumberAnimetion m_goldAnimation = null!,
        m_almightyExpAnimation = null!,
        m_otherExpAnimation = null!;

    [Wired]
    TicketResultScrollView m_scrollView = null!;

    [Wired]
    Thumbnail m_otherExpIcon = null!;

    /// <summary>The items' own pictures beside the free experience and on the button of one more run.</summary>
    [Wired]
    Thumbnail m_almightyExpIcon = null!,
        m_ticketButtonIcon = null!;

    [Wired]
    SceneObject m_title = null!;

    [Wired]
    Image m_ticketButtonImage = null!;
    /// <summary>
    /// The back button first and the button of one more run last; Build fills it.
    /// </summary>
    CommonButtonUI[] m_buttons = [];
    int m_useAP;
    int m_questID;

    /// <summary>Where a title builder puts its title.</summary>
    public SceneObject Title => m_title;

    static UserDataService User => UserDataService.Instance;

    /// <summary>
    /// Worked out from m_questID at each read, so it means nothing until OnInitialize has set the
    /// id.
    /// </summary>
    QuestType QuestType => UserQuestDataService.QuestIDToQuestType(m_questID);

    public void OnBackToQuest() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_playerExpDisplayItem.SyncCurrentExp();
        var param = GetTakeParam<TakeOverParam>();
        param.TitleBuilder.Build(this);
        (m_useAP, m_questID) = (param.Stamina, param.QuestID);
        // Needs m_useAP, which ShowMeans subtracts. No run has been made yet, so the totals read
        // +0 and nothing is animated.
        UIUpdate(executed: false);
        m_backButtonText.LabelId = BACK_BUTTON_TEXT[QuestType == QuestType.Tower ? 1 : 0];
        // Null for a quest type without a ticket request; APICall then sends nothing.
        m_ticketAPI = TicketAPIParameter.Create(m_questID);
        m_almightyExpIcon.AddResource(ItemType.Item, (int)ItemID.AlmightyExp);
        m_ticketButtonIcon.AddResource(ItemType.Item, (int)ItemID.AdventureTicket);
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        // Safe to repeat, since the totals are summed again and not added to what is shown.
        UIUpdate(executed: true);
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        // Without this check a completion with TransitionIn false would also request a run, and a
        // success would spend a ticket.
        if (!TransitionIn)
            return;
        APICall();
        var drops = MasterQuestDataService.Instance.GetQuestMaster(m_questID)?.GetResultDatas(m_questID);
        // The first matching drop gives the picture for the whole row, even if the quest drops
        // several kinds of experience item.
        if (drops?.Find(drop => IsOtherExp(drop.ItemType, drop.ItemId)) is { } book)
            m_otherExpIcon.AddResource(ItemType.Item, book.ItemId);
    }

    static bool IsAlmightyExp(IReward reward) =>
        reward is { Item_Type: (int)ItemType.Item, Item_Id: (int)ItemID.AlmightyExp };

    static bool IsGold(IReward reward) =>
        reward.Item_Type == (int)ItemType.Item
        && MasterItemDataService.Instance.GetItem(reward.Item_Id) is { category: (int)ItemCategory.Money };

    /// <summary>
    /// The free experience item is ruled out here because it has its own row; otherwise one drop
    /// could count in both.
    /// </summary>
    static bool IsOtherExp(int itemType, int itemId) =>
        itemType == (int)ItemType.Item
        && itemId != (int)ItemID.AlmightyExp
        && MasterItemDataService.Instance.IsExpItem(itemId);

    void UIUpdate(bool executed)
    {
        m_playerRank.Text = $"{User.UserRank}";
        // Passes the sum of all runs, not the latest alone: after two runs of 30 it gets 60.
        if (executed)
            m_playerExpDisplayItem.SyncAnimetion(m_results.Sum(run => run.Exp));

        var drops = m_results.SelectMany(run => run.items).ToList();
        // Gold won as a drop reaches the purse with the quest's money, so the row counts both, as the battle result does.
        ShowTotal(
            m_gold,
            m_goldAnimation,
            m_results.Sum(run => run.Money) + drops.Where(IsGold).Sum(drop => drop.Item_Num)
        );
        // The free experience has two sources, each run's own amount, which its block shows as the
        // bonus, and any such items among the drops.
        ShowTotal(
            m_almightyExp,
            m_almightyExpAnimation,
            m_results.Sum(run => run.AlmightyExp) + drops.Where(IsAlmightyExp).Sum(drop => drop.Item_Num)
        );
        ShowTotal(
            m_otherExp,
            m_otherExpAnimation,
            drops.Where(drop => IsOtherExp(drop.Item_Type, drop.Item_Id)).Sum(drop => drop.Item_Num)
        );
        ShowMeans();

        // The final text is written first, so the figure is right even when no count-up runs. A
        // total of 1200 reads "+1,200".
        void ShowTotal(CommonTextUI text, NumberAnimetion counter, int total)
        {
            text.Text = $"+{total:#,0}";
            if (executed)
                counter.CountTo(total, CountSeconds);
        }
    }

    void ShowMeans()
    {
        // Below zero means the stamina cannot pay for another run. With 15 left and a cost of 20
        // it is -5: the texts read 15 and 0, and the 15 takes the shortage colour. An exact 20
        // gives 0 and keeps the normal colour.
        var left = User.Ap - m_useAP;
        (m_beforeStamina.Text, m_afterStamina.Text) = ($"{User.Ap}", $"{Math.Max(left, 0)}");
        m_beforeStamina.Color = left < 0 ? m_staminaShortageColor : m_staminaNormalColor;
        m_beforeTicket.Text = $"{User.QuestTicket}";
    }

    /// <summary>The quest to skip, the stamina that one run costs and what writes the heading.</summary>
    public sealed record TakeOverParam(int QuestID, int Stamina, TicketTitleBuilder TitleBuilder)
        : ITransitionTakeOverParameter;
}
