using BadgeID = TideLark.Home.BadgeManager.BadgeID;

namespace TideLark.Home;

// The node buttons, and where a tap on a node leads.
partial class HomeView
{
    const float DO_ONCLICK_IN_SWIPE_DISTANCE = 0.5f;
    const float LOCK_TOAST_TIME = 3f;

    /// <summary>How far before the camera the pointer's travel is measured.</summary>
    const float PointerDepth = 10f;

    const string m_templateButtonEx = nameof(HomeContentButton);
    const string m_templateArenaAp = nameof(HomeArenaAp);
    const string m_templateRaidAp = nameof(HomeRaidAp);

    static readonly (HomeNode Node, BadgeID Badge)[] s_badges =
    [
        (HomeNode.Raid, BadgeID.LabelRaid),
        (HomeNode.Arena, BadgeID.LabelArena),
        (HomeNode.Express, BadgeID.LabelPenguinExpress),
        (HomeNode.PictureBook, BadgeID.LabelPictureBook),
        (HomeNode.Shop, BadgeID.LabelShop),
    ];

    readonly List<HomeContentButton> m_buttonList = [];

    /// <summary>Where each node's sign would stand over its node this frame, in screen pixels.</summary>
    Rect[] m_signs = [];

    /// <summary>Where each sign stands this frame with all that it shows: over its node until it is placed.</summary>
    Rect[] m_reaches = [];

    bool[] m_isPlaced = [];
    readonly Sprite[] m_activeTextImage = NodeSigns.Open;
    readonly Sprite[] m_unlockTextImage = NodeSigns.Locked;
    Vector3 m_tapStartPos;
    long m_buttonActionFrame = -1;

    /// <summary>Tied to the frame's number, so that it holds whichever of button, view and camera runs first.</summary>
    bool m_isThisFrameAlreadyButtonAction => m_buttonActionFrame == FrameClock.Frame;

    HomeContentButton ButtonOf(HomeNode node) => m_buttonList[(int)node];

    void CreateNodeButtons()
    {
        foreach (var (index, node) in m_scene.NodeList.Index())
        {
            var button = Templates.Instantiate<HomeContentButton>(m_templateButtonEx, m_fadeGroup.Object);
            m_buttonList.Add(button);
            button.Object.SetActive(SceneHome.NodeNameToButtonName(node.Name).Length > 0);
            if (!button.Object.ActiveSelf)
                continue;
            button.Object.MoveToFirstSibling();
            button.Object.Name = node.Name;
            var tapArea = m_scene.NodeListForTapObject[index].Find(SceneHome.TapAreaName);
            button.Initialize(m_activeTextImage[index], m_unlockTextImage[index], null, tapArea, OnClick, node.Name);
        }
        m_signs = new Rect[m_buttonList.Count];
        m_reaches = new Rect[m_buttonList.Count];
        m_isPlaced = new bool[m_buttonList.Count];
    }

    void CreateGauge<T>(string template, HomeNode node)
        where T : HomeStaminaUI
    {
        var gauge = Templates.Instantiate<T>(template, Object);
        ButtonOf(node).SetActiveButtonChild(gauge.Object);
        gauge.Initialize();
    }

    void CreateBadges()
    {
        var badges = BadgeManager.Instance;
        foreach (var (node, badge) in s_badges)
            badges.CreateBadge(badge, ButtonOf(node).BadgeObject);
        Saves.ExcludeInvalidChimera();
        badges.UpdateShopVisible();
        badges.UpdateState();
    }

    Vector3 PointerInWorld(Vector2 screen) =>
        homeCamera.Camera.ScreenToWorld(new Vector3(screen, 0) + homeCamera.Object.Forward * PointerDepth);

    /// <summary>
    /// Whether the finger travelled a swipe's length between the press and now. Both points are seen through the camera
    /// as it stands now, so that the room gliding or zooming under a still finger is no swipe; the press is the one
    /// that the input saw, whichever screen was current then. A tap that had to wait for the lobby stayed still, or it
    /// would not have waited, and the finger may have gone since.
    /// </summary>
    bool IsSwipe()
    {
        var tap = UISystem.Current.LastTap;
        if (tap.Held is not null)
            return false;
        m_tapStartPos = PointerInWorld(tap.Position);
        return Vector3.Distance(PointerInWorld(UserInput.Pointer), m_tapStartPos) >= DO_ONCLICK_IN_SWIPE_DISTANCE;
    }

