using System.Globalization;
using TabType = TideLark.Rewards.PresentBoxView.TabType;

namespace TideLark.Rewards;

/// <summary>One present: what it is, who sent it and why, and how long it keeps or when it was received.</summary>
public sealed class PresentBoxListScrollable : IScrollableUI
{
    public const float Width = 860;
    public const float Height = 124;

    const string ItemNamePlaceholder = "{item_name}";
    const string ItemNumPlaceholder = "{item_num}";
    const string CountFormat = "#,0";

    /// <summary>The friend's leader card, drawn a little smaller to fit the sender's column.</summary>
    const float FriendCardScale = 0.9f;

    [Wired]
    CommonTextUI m_textStoragePeriod = null!;

    [Wired]
    SceneObject m_labelAlreadyReceived = null!;

    [Wired]
    CommonButtonUI m_buttonReceivePresent = null!;

    [Wired]
    SceneObject m_imageReceiveButton = null!;

    [Wired]
    CommonTextUI m_textPresentWhy = null!;

    [Wired]
    CommonTextUI m_textPresentName = null!;

    [Wired]
    SceneObject m_objectPresentWhat = null!;

    [Wired]
    SceneObject m_objectFrameImage = null!;

    [Wired]
    ItemLoader m_ItemImageLoader = null!;

    [Wired]
    SceneObject m_objectOwner = null!;

    [Wired]
    SendItemLoader m_sendImageLoader = null!;

    [Wired]
    SceneObject m_objectFromFriend = null!;

    [Wired]
    CardThumbnail m_cardThumbnailTemplate = null!;

    UserPresentData m_userPresentData = new();
    bool m_isPresentList;
    bool m_isNoLimitPresent;
    float m_updateTime;
    CardThumbnail? m_cardThumbnail;

    public UserPresentData Present => m_userPresentData;
    public string Message => m_textPresentWhy.Text;

    [Wired]
    SceneObject m_objectSender = null!;

    PresentBoxView? m_presentbox;

    public void ButtonReceivePresent() =>
        (m_presentbox ??= Object.GetInParent<PresentBoxView>())?.ClickedReceivePresent(m_userPresentData);

    public void RefreshListItem(UserPresentData present, int tab, bool isPresentList)
    {
        (m_userPresentData, m_isPresentList) = (present, isPresentList);
        m_imageReceiveButton.SetActive(isPresentList);
        m_buttonReceivePresent.Interactable = isPresentList;
        m_labelAlreadyReceived.SetActive(!isPresentList);
        SettingPresentListData(tab);
    }

    /// <summary>The message line, with the present's coloured name and count put in.</summary>
    public static string MessageOf(UserPresentData present, string name)
    {
        var texts = MasterTextDataService.Instance;
        var coloredName = string.Format(
            CultureInfo.InvariantCulture,
            texts.GetText("PRESENT_BOX_PRESENT_NAME_COLOR"),
            name
        );
        var count = present.item_num.ToString(CountFormat, CultureInfo.InvariantCulture);
        var coloredCount = string.Format(
            CultureInfo.InvariantCulture,
            texts.GetText("PRESENT_BOX_PRESENT_NUM_COLOR"),
            count
        );
        var message = present.send_message ?? "";
        if (message.Length == 0)
        {
            // A friend's greeting names the friend; any other present is named by what it is.
            return present.item_type == (int)ItemType.Item && present.item_id == (int)ItemID.FriendPoint
                ? texts.Format("PRESENT_BOX_KIZUNA_FROM_WHO", present.nickname, name, count)
                : coloredName + coloredCount;
        }
        // A message that names nothing is a sentence of its own, followed by what came with it.
        if (!message.Contains(ItemNamePlaceholder, StringComparison.Ordinal))
            return message + (char.IsWhiteSpace(message[^1]) ? "" : " ") + coloredName + coloredCount;
        return message.Contains(ItemNumPlaceholder, StringComparison.Ordinal)
            ? message
                .Replace(ItemNamePlaceholder, coloredName, StringComparison.Ordinal)
                .Replace(ItemNumPlaceholder, coloredCount, StringComparison.Ordinal)
            : message.Replace(ItemNamePlaceholder, coloredName + coloredCount, StringComparison.Ordinal);
    }

    public static string StorageLeftTime(long limit) =>
        // The label ends in a word, so a space joins it to the time.
        MasterTextDataService.Instance.GetText("PRESENT_BOX_STORAGE_PERIOD")
        + " "
        + DateTimeUtility.GetDateTimeFormatString(DateTimeUtility.GetTimeLeftNow(limit));

    protected override void Tick()
    {
        if (!m_isPresentList || m_isNoLimitPresent)
            return;
        m_updateTime -= FrameClock.Delta;
        if (m_updateTime > 0)
            return;
        m_updateTime += 1;
        m_textStoragePeriod.Text = StorageLeftTime(m_userPresentData.receive_limit_ts);
    }

