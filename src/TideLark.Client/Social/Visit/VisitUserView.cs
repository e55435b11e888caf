using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>Another player's profile and party, with the ways to get in touch.</summary>
public sealed partial class VisitUserView : TLBaseView
{
    const float RoomMoveDelay = 0.4f;

    [Wired]
    CommonButtonUI m_commonButtonHonor = null!;

    [Wired]
    SceneObject m_goHonorFilter = null!;

    [Wired]
    CommonTextUI m_commonTextTimeLeft = null!;

    [Wired]
    CommonButtonUI m_commonButtonFriendApply = null!;

    [Wired]
    SceneObject m_goFriendApplyFilter = null!;

    [Wired]
    CommonTextUI m_commonTextApplyState = null!;

    [Wired]
    Image m_friendApplyIcon = null!;

    [Wired]
    CommonButtonUI m_buttonRoomChatChannel = null!;

    [Wired]
    CardThumbnail m_leader = null!;

    [Wired]
    CommonTextUI m_name = null!;

    [Wired]
    CommonTextUI m_rank = null!;

    [Wired]
    CommonTextUI m_arenaClass = null!;

    [Wired]
    SceneObject m_arenaClassIconParent = null!;
    ArenaClassIcon? m_arenaClassIcon;

    string m_otherUserId = "";
    OtherUser m_userData = new();
    long m_lastGreetTime;
    int m_roomChatChannel;
    UserType m_userType = UserType.NoRelation;
    float m_updateTime;
    bool m_isTransitionProcessing;
    bool m_isDisplayRoomChat;

    public enum UserType
    {
        FriendCanSendBond,
        FriendAlreadyBondSend,
        NoRelation,
        ApplyingFriend,
        numofUserType,
    }

    public static TimeSpan SendHonorSpan(long greetedAt) =>
        DateTimeUtility.IsDateHasChanged(greetedAt) ? TimeSpan.Zero : FriendParam.UntilMidnight;

    public void SendHonor()
    {
        var name = Literal(m_userData.nickname);
        Ask("FRIEND_DLG_SENDHONER_TITLE", Say("FRIEND_DLG_SENDHONER_TEXT", name), () =>
            Api.APICall_GetFriendHello(m_userData.id, name, true, answer =>
            {
                if (!answer.Content.IsSuccess)
                    return;
                m_lastGreetTime = DateTimeUtility.NowUnixTime;
                UpdateUserType(UserType.FriendAlreadyBondSend);
                TellWhenIdle("FRIEND_DLG_SENDHONER_TITLE", Say("FRIEND_DLG_SENDHONER_SUCCESS", name));
            })
        );
    }

    public void ClickFirendApply() =>
        FriendPopupRequest.Show(
            m_otherUserId,
            m_userData.nickname,
            m_userData.rank_id,
            0,
            m_leader.CardData!,
            true,
            result =>
            {
                if (result == FriendPopupRequest.Result.Success)
                {
                    m_commonTextApplyState.Text = Say("VISIT_USER_APPLYING");
                    UpdateUserType(UserType.ApplyingFriend);
                }
            }
        );

