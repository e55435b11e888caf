/*
 * Fills one episode row and keeps its read state. Initialize must run first: it stores the read
 * flag that SetRewardItem and OnLoadAfter use, and makes the notification icon that SetUnlock then
 * shows or hides. A reward is optional; SetRewardItem only queues its picture, and the picture and
 * count appear in OnLoadAfter once the load is done. A tap goes through OnClickButton to whichever
 * handler the popup has put in OnClick.
 */
using System.Globalization;
using RewardType = TideLark.Data.Master.ItemType;

namespace TideLark.Story;

/// <summary>One episode of a story popup: its title, whether it is read or locked, and what reading it pays.</summary>
public sealed class EpisodeListItem : SpriteLoaderEx
{
    static readonly Color s_grey = new(0.5f, 0.5f, 0.5f, 1);

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    CommonTextUI m_textTitle = null!,
        m_textUnlock = null!,
        m_textRewardNum = null!;

    [Wired]
    Image m_imageAwakingIcon = null!,
        m_imageReward = null!,
        m_imageCheckIcon = null!;

    [Wired]
    SceneObject m_badgeHolder = null!;
    /// <summary>
    /// Null for an episode already read, since Initialize makes an icon only for an unread one;
    /// hence the null checks wherever it is used.
    /// </summary>
    INotificationIcon? m_icon;
    bool m_isRead;
    /// <summary>
    /// Kept from SetRewardItem until OnLoadAfter writes it out, so that the count appears together
    /// with its picture.
    /// </summary>
    int m_rewardNum;

    public Action<EpisodeListItem>? OnClick { get; set; }
    public int Id { get; private set; }
    public string ScriptFileName { get; private set; } = "";

    public void Initialize(int storyId, string title, string scriptFileName, bool isRead)
    {
        (Id, m_isRead, m_textTitle.Text, ScriptFileName) = (storyId, isRead, title, scriptFileName);
        Object.Named($"Episode{storyId}");
        if (!isRead)
            m_icon = TLTransitionManager.Instance.CreateNotificationIcon(m_badgeHolder);
    }

    /// <summary>
    /// The condition is shown only on a locked row, under a greyed title. The notification icon
    /// follows the lock the other way: an unread episode calls for attention only once it can be
    /// opened.
    /// </summary>
    public void SetUnlock(bool isUnlock, string condition)
    {
        m_button.Interactable = isUnlock;
        if (!isUnlock)
        {
            m_textUnlock.Text = condition;
            m_textTitle.Color = s_grey;
        }
        m_textUnlock.Object.SetActive(!isUnlock);
        m_icon?.SetActive(isUnlock);
    }

    public void SetRewardItem(int itemId, int itemType, int itemNum)
    {
        // A card reward leaves the row as it was built, with picture, check mark and count hidden.
        if ((RewardType)itemType == RewardType.Card)
            return;
        m_rewardNum = itemNum;
        m_imageCheckIcon.Object.SetActive(m_isRead);
        // Lets go of an earlier reward's picture before the new one is queued, so that a second
        // call does not load both.
        UnloadAsset();
        AddResource((RewardType)itemType, itemId, m_imageReward);
        Load();
    }

    public void SetAwakening() => m_imageAwakingIcon.Object.SetActive(true);

    public void Release() => UnloadAsset();

    public void OnClickButton() => OnClick?.Invoke(this);

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        // A read episode's reward is greyed, matching the check mark that SetRewardItem shows for
        // it; an unread one keeps its full colour.
        m_imageReward.Color = m_isRead ? s_grey : Color.White;
        m_imageReward.Object.SetActive(true);
        m_textRewardNum.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
            m_rewardNum.ToString(CultureInfo.InvariantCulture)
        );
        m_textRewardNum.Object.SetActive(true);
    }

    protected override void Destroyed()
    {
        OnClick = null;
        // The icon was made by the transition manager and not by this row's template, so the row
        // gives it up itself.
        m_icon?.Detach();
        m_icon = null;
        Release();
        base.Destroyed();
    }

    [Template]
    static void Build(SceneObject root, EpisodeListItem item) =>
        root.Height(96)
            .Children(
                Kit.Image(Skins.Plate)
                    .Fill()
                    .OnClick(out item.m_button, item.OnClickButton)
                    .Row(
                        Theme.Gap,
                        Kit.Image(out item.m_imageAwakingIcon, Glyph.Sparkle.Sprite())
                            .Tint(Theme.Brass)
                            .Size(32)
                            .Hidden(),
                        Kit.Column(
                                4,
                                Kit.Text(out item.m_textTitle).OneLine().Align(Anchor.Left),
                                Kit.Caption(out item.m_textUnlock).OneLine().Align(Anchor.Left).Hidden()
                            )
                            .Flex(),
                        Kit.Group()
                            .Size(72)
                            .Children(
                                Kit.Image(out item.m_imageReward).Fill(Kit.IconInset).Hidden(),
                                Kit.Image(out item.m_imageCheckIcon, Glyph.Check.Sprite())
                                    .Tint(Theme.Club)
                                    .Size(32)
                                    .At(Anchor.TopRight, 4, 4)
                                    .Hidden(),
                                Kit.IconCount(out item.m_textRewardNum).Hidden()
                            )
                    )
                    .Padding(Theme.Gap, 8),
                Kit.Group().As(out item.m_badgeHolder).Size(0).At(Anchor.TopLeft, 12, -12)
            );
}
