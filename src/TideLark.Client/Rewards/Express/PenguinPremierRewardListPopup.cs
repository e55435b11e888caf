using System.Globalization;

namespace TideLark.Rewards;

/// <summary>Every day of the premier pass with its reward, the days received sealed, and the days left.</summary>
public sealed class PenguinPremierRewardListPopup : TLBasePopup
{
    const string DayFormat = "yyyyMMdd";

    [Wired]
    CommonTextUI m_labelTitle = null!;

    [Wired]
    CommonTextUI m_textPremireLimit = null!;

    [Wired]
    CommonTextUI m_textPremireItem = null!;

    [Wired]
    PremierListScrollView m_scrollviewPremierList = null!;

    Action<Result>? m_callback;
    List<MasterExpressPremiumDataEntity> m_listMasterExpressPremiumData = [];
    int m_receivedCount;

    /// <summary>How the popup ended.</summary>
    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    public string LimitText => m_textPremireLimit.Text;
    public PremierListScrollView List => m_scrollviewPremierList;

    public static int Show(TransitionType type, string titleKey, Action<Result>? callback) =>
        OnShow(
            type,
            ViewId.PenguinPremierRewardListPopup,
            new TakeOverParameter(titleKey, callback),
            TransitionOption.AddHistroy | TransitionOption.AddDiscriminationId
        );

    public static int ShowOneButton(TransitionType type, string titleKey, Action<int>? callback) =>
        Show(type, titleKey, result => callback?.Invoke((int)(result == Result.Close ? Result.Close : Result.Ok)));

    /// <summary>Days left of a period of <paramref name="length"/> days that began on <paramref name="startYmd"/>; null without a valid start.</summary>
    public static int? DaysLeft(int length, int startYmd, DateTime now)
    {
        if (
            !DateTime.TryParseExact(
                startYmd.ToString(CultureInfo.InvariantCulture),
                DayFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var start
            )
        )
            return null;
        return length - (now - start.Date).Days - 1;
    }

    public override void OnClickClose() => OnCallback(Result.Close);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        m_listMasterExpressPremiumData = [];
        m_callback = param.Callback;
        m_labelTitle.LabelId = param.Title;
        GetUserExpressPremierData();
        GetExpressPremierListData();
        SettingExpressPremierData();
        yield return Wait.Frame;
    }

    protected override void OnDestroyed() => m_callback = null;

    void GetUserExpressPremierData()
    {
        var user = UserDataService.Instance;
        var length = MasterGlobalDataService.Instance.PenguinPremierExpirationDate;
        m_receivedCount = user.GetPenguinPremierReceivedTimes();
        // Without a current pass there is no start day, and so nothing to count down.
        m_textPremireLimit.Text = DaysLeft(length, user.GetPenguinPremierBuyDay(), DateTimeUtility.Now) is { } left
            ? MasterTextDataService.Instance.Format("PENGUIN_PREMIER_EXPRESS_POPOUP_LIMIT", length, left)
            : "";
    }

    void GetExpressPremierListData()
    {
        var express = MasterExpressDataService.Instance;
        var count = express.GetCountExpressPremiumDataList();
        if (count <= 0)
            return;
        for (var day = 1; day <= count; day++)
            if (express.GetExpressPremiumData(day) is { } row)
                m_listMasterExpressPremiumData.Add(row);
        SettingLastPresent(express.GetExpressPremiumData(count));
    }

    /// <summary>The final day's two rewards, the second first.</summary>
    void SettingLastPresent(MasterExpressPremiumDataEntity? last)
    {
        if (last is null)
            return;
        m_textPremireItem.Text =
            PremierListItem.FinalDayLine(last.item_type_2, last.item_id_2, last.item_num_2)
            + "\n"
            + PremierListItem.FinalDayLine(last.item_type, last.item_id, last.item_num);
    }

    void SettingExpressPremierData() =>
        m_scrollviewPremierList.SettingListItem(m_listMasterExpressPremiumData, m_receivedCount);

    void OnCallback(Result result)
    {
        if (m_callback is { } callback)
        {
            m_callback = null;
            callback(result);
        }
        OnClose();
    }

    [ViewTemplate(ViewId.PenguinPremierRewardListPopup)]
    static void Build(SceneObject root, PenguinPremierRewardListPopup popup) =>
        popup
            .Window(900, 660)
            .Titled(
                out popup.m_labelTitle,
                "PENGUIN_PREMIER_EXPRESS",
                Kit.Row(
                    Theme.Gap,
                    Kit.Row(
                            Theme.SmallGap,
                            Kit.Icon(Glyph.Clock, 24, Theme.Glass),
                            Kit.Caption(out popup.m_textPremireLimit).OneLine()
                        )
                        .Flex(),
                    Kit.Plate(
                            Kit.Row(
                                Theme.SmallGap,
                                Kit.Icon(Glyph.Crown, 36, Theme.Brass),
                                Kit.Column(
                                    2,
                                    Kit.Note("PENGUIN_PREMIER_FINAL").TextColor(Theme.Brass),
                                    Kit.Note(out popup.m_textPremireItem).Align(Anchor.Left).PlainDigits()
                                )
                            )
                        )
                        .Width(380)
                ),
                Templates.Draft(out popup.m_scrollviewPremierList).Flex().Wide()
            );

    /// <summary>The title to show, and whom to tell how the popup ended.</summary>
    public sealed record TakeOverParameter(string Title, Action<Result>? Callback) : ITransitionTakeOverParameter;
}
