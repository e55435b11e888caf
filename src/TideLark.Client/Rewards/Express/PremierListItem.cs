using System.Globalization;

namespace TideLark.Rewards;

/// <summary>One day of the premier pass: its reward, and a seal once it has been received.</summary>
public sealed class PremierListItem : Component
{
    public const float Width = 148;
    public const float Height = 176;

    /// <summary>
    /// The reward's words under its icon: room for two lines, so that a name too long for one line at the least size
    /// that reads breaks between its words rather than running out of the cell.
    /// </summary>
    const float TextHeight = 52;

    /// <summary>The final day's two rewards under its smaller crown: room for three lines.</summary>
    const float FinalTextHeight = 74;

    /// <summary>The final day's crown and its frame, raised to leave that room.</summary>
    const float FinalIcon = 52;
    const float FinalFrame = 60;
    const float FinalIconRise = 24;

    static readonly Insets TextMargin = new(6, 0, 6, 6);

    [Wired]
    CommonTextUI m_textDate = null!;

    [Wired]
    CommonTextUI m_textItem = null!;

    [Wired]
    SceneObject m_objectSeal = null!;

    [Wired]
    ItemLoader m_itemImageLoader = null!;

    [Wired]
    SceneObject m_objectFrameImage = null!;

    [Wired]
    SceneObject m_objectIconFinal = null!;

    public bool IsSealed => m_objectSeal.ActiveSelf;
    public bool IsFinalShown => m_objectIconFinal.ActiveSelf;
    public string ItemText => m_textItem.Text;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    /// <summary>
    /// "{name} x{count}" for one reward, the count in groups of thousands as every reward list writes it; an unknown kind
    /// or a missing medal gives an empty name.
    /// </summary>
    public static string PresentLine(int itemType, int itemId, int itemNum) =>
        PresentLine(RewardName(itemType, itemId), itemNum);

    /// <summary>A line of the final day's rewards above the list, whose counts the pass writes in plain digits.</summary>
    public static string FinalDayLine(int itemType, int itemId, int itemNum) =>
        PresentLine(RewardName(itemType, itemId), itemNum.ToString(CultureInfo.InvariantCulture));

    static string PresentLine(string name, object count) => Texts.Format("PENGUIN_PREMIER_WHAT_PRESENT", name, count);

    /// <summary>The display name of a reward: the item's, sphere's, medal's or card's; empty for anything else.</summary>
    public static string RewardName(int itemType, int itemId) =>
        MasterItemDataService.Instance.GetItemName((ItemType)itemType, itemId);

    /// <summary>The name of a reward; for an item the icon gets its frame.</summary>
    public string GetPresentName(int itemType, int itemId)
    {
        if (itemType == (int)ItemType.Item)
            m_objectFrameImage.SetActive(true);
        return RewardName(itemType, itemId);
    }

    public void settingExpressPremierItem(MasterExpressPremiumDataEntity row, int receivedCount)
    {
        m_textDate.Text = Texts.Format("PENGUIN_PREMIER_WHAT_DAY", row.seq_no);
        if (receivedCount >= row.seq_no)
            m_objectSeal.SetActive(true);
        if (row.is_final != 0)
        {
            m_textItem.Text =
                Line(row.item_type_2, row.item_id_2, row.item_num_2)
                + "\n"
                + Line(row.item_type, row.item_id, row.item_num);
            m_textItem.Object.Dock(Anchor.Bottom, FinalTextHeight, TextMargin);
            m_objectFrameImage.Size(FinalFrame).At(0, FinalIconRise);
            m_itemImageLoader.Object.SetActive(false);
            m_objectIconFinal.SetActive(true);
            return;
        }
        m_textItem.Text = Line(row.item_type, row.item_id, row.item_num);
        m_itemImageLoader.Object.SetActive(true);
        m_itemImageLoader.LoadIcon(row.item_type, row.item_id);
    }

    string Line(int itemType, int itemId, int itemNum) => PresentLine(GetPresentName(itemType, itemId), itemNum);

    [Template]
    static void Build(SceneObject root, PremierListItem item) =>
        root.Size(Width, Height)
            .Children(
                Kit.Plate().Fill(),
                Kit.Note(out item.m_textDate).Bold().TextColor(Theme.Brass).At(Anchor.Top, 0, -8),
                Kit.Image(Skins.Frame)
                    .Tint(Theme.Brass.WithAlpha(0.6f))
                    .Size(84)
                    .At(0, 14)
                    .As(out item.m_objectFrameImage)
                    .Hidden(),
                Kit.ItemIcon(out item.m_itemImageLoader, 76).At(0, 14),
                Kit.Icon(Glyph.Crown, FinalIcon, Theme.Brass)
                    .At(0, FinalIconRise)
                    .As(out item.m_objectIconFinal)
                    .Hidden(),
                Kit.Note(out item.m_textItem)
                    .Set<Label>(words => words.KeepsOneLine = true)
                    .Dock(Anchor.Bottom, TextHeight, TextMargin),
                Kit.Group(
                        Kit.Box(Theme.Ink).Alpha(0.55f).Rounded().Fill(),
                        Kit.Image(Glyph.Check.Sprite()).Tint(Theme.Coral).Size(72).Turned(-12)
                    )
                    .Fill()
                    .As(out item.m_objectSeal)
                    .Hidden()
            );
}
