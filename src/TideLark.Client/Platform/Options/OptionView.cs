/*
 * Switches between the three option tabs and remembers which was shown. A tab button, or
 * OnInitialize on entry, calls one of the OnClick methods, which shows the tab through SetContent
 * and then has its controller read its data again. SetContent also records the choice in the
 * screen's history entry, where OnInitialize finds it on the way back.
 */
namespace TideLark.Platform;

/// <summary>The options: the player's information, the settings, and links and maintenance.</summary>
public sealed partial class OptionView : TLBaseView
{
    [Wired]
    OptionPlayerInfoViewController m_playerInfo = null!;

    [Wired]
    OptionSettingsViewController m_settings = null!;

    [Wired]
    OptionOthersViewController m_others = null!;

    [Wired]
    CommonButtonUI[] m_buttons = null!;

    [Wired]
    SceneObject[] m_contents = null!;

    [Wired]
    SceneObject m_achievementButton = null!;

    /// <summary>The screen's tabs.</summary>
    public enum Tab
    {
        /// <summary>
        /// The values index m_contents and m_buttons, and Num ends the loop over them, so it stays
        /// last.
        /// </summary>
        PlayerInfo,
        Settings,
        Others,
        Num,
    }

    /// <summary>The tab shown last, kept in the screen's history entry for coming back from a screen opened here.</summary>
    public sealed record TakeOverParam(Tab Shown) : ITransitionTakeOverParameter;

    public void OnClickPlayerInfo()
    {
        SetContent(Tab.PlayerInfo);
        m_playerInfo.Init();
    }

    public void OnClickSettings()
    {
        SetContent(Tab.Settings);
        m_settings.Init();
    }

    public void OnClickOthers()
    {
        SetContent(Tab.Others);
        m_others.Init();
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Entering without a remembered tab opens the player's information, as does any value the
        // switch does not list.
        var shown = request.TakeOverParam is TakeOverParam last ? last.Shown : Tab.PlayerInfo;
        Action open = shown switch
        {
            Tab.Settings => OnClickSettings,
            Tab.Others => OnClickOthers,
            _ => OnClickPlayerInfo,
        };
        // Goes through the same handler as a press, so the first tab is also initialised and
        // recorded.
        open();
        m_achievementButton.SetActive(SocialPlatformsManager.IsEnable());
        yield return Wait.Frame;
    }

    void SetContent(Tab chosen)
    {
        for (var tab = Tab.PlayerInfo; tab < Tab.Num; tab++)
        {
            m_contents[(int)tab].SetActive(tab == chosen);
            // The chosen tab's button is disabled, so pressing it again cannot run Init a second
            // time in a row.
            m_buttons[(int)tab].Interactable = tab != chosen;
        }
        // The current entry may be missing or belong to another screen, whose own parameter must
        // not be overwritten.
        if (TLTransitionManager.Instance.CurrentHistory is { } entry && entry.Id == TransitionId)
            entry.TakeOverParam = new TakeOverParam(chosen);
    }
}
