namespace TideLark.Social;

/// <summary>A recycling list of players, which says why when it has none.</summary>
public sealed class FriendScroll : UpdatableScroll<FriendParam, FriendScrollItem>
{
    SceneObject? m_emptyNotice;

    public bool ShowsEmptyNotice => m_emptyNotice is { ActiveSelf: true };

    /// <summary>The list of rows made from the template, and the notice that it shows while it has none.</summary>
    public static SceneObject Draft(out FriendScroll list, string item, string emptyKey)
    {
        var notice = Kit.EmptyNotice(Glyph.People, emptyKey);
        var root = Kit.Layer(Kit.List(out list, Templates.Draft(item)).Fill(), notice);
        list.m_emptyNotice = notice;
        return root;
    }

    public override void UpdateList()
    {
        base.UpdateList();
        m_emptyNotice?.SetActive(GetItemLength() == 0);
    }
}

/// <summary>A row of the friend lists: leader, name, last login and buttons.</summary>
public abstract class FriendScrollItem : UpdatableScrollItem<FriendParam>
{
    public const float Height = 112;

    [Wired]
    CardThumbnail icon = null!;

    [Wired]
    CommonTextUI m_userName = null!;

    [Wired]
    CommonTextUI m_login = null!;

    [Wired]
    CommonTextUI m_date = null!;

    [Wired]
    CommonButtonUI[] m_buttons = null!;

    public FriendParam? Friend { get; private set; }
    public string UserName => m_userName.Text;
    public string Date => m_date.Text;

    public static string LoginText(int days, int hours, int minutes) =>
        TimePieces.Ago(
            TimePieces.Of(
                days > 0 ? days : null,
                hours > 0 ? hours : null,
                days <= 1 && (hours == 0 || (days == 0 && minutes >= 1)) ? minutes : null
            )
        );

    public override void UpdateView(FriendParam friend)
    {
        Friend = friend;
        m_userName.Text = friend.UserName;
        m_date.Text = LoginText(friend.LoginDay, friend.LoginHour, friend.LoginMin);
        icon.ShowLeader(friend.LeaderCardID, friend.LeaderCardLevel, friend.LeaderCardGrade);
    }

    public virtual void OnPushVisit() =>
        WithFriend(friend =>
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.VisitUser,
                new VisitUserView.TakeOverParameter(friend.UserID)
            )
        );

    public void SetButtonText(int index, string key) => m_buttons.ElementAtOrDefault(index)?.LabelId = key;

    public void SetButtonInteractable(int index, bool on) => m_buttons.ElementAtOrDefault(index)?.Interactable = on;

    public void SetActiveButtonText(int index, bool shown) =>
        m_buttons.ElementAtOrDefault(index)?.Label?.Object.SetActive(shown);

    protected void WithFriend(Action<FriendParam> action)
    {
        if (Friend is not null)
            action(Friend);
    }

    protected SceneObject ButtonAt(int index) => m_buttons[index].Object;

    protected void Lay(SceneObject root, params (string Key, Action Click)[] buttons) =>
        root.Cell(Height)
            .Children(
                Kit.CardIcon(out icon, 84),
                Kit.Column(
                        4,
                        Kit.Text(out m_userName).Bold().NoMarkup().Align(Anchor.Left),
                        // The label stands over the time, so that neither breaks in the narrow column at 4:3.
                        Kit.Caption(out m_login, "FRIEND_MANAGE_LOGIN").OneLine().Align(Anchor.Left),
                        Kit.Caption(out m_date).TextColor(Theme.Glass).OneLine().Align(Anchor.Left)
                    )
                    .Flex(),
                // Every button's words at the one smaller size that the longest of them fits, rather than that one alone
                // shrunk below its neighbours.
                Kit.Row(
                    Theme.Gap,
                    Kit.Repeat(buttons.Length, out m_buttons, i =>
                        Kit.Button(buttons[i].Key, buttons[i].Click).Small().Size(196, 56)
                    )
                )
            );
}
