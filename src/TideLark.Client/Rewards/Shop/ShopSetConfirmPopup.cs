/*
 * Serves both stages of buying a set with one popup: the yes/no question before the purchase and
 * the notice after it, chosen by the IsFinished flag of the parameter. Build creates the controls
 * and fills the wired fields, which OnInitialize then relies on to look up the line-up, load its
 * picture and show the balances. The line-up detail found there is kept, because the link button
 * reads it only when tapped.
 */
using System.Globalization;

namespace TideLark.Rewards;

/// <summary>Confirms a set that has a full-screen picture, beside the player's jewels and a link to what it holds.</summary>
public sealed class ShopSetConfirmPopup : ShopAnswerPopup
{
    /// <summary>
    /// Groups thousands and keeps at least one digit: 1234567 gives "1,234,567" and 0 gives "0".
    /// </summary>
    const string NumberFormat = "{0:#,0}";

    [Wired]
    SceneObject m_confirmButtons = null!;

    [Wired]
    SceneObject m_finishedButtons = null!;

    [Wired]
    CommonTextUI m_paiedJewel = null!;

    [Wired]
    CommonTextUI m_freeJewel = null!;

    [Wired]
    CommonTextUI m_textSmallMessage = null!;

    [Wired]
    SceneObject m_objectInfoButton = null!;

    [Wired]
    ShopLineupThumbnailLoader m_pictureLoader = null!;

    int m_shopId;
    int m_shopLineUpNo;
    /// <summary>
    /// Null until OnInitialize runs, and after it if the lookup finds no such line-up, so each
    /// reader goes through "?.".
    /// </summary>
    ShopLineupDetailDataEntity? m_shopLineUpDetail;

    public void OpenWebview_forSetLineup() =>
        WebViewPopup.Show(
            TransitionType.Overlay,
            NetworkEnvironment.WebURL + m_shopLineUpDetail?.MasterShopLineUpUnion_infomation_url_term,
            ""
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_shopId, m_shopLineUpNo) = (param.ShopId, param.ShopLineUpNo);
        Listen(param.CallbackApply);
        m_shopLineUpDetail = UserShopDataService.Instance.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(
            m_shopId,
            m_shopLineUpNo
        );
        // A missing row counts as an empty address, so the link button is hidden in that case too.
        var row = m_shopLineUpDetail?.MasterShopLineUp;
        if (string.IsNullOrEmpty(row?.pop_screen_url))
            m_objectInfoButton.SetActive(false);
        var isLoaded = false;
        // The None type makes the loader take its picture from the shop's line-up thumbnails, and
        // scale 1 leaves it at native size.
        m_pictureLoader.Load(row?.pop_screen ?? "", SpriteLoaderEx.ResourceType.None, 1, () => isLoaded = true);
        // Keeps Yes and No out of reach while the picture loads; the finished row already starts
        // hidden in Build.
        m_confirmButtons.SetActive(false);
        // A failed load never sets isLoaded, so without HasFailed this would wait for ever; the
        // popup then opens without its picture.
        yield return Wait.Until(() => isLoaded || m_pictureLoader.HasFailed);

        var user = UserDataService.Instance;
        m_paiedJewel.Text = string.Format(CultureInfo.InvariantCulture, NumberFormat, user.JemPay);
        m_freeJewel.Text = string.Format(CultureInfo.InvariantCulture, NumberFormat, user.JemFree);
        m_textSmallMessage.Text = "";
        // Exactly one of the two rows shows: No and Yes when IsFinished is false, the notice with
        // Close when it is true.
        m_confirmButtons.SetActive(!param.IsFinished);
        m_finishedButtons.SetActive(param.IsFinished);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Sets nothing anew, so the picture, balances and buttons stay as OnInitialize left them.
    /// </summary>
    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    /// <summary>Room for the icon and the word beside it at the least size, which a squarer window sets them at.</summary>
    const float InfoButtonWidth = 192;

    [ViewTemplate(ViewId.ShopSetConfirmPopup)]
    static void Build(SceneObject root, ShopSetConfirmPopup popup) =>
        popup
            .Window(1080, 660)
            .Column(
                Theme.Gap,
                Kit.Group(Kit.Image(out Image picture).With(out popup.m_pictureLoader, l => l.Image = picture))
                    .Size(1000, 460),
                Kit.Row(
                    Theme.Gap,
                    Kit.Row(4, Kit.Caption("SHOP_SET_PAID"), Kit.Pill(Glyph.Gem, Theme.Jewel, out popup.m_paiedJewel)),
                    Kit.Row(4, Kit.Caption("SHOP_SET_FREE"), Kit.Pill(Glyph.Gem, Theme.Jewel, out popup.m_freeJewel)),
                    Kit.Caption(out popup.m_textSmallMessage).Flex(),
                    Kit.Button("SHOP_SET_INFO", popup.OpenWebview_forSetLineup)
                        .Small()
                        .Size(InfoButtonWidth, Theme.SmallButtonSize.Y)
                        .WithIcon(Glyph.Info)
                        .As(out popup.m_objectInfoButton)
                ),
                Kit.Group(
                    Kit.Buttons(Kit.Button("COMMON_NO", popup.OnClickNo), Kit.Primary("COMMON_YES", popup.OnClickYes))
                        .As(out popup.m_confirmButtons),
                    // The notice has no window of words: beside its button it says that the purchase went through.
                    Kit.Buttons(
                            Kit.Row(
                                Theme.SmallGap,
                                Kit.Icon(Glyph.Check, Theme.IconSize, Theme.Glass),
                                Kit.Text("SHOP_BUY_LINEUP_POPUP_MESSAGE_FINISHED").OneLine()
                            ),
                            Kit.Primary("COMMON_CLOSE", popup.OnClickFinished)
                        )
                        .Hidden()
                        .As(out popup.m_finishedButtons)
                )
            )
            .Padding(Theme.Gap);
}
