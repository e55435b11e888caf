/*
 * Fills the player tab with the account's current figures and answers its edit and copy buttons.
 * Init runs each time the tab is opened and reads everything afresh from the data services.
 * Editing the name needs a ticket item: with one, a confirmed question opens the settings popup,
 * which gets UpdateNickNameView as its callback; without one, the question leads to the jewel
 * shop.
 */
namespace TideLark.Platform;

/// <summary>The player tab: the account's numbers, its name and gender, and the favourite character or the leader card.</summary>
public sealed partial class OptionPlayerInfoViewController : Component
{
    const float ToastSeconds = 1f;

    /// <summary>
    /// The order here is the order of the lines on screen, and an added entry gets its line and its
    /// count without further changes.
    /// </summary>
    static readonly (StoryType Type, string Key)[] s_storyKinds =
    [
        (StoryType.Main, "OPTION_STORY_MAIN"),
        (StoryType.Another, "OPTION_STORY_ANOTHER"),
        (StoryType.Character, "OPTION_STORY_CHARACTER"),
        (StoryType.Card, "OPTION_STORY_CARD"),
    ];

    [Wired]
    CommonTextUI m_rankText = null!;

    [Wired]
    CommonTextUI m_nextExpText = null!;

    [Wired]
    CommonTextUI m_nickNameText = null!;

    [Wired]
    CommonTextUI m_playerIdText = null!;

    [Wired]
    CommonTextUI m_paidJewelText = null!;

    [Wired]
    CommonTextUI m_freeJewelText = null!;

    [Wired]
    CommonTextUI[] m_storyTexts = null!;

    [Wired]
    Image m_expBar = null!;

    [Wired]
    Image m_genderImage = null!;

    static UserDataService User => UserDataService.Instance;
    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void Init()
    {
        InitCharacter();
        UpdateRank();
        UpdateNickNameView();
        m_playerIdText.Text = $"{User.UserStatusData.short_id}";
        m_paidJewelText.Text = $"{User.JemPay:#,0}";
        m_freeJewelText.Text = $"{User.JemFree:#,0}";
        UpdateStoryInfo();
    }

    public void onPushPlayerInfoChange()
    {
        // Paid and free tickets are counted together. Either way the player is asked first, so
        // declining changes nothing and stays on the tab.
        if (UserItemDataService.Instance.HaveItem((int)ItemID.PlayerInfoUpdateTicket, isCombinePayAndFree: true))
            Ask("OPTION_PLAYERINFO_CHANGE_TEXT", () =>
                PlayerInfoSettingPopup.Show(UpdateNickNameView, isTutorial: false)
            );
        else
            Ask("OPTION_PLAYERINFO_CHANGE_TEXT_NONE", OpenJewelShop);

        static void Ask(string messageKey, Action onYes) =>
            OptionOthersViewController.Confirm("OPTION_PLAYERINFO_CHANGE", Texts.GetText(messageKey), onYes);
    }

    public void onPushCopy()
    {
        // Copies the text on show, so the clipboard matches what the player sees, and Init must
        // have filled it.
        DeviceHelper.ClipBoard = m_playerIdText.Text;
        TLTransitionManager.Instance.ShowToastNotify(Texts.GetText("OPTION_PLAYERID_TOAST"), ToastSeconds);
    }

    static void OpenJewelShop() =>
        TLTransitionManager.Instance.LoadSceneAsync(
            SceneId.Shop,
            new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop, 0),
            TransitionOption.SceneChange
        );

    void UpdateRank()
    {
        // At the highest rank there is no next one to count towards, so the remainder reads 0 and
        // the bar is full.
        var isTop = User.UserRank >= MasterGlobalDataService.Instance.PlayerRankMax;
        m_rankText.Text = $"{User.UserRank:#,0}";
        // Total experience at which the current rank began, plus what the rank takes, less what
        // the player has: 1000 + 300 - 1120 leaves 180 to go.
        m_nextExpText.Text = isTop
            ? "0"
            : $"{User.GetMasterRankDataToNowLevel().exp_border + User.GetRequiredExp() - User.UserEXP:#,0}";
        m_expBar.FillAmount = isTop ? 1f : User.GetExpRate();
    }

    /// <summary>
    /// Separate from the rest of Init because the edit popup calls it too, to show the new name and
    /// gender.
    /// </summary>
    void UpdateNickNameView()
    {
        m_nickNameText.Text = User.NickName;
        m_genderImage.Sprite = GenderMarks.Of(User.Gender);
    }

    void UpdateStoryInfo()
    {
        foreach (var (text, kind) in m_storyTexts.Zip(s_storyKinds))
            text.Text = $"{UserStoryDataService.Instance.GetReadStoryCount(kind.Type)}";
    }
}