    /// <summary>
    /// While a screen request would be refused, or the side menu works on a flow of its own, a sign cannot act, and while
    /// a request would be refused the side buttons cannot either: for so long they take no tap but hold the player's,
    /// which acts once the lobby can take it, rather than taking it and dropping it.
    /// </summary>
    /// <remarks>While the arrival's filter holds the chrome, its own state stands, and a tap through it waits for nothing.</remarks>
    void HoldTapsWhileBusy()
    {
        var sides = m_transformHomeUIButtonParents.GetOrAdd<AlphaGroup>();
        if (m_isChromeHeld || m_inputFilter.ActiveSelf)
        {
            m_fadeGroup.HoldsTaps = sides.HoldsTaps = false;
            return;
        }
        var refused = Screens.Transitioning;
        Hold(m_fadeGroup, refused || m_uiButton is { IsWorking: true });
        Hold(sides, refused);
    }

    static void Hold(AlphaGroup group, bool held) => (group.Interactable, group.HoldsTaps) = (!held, held);

    void OnScreenTapEnded()
    {
        // A control that lies over the room keeps its tap to itself, and so does one that the press came down on, though
        // it has gone by the release, as a notice's OK; while the screens hold the input, as while a popup comes or
        // goes, no control hears it, so the room must not either.
        var ui = UISystem.Current;
        if (Screens.InputLock || !ui.InputEnabled || ui.PressIsUIs || UISystem.HitTest(UserInput.Pointer) is not null)
            return;
        if (Physics.Cast(homeCamera.Camera.ScreenToRay(UserInput.Pointer))?.Collider.Object.Parent is not { } node)
            return;
        // The room is no control, so without this line its taps read as lost ones in the press log.
        PressLog.Write($"#{ui.LastTap.Serial} release picks the room's {node.Name}");
        OnClick(node.Name);
    }

    void OnClick(string nodeName)
    {
        if (Screens.Transitioning || m_uiButton is { IsWorking: true } || m_isThisFrameAlreadyButtonAction)
            return;
        if (IsSwipe())
            return;
        UISound.Play(HomeContentButton.SE_SELECT);
        m_buttonActionFrame = FrameClock.Frame;
        LoadSceneByNodeName(nodeName);
    }

    void LoadSceneByNodeName(string nodeName)
    {
        switch (nodeName)
        {
            case SceneHome.NODE_RAID_NAME:
                LoadGated(SceneId.RaidTop, Unlocks.UnlockConditionForRaid());
                break;
            case SceneHome.NODE_GACHA_NAME:
                Screens.LoadSceneAsync(SceneId.Gacha);
                break;
            case SceneHome.NODE_ARENA_NAME:
                LoadGated(SceneId.PvP, Unlocks.UnlockConditionForArena());
                break;
            case SceneHome.NODE_QUEST_NAME:
                Screens.Open(
                    ViewId.QuestTop,
                    new QuestTopView.TakeOverParam(m_eventQuest, m_eventItemExchange, m_anotherQuest)
                );
                break;
            case SceneHome.NODE_EXPRESS_NAME:
                LoadGated(SceneId.PenguinExpress, ExpressCondition);
                break;
            case SceneHome.NODE_PICTUREBOOK_NAME:
                Screens.Open(ViewId.PictureBook);
                break;
            case SceneHome.NODE_SHOP_NAME:
                Screens.LoadSceneAsync(SceneId.Shop);
                break;
        }
    }

    static void LoadGated(SceneId scene, MasterUnlockDataEntity? condition)
    {
        if (IsEnableButton(condition))
            Screens.LoadSceneAsync(scene);
        else
            Screens.ShowToastNotify(
                condition?.str_condition ?? MasterTextDataService.Instance.GetText("HOME_NOT_OPEN"),
                LOCK_TOAST_TIME
            );
    }

