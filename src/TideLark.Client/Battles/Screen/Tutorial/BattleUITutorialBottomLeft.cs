namespace TideLark.Battles.Screen;

/// <summary>Dims the screen but for the first or the second unit frame, and points at it.</summary>
public sealed class BattleUITutorialBottomLeft : Component
{
    const float HoleWidth = 132;
    const float HoleBottom = BattleIconFrameManager.Lift - 2;

    // The frame and, 4 clear above its top, the READY badge that stands over it: the shade cuts neither.
    const float HoleHeight = 148;
    const float Beyond = 1280;

    /// <summary>
    /// How far above the hole the fingertip stops, in pixels: the badge stands only 4 units under the hole's top, which
    /// is less than the room a hand leaves round a word's plate once the screen is scaled down, as at 4:3.
    /// </summary>
    const float TipClearance = 8;

    /// <summary>The directions that a hand may point in at a unit's frame: down onto it first, then from its sides.</summary>
    static readonly Vector2[] Approaches = [new(0, -1), new(-0.5f, -0.87f), new(0.5f, -0.87f), new(-1, 0), new(1, 0)];

    [Wired]
    SceneObject m_topata = null!,
        m_bottomata = null!;

    /// <summary>The holes, the shades beside them and the hands, which stand where the portraits' strip stands.</summary>
    [Wired]
    SceneObject m_row = null!;

    [Wired]
    SceneObject m_leftData = null!,
        m_rightData = null!,
        m_buttonData = null!,
        m_hand = null!;

    [Wired]
    SceneObject m_left2Data = null!,
        m_right2Data = null!,
        m_button2Data = null!,
        m_hand2 = null!;

    [Wired]
    CommonButtonUI m_button = null!,
        m_button2 = null!;

    public CommonTutorialHand Hand1 => m_hand.Require<CommonTutorialHand>();

    public CommonTutorialHand Hand2 => m_hand2.Require<CommonTutorialHand>();

    public void SetEnableTutoRight(bool isEnable)
    {
        Switch(isEnable, m_leftData, m_rightData, m_buttonData, m_hand);
        if (isEnable)
            PointAt(Hand1, m_buttonData);
    }

    public void SetEnableTutoLeft(bool isEnable)
    {
        Switch(isEnable, m_left2Data, m_right2Data, m_button2Data, m_hand2);
        if (isEnable)
            PointAt(Hand2, m_button2Data);
    }

    /// <summary>
    /// Points a hand down at a unit's frame, its fingertip stopping just above the hole, clear of the frame's "READY"
    /// badge, or from the side where that hides words of the battle.
    /// </summary>
    static void PointAt(CommonTutorialHand hand, SceneObject hole) => hand.PointAt(hole, Approaches, TipClearance);

    /// <summary>Listeners add up.</summary>
    public void SetButtonCallback(Action? action) => m_button.Clicked += action;

    public void SetButton2Callback(Action? action) => m_button2.Clicked += action;

    public void SetHand1Callback(Action? action) => Hand1.SetDownState(action);

    public void SetHand2Callback(Action? action) => Hand2.SetDownState(action);

    static float HoleX(int slot) => BattleIconFrameManager.QUEST_ICONS[slot].X + 12;

    static SceneObject Shade() => Kit.Box(Theme.Scrim).CatchesTaps().Hidden();

    static SceneObject Beside(int slot, int side) =>
        Shade().Size(Beyond, HoleHeight).At(Anchor.Bottom, HoleX(slot) + side * (HoleWidth + Beyond) / 2, HoleBottom);

    static SceneObject Hole(int slot, out CommonButtonUI button) =>
        Kit.Image(Skins.Glow)
            .Named($"TutorialUnit{slot + 1}")
            .Tint(Theme.Brass)
            .Size(HoleWidth, HoleHeight)
            .At(Anchor.Bottom, HoleX(slot), HoleBottom)
            .OnClick(out button)
            .Hidden();

    static SceneObject Hand(int slot) =>
        Templates
            .Draft(nameof(CommonTutorialHand))
            .At(Anchor.Bottom, HoleX(slot), 190)
            .Pivot(Anchor.Center)
            .Turned(180)
            .Hidden();

    /// <remarks>
    /// The hand comes down on the frame through the band where the units' bubbles stand over the row, so the lines are
    /// hushed while a hint set shows: a bubble over the frame or a neighbour would stand under the hand.
    /// </remarks>
    void Switch(bool isEnable, params ReadOnlySpan<SceneObject> parts)
    {
        if (BattleIconFrameManager.IsInstance)
        {
            BattleIconFrameManager.Instance.IsHushed = isEnable;
            m_row.Rect.AnchoredPosition = new(BattleIconFrameManager.Instance.RowShift, 0);
        }
        m_topata.SetActive(isEnable);
        m_bottomata.SetActive(isEnable);
        foreach (var part in parts)
            part.SetActive(isEnable);
    }

    [Template]
    static void Build(SceneObject root, BattleUITutorialBottomLeft hints) =>
        root.Fill()
            .Children(
                Shade().Fill(0, 0, 0, HoleBottom + HoleHeight).As(out hints.m_topata),
                Shade().Dock(Anchor.Bottom, HoleBottom).As(out hints.m_bottomata),
                Kit.Layer(
                        Beside(0, -1).As(out hints.m_leftData),
                        Beside(0, 1).As(out hints.m_rightData),
                        Beside(1, -1).As(out hints.m_left2Data),
                        Beside(1, 1).As(out hints.m_right2Data),
                        Hole(0, out hints.m_button).As(out hints.m_buttonData),
                        Hole(1, out hints.m_button2).As(out hints.m_button2Data),
                        Hand(0).As(out hints.m_hand),
                        Hand(1).As(out hints.m_hand2)
                    )
                    .As(out hints.m_row)
            );
}