    public void ClickUserRoomChannel() => StartTask(DisplayRoomChatPopup());

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon | CommonFrameUI.Parts.UniversalNavi;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        Screens.SetEnableInput(false);
        m_otherUserId = (m_takeOverParam as TakeOverParameter)?.UserId ?? "";
        Api.APICall_GetUserSearch(m_otherUserId, answer =>
        {
            if (!IsDestroyed && answer.Content is { IsSuccess: true, data.other_user: { } user })
                SetVisitView(user);
            else
                Screens.SetEnableInput(true);
        });
        yield break;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (m_userType != UserType.FriendAlreadyBondSend || (m_updateTime -= deltaTime) > 0)
            return;
        m_updateTime++;
        m_commonTextTimeLeft.Text = UpdateHonorTime(m_lastGreetTime);
    }

    void SetVisitView(OtherUser user)
    {
        (m_userData, m_lastGreetTime, m_roomChatChannel) = (user, user.last_greet_ts, user.room_id);
        SetUserInfo();
        SetHonorOrFriendApply();
        SetUserDeckInfo();
    }

    void SetUserInfo()
    {
        m_leader.ShowLeader(m_userData.leader_card_id, m_userData.leader_card_lv, m_userData.leader_card_grade);
        m_name.Text = m_userData.nickname;
        m_rank.Text = Say("FRIEND_REQUEST_RANK", m_userData.rank_id);
        m_arenaClass.Text = ChatUtility.ArenaClassName(m_userData.arena_class_id) ?? "";
        if (m_arenaClassIcon is null)
        {
            m_arenaClassIcon = Templates.Instantiate<ArenaClassIcon>(m_arenaClassIconParent);
            m_arenaClassIcon.Object.LocalScale = new(
                ArenaIconSide / ArenaClassIcon.Side,
                ArenaIconSide / ArenaClassIcon.Side,
                1
            );
        }
        m_arenaClassIcon.SetClassIcon(m_userData.arena_class_id, true, null);
        m_arenaClassIcon.setClassNameDisplay(false);
        var hasRoom = m_roomChatChannel >= ChatManager.CHANNEL_MIN;
        m_buttonRoomChatChannel.Object.SetActive(true);
        m_buttonRoomChatChannel.Text = hasRoom
            ? m_roomChatChannel + Say("CHAT_CHANNEL")
            : Say("VISIT_USER_NO_ROOM_CHAT");
        m_buttonRoomChatChannel.Interactable = hasRoom;
    }

    void SetHonorOrFriendApply()
    {
        var isFriend = m_userData.is_friend == 1;
        m_commonButtonHonor.Object.SetActive(isFriend);
        m_commonButtonFriendApply.Object.SetActive(!isFriend);
        if (isFriend)
            UpdateUserType(m_lastGreetTime <= 0 ? UserType.FriendCanSendBond : UserType.FriendAlreadyBondSend);
        else
        {
            // Either way an open request leaves the apply button used; its word says which way the request went, so a
            // player asked by this one knows to answer it among the received requests.
            m_commonTextApplyState.Text = Say(
                m_userData.friend_status == (int)FriendStatus.Accept ? "VISIT_USER_APPLIED" : "VISIT_USER_APPLYING"
            );
            UpdateUserType(
                m_userData.friend_status == (int)FriendStatus.None ? UserType.NoRelation : UserType.ApplyingFriend
            );
        }
    }

    void UpdateUserType(UserType type)
    {
        m_userType = type;
        var (button, filter) = type is UserType.FriendCanSendBond or UserType.FriendAlreadyBondSend
            ? (m_commonButtonHonor, m_goHonorFilter)
            : (m_commonButtonFriendApply, m_goFriendApplyFilter);
        var isOpen = type is UserType.FriendCanSendBond or UserType.NoRelation;
        button.Interactable = isOpen;
        button.Label?.Object.SetActive(isOpen);
        if (button == m_commonButtonFriendApply)
        {
            m_friendApplyIcon.Object.SetActive(isOpen);
            // A request under way either way is a state, not an action: its words stand on the bar as a label, with no
            // plate to press and no grey of a button that might come back, whichever side is to answer it.
            button.Object.Get<Image>()!.Enabled = isOpen;
            button.Object.Get<ControlLook>()?.Dims = isOpen;
        }
        filter.SetActive(!isOpen);
    }

    string UpdateHonorTime(long greetedAt)
    {
        var span = SendHonorSpan(greetedAt);
        if (span == TimeSpan.Zero)
            UpdateUserType(UserType.FriendCanSendBond);
        return DateTimeUtility.GetDateTimeFormatString(span);
    }

    /// <remarks>
    /// Once the room is chosen its chat comes over the visit by itself, after the move's pause and its request: from
    /// the question until the chat has opened, or the move has failed, the visit holds the dim of its popups, so that
    /// its cards and buttons never look ready to a tap that the chat would take.
    /// </remarks>
    IEnumerator<Wait> DisplayRoomChatPopup()
    {
        (m_isTransitionProcessing, m_isDisplayRoomChat) = (true, false);
        Screens.HoldPopupDim(this);
        var asked = VisitUserChannelChangePopup.ShowYesNo(TransitionType.Overlay, m_userData, result =>
            (m_isTransitionProcessing, m_isDisplayRoomChat) = (false, result == VisitUserChannelChangePopup.Result.Ok)
        );
        // A question that could not open leaves the visit as it was, holding nothing for a later popup.
        if (asked == TransitionManager.Refused)
            m_isTransitionProcessing = false;
        yield return Wait.While(() => m_isTransitionProcessing);
        if (!m_isDisplayRoomChat)
            Screens.ReleasePopupDim(this);
        yield return Wait.Seconds(RoomMoveDelay);
        if (!m_isDisplayRoomChat)
            yield break;
        bool? opens = null;
        ChatManager.Instance.RoomChatOpenRequest(m_roomChatChannel, result => opens = result);
        yield return Wait.Until(() => opens is not null);
        // The chat's own request to open is under way or queued by now: the dim goes once it has been carried out.
        if (opens == true)
            TLTransitionManager.WhenIdle(() => Screens.ReleasePopupDim(this), this);
        else
            Screens.ReleasePopupDim(this);
    }

    public sealed record TakeOverParameter(string UserId) : ITransitionTakeOverParameter;
}