    /// <summary>
    /// Where a sign stands with all it shows: over its node, or the nearest place within a sign's width of it, by steps
    /// right, up or left, that is whole in the room, off the figure's head and the host's words, and clear of the other
    /// signs, first of where
    /// each stands or would stand, failing that of those already placed; failing both it steps out of sight, as one under
    /// the side buttons does.
    /// </summary>
    Rect PlaceClear(int index, Rect head, SignRoom room) =>
        TryPlace(index, head, room, unplacedToo: true, out var place)
        || TryPlace(index, head, room, unplacedToo: false, out place)
            ? place
            : OutOfSight(m_reaches[index]);

    /// <summary>
    /// The nearest free place among those that a few steps off what is in the way reach: each place tried that is not free
    /// adds the three steps that clear the first thing it lies on, so that the search ends after <see cref="MostPlaces"/>.
    /// </summary>
    bool TryPlace(int index, Rect head, SignRoom room, bool unplacedToo, out Rect best)
    {
        var start = m_reaches[index];
        Span<Rect> places = stackalloc Rect[MostPlaces];
        var (count, shortest) = (1, float.MaxValue);
        (places[0], best) = (start, default);
        for (var tried = 0; tried < count; tried++)
        {
            var place = KeepInRoom(places[tried], room);
            var length = Vector2.Distance(place.Min, start.Min);
            if (IsOutOfSight(place) || length >= shortest || IsAfar(place, m_signs[index]))
                continue;
            if (Obstacle(index, place, head, unplacedToo, room) is not { } obstacle)
            {
                (best, shortest) = (place, length);
                continue;
            }
            ReadOnlySpan<Vector2> steps =
            [
                new(obstacle.XMax + 1 - place.X, 0),
                new(0, obstacle.YMax + 1 - place.Y),
                new(obstacle.X - 1 - place.XMax, 0),
            ];
            foreach (var step in steps)
                if (count < MostPlaces)
                    places[count++] = Moved(place, step);
        }
        return shortest < float.MaxValue;
    }

    /// <summary>
    /// Whether a place lies further from the node's point than a sign's width: a sign further off names whatever it lands
    /// by, so rather than stand there it steps out of sight, and its furniture still takes the tap.
    /// </summary>
    static bool IsAfar(Rect place, Rect overNode) =>
        Vector2.Distance(overNode.Center, Vector2.Clamp(overNode.Center, place.Min, place.Max)) > overNode.Width;

    /// <summary>A start and three steps from each place tried, three deep.</summary>
    const int MostPlaces = 1 + 3 + 9 + 27;

    /// <summary>The first thing that a sign standing at a place lies on, widened by the gap kept from it; none when free.</summary>
    Rect? Obstacle(int index, Rect place, Rect head, bool unplacedToo, SignRoom room)
    {
        var gap = room.Gap;
        foreach (var keptOff in (ReadOnlySpan<Rect>)[head, room.Words])
            if (!keptOff.IsEmpty && Widened(keptOff, gap) is var off && off.Overlaps(place))
                return off;
        for (var i = 0; i < m_reaches.Length; i++)
            if (
                i != index
                && m_buttonList[i].Object.ActiveSelf
                && (unplacedToo || m_isPlaced[i])
                && Widened(m_reaches[i], gap) is var other
                && other.Overlaps(place)
            )
                return other;
        return null;
    }