    void SettingPresentListData(int tab)
    {
        Object.SetActive(true);
        var present = m_userPresentData;
        // The sender takes room only on the friends' tab; the present and its message move up beside it.
        m_objectSender.SetActive(tab == (int)TabType.TabBonds);
        if (tab == (int)TabType.TabBonds)
        {
            var fromGame = string.IsNullOrEmpty(present.send_user_id) || present.send_user_id == "0";
            m_objectOwner.SetActive(fromGame);
            m_objectFromFriend.SetActive(!fromGame);
            if (fromGame)
                m_sendImageLoader.Load(present.send_id);
            else
            {
                if (m_cardThumbnail is null)
                {
                    m_cardThumbnail = m_cardThumbnailTemplate.Copy(m_objectFromFriend);
                    m_cardThumbnail.Object.SetActive(true);
                    m_cardThumbnail.Object.LocalScale = new Vector3(FriendCardScale, FriendCardScale, 1);
                    // Shrunk to the sender's column, its level would read smaller than the least in a 4:3 window.
                    m_cardThumbnail.KeepLegibleAt(FriendCardScale);
                    m_cardThumbnail.Button.Interactable = false;
                }
                m_cardThumbnail.SetParams(
                    1,
                    UserCardDataService.GetFriendCard(
                        present.leader_card_id,
                        present.leader_card_lv,
                        present.leader_card_grade,
                        0
                    ),
                    null,
                    CardThumbnail.ViewMode.Default
                );
            }
        }
        else
        {
            m_objectOwner.SetActive(false);
            m_objectFromFriend.SetActive(false);
        }

        var name = PresentBoxView.GetPresentName(present.item_type, present.item_id);
        m_textPresentName.Text = name;
        m_objectFrameImage.SetActive(present.item_type == (int)ItemType.Item);
        m_ItemImageLoader.LoadIcon(present.item_type, present.item_id);
        m_textPresentWhy.Text = MessageOf(present, name);

        if (!m_isPresentList)
        {
            // The row lays itself out: the date takes the storage line, where a box row shows its time left.
            // The day it was taken, written as the gacha's history writes its draws, so that it reads as a date.
            m_textStoragePeriod.Text = MasterTextDataService.Instance.Format(
                "PRESENT_BOX_RECEIVED_DATE",
                DateTimeUtility.DayMonthText(DateTimeUtility.FromUnixTime(present.receive_ts))
            );
            m_isNoLimitPresent = true;
        }
        else if (present.receive_limit_ts != 0)
        {
            m_isNoLimitPresent = false;
            m_updateTime = 0;
            m_textStoragePeriod.Text = StorageLeftTime(present.receive_limit_ts);
        }
        else
        {
            m_isNoLimitPresent = true;
            m_textStoragePeriod.LabelId = "PRESENT_BOX_STORAGE_PERIOD_NO_LIMIT";
        }
    }

    [Template]
    static void Build(SceneObject root, PresentBoxListScrollable row) =>
        root.Cell(Height, Width)
            .Named("Present")
            .Row(
                Theme.Gap,
                Kit.Group(
                        Kit.Column(
                                4,
                                Kit.Picture(out row.m_sendImageLoader).Size(72),
                                Kit.Note("PRESENT_BOX_FROM_HOTEL").OneLine().Width(96)
                            )
                            .As(out row.m_objectOwner),
                        Kit.Group(Templates.Draft(out row.m_cardThumbnailTemplate).Hidden())
                            .Size(96)
                            .Hidden()
                            .As(out row.m_objectFromFriend)
                    )
                    .Size(96, 100)
                    .Hidden()
                    .As(out row.m_objectSender),
                Kit.Group(
                        Kit.Image(Skins.Frame).Tint(Theme.Brass.WithAlpha(0.6f)).Fill().As(out row.m_objectFrameImage),
                        Kit.ItemIcon(out row.m_ItemImageLoader, 88)
                    )
                    .Size(96)
                    .As(out row.m_objectPresentWhat),
                // Why it came takes two lines of running words at their least size at 4:3, which leaves the row no
                // room for gaps between its lines: their leading parts them.
                Kit.Column(
                        0,
                        Kit.Text(out row.m_textPresentName).Bold().FontSize(22).OneLine().Align(Anchor.Left),
                        Kit.Paragraph(out row.m_textPresentWhy).FontSize(19).Reading().Height(56),
                        Kit.Row(
                                Theme.SmallGap,
                                Kit.Icon(Glyph.Clock, 18, Theme.Mist),
                                Kit.Caption(out row.m_textStoragePeriod).FontSize(18).OneLine()
                            )
                            .Align(Anchor.Left)
                    )
                    .Flex(),
                Kit.Group(
                        Kit.Button(out row.m_buttonReceivePresent, "PRESENT_BOX_RECEIVE", row.ButtonReceivePresent)
                            .Size(168, 56)
                            .As(out row.m_imageReceiveButton),
                        Kit.Tag("PRESENT_BOX_ALREADY_RECEIVED", Theme.Mist).Hidden().As(out row.m_labelAlreadyReceived)
                    )
                    .Size(176, 64)
            );
}
