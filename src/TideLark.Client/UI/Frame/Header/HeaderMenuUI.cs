using static TideLark.UI.HeaderMenuUI.IconKind;

namespace TideLark.UI;

/// <summary>The header bar: the screen's title with its back button, and a row of what the player has.</summary>
public sealed partial class HeaderMenuUI : Component
{
    const float RefreshSeconds = 1;

    readonly bool[] m_workFlags = new bool[(int)Num];

    [Wired]
    SceneObject m_band = null!,
        m_rootTitle = null!,
        m_rootIcons = null!,
        m_presentBoxBadge = null!;

    [Wired]
    CommonTextUI m_txtTitle = null!;

    [Wired]
    SceneObject[] m_goIcons = null!;

    [Wired]
    Animator m_presentBoxAnimator = null!;
    double m_lastUpdateTime;
    (TimeSpan, TimeSpan, TimeSpan) m_countdownsShown;

    /// <summary>The header's items; those before <see cref="TEXT_END"/> show a number.</summary>
    public enum IconKind
    {
        Stamina,
        Coin,
        Jem,
        Arenakey,
        FriendPoint,
        Berry,
        StroyKey,
        Crystal,
        RaidCoin,
        QuestKey,
        RaidCoin2,
        RaidAp,
        PresentBox,
        Option,
        Num,
        TEXT_START = Stamina,
        TEXT_END = PresentBox,
    }

    public Action<IconKind>? ClickCallback { get; set; }

    public bool IsVisible(IconKind kind) => m_workFlags[(int)kind];

    /// <param name="forced">Shows the row of items whatever the parts say.</param>
    public void ChangeLayout(ViewId id, CommonFrameUI.Parts parts, bool forced, int iconKinds = 0)
    {
        m_rootTitle.SetActive(parts.HasFlag(CommonFrameUI.Parts.HeaderTitle));
        m_rootIcons.SetActive(forced || parts.HasFlag(CommonFrameUI.Parts.HeaderCommon));
        m_band.SetActive(m_rootTitle.ActiveSelf || m_rootIcons.ActiveSelf);
        if (!m_rootIcons.ActiveSelf)
            return;
        var shown = KindsFor(id, iconKinds);
        for (var i = 0; i < m_goIcons.Length; i++)
            m_goIcons[i].SetActive(m_workFlags[i] = shown.Contains((IconKind)i));
    }

    public void Refresh()
    {
        for (var kind = TEXT_START; kind < TEXT_END; kind++)
            UpdateTextValue(kind, forced: true);
        var view = TransitionManager.Instance.OrNull()?.CurrentScene?.Current as TLBaseView;
        m_txtTitle.LabelId = view?.TitleLabel ?? m_txtTitle.LabelId;
    }

    /// <summary>
    /// While held, the items' buttons look disabled and take no tap, as a tutorial leads the player elsewhere; the amounts
    /// that are no buttons grey with them, so that the row dims as one rather than leave those few standing out bright.
    /// </summary>
    public void Hold(bool held)
    {
        foreach (var control in m_rootIcons.GetAllInChildren<Control>(includeInactive: true))
            control.Interactable = !held;
        foreach (var item in m_goIcons)
        {
            if (item is null || item.Get<Control>() is not null)
                continue;
            var group = item.GetOrAdd<AlphaGroup>();
            // Behind an open popup the row is part of the picture of the screen, which is taken again as it greys.
            if (group.Grey != held && TransitionManager.IsInstance)
                TLTransitionManager.Instance.RetakeCapture();
            group.Grey = held;
        }
    }

    public void OnClickStamina() => ClickCallback?.Invoke(Stamina);

    public void OnClickCoin() => ClickCallback?.Invoke(Coin);

    public void OnClickJem() => ClickCallback?.Invoke(Jem);

    public void OnClickPresentBox() => ClickCallback?.Invoke(PresentBox);

    public void OnClickOption() => ClickCallback?.Invoke(Option);

    /// <summary>The back arrow at the title's left, while the title shows.</summary>
    public SceneObject? BackArrow => m_rootTitle.ActiveInHierarchy ? m_rootTitle.FindDescendant("Back") : null;

    public void OnClickReturn() => TLTransitionManager.Instance.BackInputNotification(BackInputType.Header);

    protected override void Created() =>
        BadgeManager.Instance.OrNull()?.CreateBadge(BadgeManager.BadgeID.HeaderPresentBox, m_presentBoxBadge);

    protected override void Tick()
    {
        CountUp();
        UpdateCountdowns();
    }

    /// <summary>
    /// Brings the recovery countdowns up to date, in the frame that one of them reaches its next second and once a
    /// second besides. The header runs it itself while it is shown; under a popup, whose backdrop is a picture of the
    /// screen, the screens run it, as they run <see cref="CountUp"/>, and take the picture again when
    /// <see cref="ShownTexts"/> changes.
    /// </summary>
    /// <returns>Whether a text changed.</returns>
    public bool UpdateCountdowns()
    {
        if (!m_rootIcons.ActiveSelf)
            return false;
        // Refreshed on a timer of its own, a countdown would read up to a second behind the clock.
        var countdowns = (Player.ApRecoverTime, Player.ArenaApRecoverTime, Player.RaidApRecoverTime);
        if (FrameClock.RealNow - m_lastUpdateTime < RefreshSeconds && countdowns == m_countdownsShown)
            return false;
        (m_lastUpdateTime, m_countdownsShown) = (FrameClock.RealNow, countdowns);
        var before = ShownTexts;
        UpdateTextValue(Stamina);
        UpdateTextValue(Arenakey);
        UpdateTextValue(RaidAp);
        m_presentBoxAnimator.Speed = BadgeManager.Instance.PresentBoxVisible ? 1 : 0;
        return before != ShownTexts;
    }

    /// <summary>
    /// What every value's text reads, countdowns included, as last made, in one figure that changes as any of them does.
    /// </summary>
    public int ShownTexts
    {
        get
        {
            var texts = new HashCode();
            foreach (var text in m_shownTexts)
                texts.Add(text);
            return texts.ToHashCode();
        }
    }

    protected override void Destroyed() => ClickCallback = null;

    static IconKind[] KindsFor(ViewId id, int iconKinds) =>
        id switch
        {
            ViewId.Option => [Stamina, Coin, Jem, FriendPoint, Berry],
            ViewId.PresentBox => [Stamina, Coin, Jem, FriendPoint, Berry, Crystal, Option],
            ViewId.ArenaDeckEdit or ViewId.PvP => [Jem, FriendPoint, Arenakey, Berry, PresentBox, Option],
            ViewId.QuestAreaMap => [Stamina, Coin, Jem, FriendPoint, PresentBox, Option],
            ViewId.RaidDeckEdit or ViewId.RaidDetail or ViewId.RaidTop =>
            [
                Jem,
                FriendPoint,
                RaidAp,
                RaidCoin,
                RaidCoin2,
                PresentBox,
                Option,
            ],
            ViewId.Shop =>
            [
                PresentBox,
                .. Enum.GetValues<IconKind>().Where(kind => iconKinds > 0 && (iconKinds & 1 << (int)kind) != 0),
            ],
            ViewId.SPQuestAreaMap or ViewId.SPQuestSelect =>
            [
                Stamina,
                Coin,
                Jem,
                FriendPoint,
                QuestKey,
                PresentBox,
                Option,
            ],
            _ => [Stamina, Coin, Jem, FriendPoint, Berry, PresentBox, Option],
        };
}