    static Rect Widened(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>
    /// What of the screen the signs may stand in: a small gap below the header, the columns' gap in from the screen's
    /// sides, where the pulse of a badge on a sign's corner would touch the edge, and clear of what stands over the room,
    /// the host's words among it.
    /// </summary>
    readonly record struct SignRoom(Rect Screen, Rect Left, Rect Right, Rect Strip, Rect Words, float Gap);

    SignRoom RoomForSigns()
    {
        var scale = m_fadeGroup.Object.GetInParent<Canvas>()?.ScaleFactor ?? 1;
        // A sign's tag brought down below the header keeps the kit's small gap from its line, or it hangs from it.
        var side = Theme.Gap * scale;
        var screen = new Rect(
            side,
            0,
            Display.Width - 2 * side,
            Display.Height - (HeaderMenuUI.Height + Theme.SmallGap) * scale
        );
        var left = default(Rect);
        // The event icons' group is as tall as the most it may hold; only the icons that show stand in the way.
        if (m_objNoticeIcons.ActiveInHierarchy)
            foreach (var item in m_objNoticeIcons.Children)
            {
                if (!item.ActiveSelf)
                    continue;
                if (item.Get<HomeEventIconManager>() is null)
                    left = left.Union(UIGeometry.ShownScreenRect(item));
                else
                    foreach (var icon in item.Children)
                        if (icon.ActiveSelf)
                            left = left.Union(UIGeometry.ShownScreenRect(icon));
            }
        var menu = m_uiButton.OrNull();
        return new(
            screen,
            left,
            menu?.ShownButtons() ?? default,
            menu?.ShownStrip() ?? default,
            TalkPlace(scale),
            Theme.SmallGap * scale
        );
    }

    /// <summary>
    /// Where the host's words stand, with the tab of his name over their top edge, whether or not he speaks now: the
    /// signs keep off the place itself, so that none moves as his words come and go.
    /// </summary>
    Rect TalkPlace(float scale)
    {
        var place = UIGeometry.ScreenRect(m_textWindow.Object);
        return place with { Height = place.Height + Kit.TagHeight / 2 * scale };
    }

    /// <summary>
    /// Keeps a sign whole within the room, clear of the side buttons and the mission strip. A sign whose node lies past
    /// the screen's edge steps out of sight; one whose node still stands on the screen, if under the side buttons,
    /// slides along their edge rather than under them, since the furniture it names shows beside them.
    /// </summary>
    /// <remarks>
    /// A sign over a point above the room is first brought down below the header, and one held below the strip is set
    /// beside the columns again: asked at the height where it would have stood, a sign above a column's top would pass as
    /// clear of it and come down onto its buttons.
    /// </remarks>
    static Rect KeepInRoom(Rect sign, SignRoom room)
    {
        sign.Y = Math.Max(room.Screen.Y, Math.Min(sign.Y, room.Screen.YMax - sign.Height));
        sign = KeepBesideColumns(sign, room);
        if (IsOutOfSight(sign))
            return sign;
        var top = room.Screen.YMax;
        if (sign.X < room.Strip.XMax && room.Strip.X < sign.XMax && !room.Strip.IsEmpty)
            top = Math.Min(top, room.Strip.Y - room.Gap);
        sign.Y = Math.Max(room.Screen.Y, Math.Min(sign.Y, top - sign.Height));
        return KeepBesideColumns(sign, room);
    }

    static Rect KeepBesideColumns(Rect sign, SignRoom room)
    {
        var (left, right) = (room.Screen.X, room.Screen.XMax);
        if (Spans(sign, room.Left, room.Gap))
            left = Math.Max(left, room.Left.XMax + room.Gap);
        if (Spans(sign, room.Right, room.Gap))
            right = Math.Min(right, room.Right.X - room.Gap);
        var middle = sign.Center.X;
        if (middle < room.Screen.X || middle > room.Screen.XMax || right - left < sign.Width)
            return OutOfSight(sign);
        sign.X = Math.Clamp(sign.X, left, right - sign.Width);
        return sign;
    }

    /// <summary>
    /// Whether a sign and a column share some height, or come within the gap of it: a sign just under a column's foot,
    /// let in over it, would stand hard under its last caption, as the room's Library under "Festival".
    /// </summary>
    static bool Spans(Rect sign, Rect column, float gap) =>
        !column.IsEmpty && sign.Y < column.YMax + gap && column.Y - gap < sign.YMax;

    static Rect Moved(Rect rect, Vector2 step) => rect with { X = rect.X + step.X, Y = rect.Y + step.Y };

    static Rect OutOfSight(Rect sign) => sign with { X = -2 * sign.Width };

    static bool IsOutOfSight(Rect sign) => sign.XMax <= 0;
}
