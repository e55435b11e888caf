/*
 * Lets the player edit a set of grades without touching the caller's filter until the choice is
 * applied. Show packs the caller's bit mask and a callback into a TakeOverParameter, which
 * OnInitialize unpacks and Check spreads over six booleans and their tick images. Each onPush
 * handler then flips one grade. OnPushApply joins the booleans into a mask again, passes it to the
 * callback and closes the popup.
 */
using static TideLark.Cards.SphereFilterFlag;

namespace TideLark.Cards;

/// <summary>Lets the player choose which grades of sphere the book shows.</summary>
public sealed class SphereFIlterPopup : TLBasePopup
{
    [Wired]
    Image m_checkKing = null!,
        m_checkRed = null!,
        m_checkPurple = null!,
        m_checkBlue = null!,
        m_checkGreen = null!,
        m_checkWhite = null!;
    /// <summary>
    /// Each boolean mirrors the Enabled state of the tick of the same colour, and both are written
    /// in one statement so that they can't drift apart. The colours stand for grades as Bit and
    /// Check pair them: red is S, purple A, blue B, green C and white D.
    /// </summary>
    bool m_isKing,
        m_isRed,
        m_isPurple,
        m_isBlue,
        m_isGreen,
        m_isWhite;
    Action<ReturnParameter>? m_callback;

    public static int Show(TransitionType type, int flag, Action<ReturnParameter>? callback) =>
        OnShow(type, ViewId.SphereFilterPopup, new TakeOverParameter(flag, callback), TransitionOption.AddHistroy);

    public void onPushKing() => m_checkKing.Enabled = m_isKing = !m_isKing;

    public void onPushRed() => m_checkRed.Enabled = m_isRed = !m_isRed;

    public void onPushPurple() => m_checkPurple.Enabled = m_isPurple = !m_isPurple;

    public void onPushBlue() => m_checkBlue.Enabled = m_isBlue = !m_isBlue;

    public void onPushGreen() => m_checkGreen.Enabled = m_isGreen = !m_isGreen;

    public void onPushWhite() => m_checkWhite.Enabled = m_isWhite = !m_isWhite;

    /// <summary>
    /// Ticks all six grades whatever was ticked before; pressing it again doesn't clear them.
    /// </summary>
    public void OnPushAll() => Check(CATEGORY_ALL);

    public void OnPushApply()
    {
        // King and B ticked give 0x1 | 0x1000 = 0x1001. With nothing ticked the mask is 0, which
        // lets no sphere through the book's filter.
        var flag =
            Bit(m_isKing, CATEGORY_KING)
            | Bit(m_isRed, CATEGORY_S)
            | Bit(m_isPurple, CATEGORY_A)
            | Bit(m_isBlue, CATEGORY_B)
            | Bit(m_isGreen, CATEGORY_C)
            | Bit(m_isWhite, CATEGORY_D);
        // Runs before the close, since OnDestroyed drops the callback.
        m_callback?.Invoke(new ReturnParameter(flag));
        OnClickClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        (var flag, m_callback) = GetTakeParam<TakeOverParameter>();
        Check(flag);
        yield return Wait.Frame;
    }

    /// <summary>
    /// The book's callback captures its view, so a destroyed popup shouldn't go on holding it.
    /// </summary>
    protected override void OnDestroyed() => m_callback = null;

    [ViewTemplate(ViewId.SphereFilterPopup)]
    static void Build(SceneObject root, SphereFIlterPopup popup) =>
        popup
            .Window()
            .Titled(
                "SPHERE_FILTER_TITLE",
                Kit.Grid(
                        2,
                        new(304, 72),
                        Theme.SmallGap,
                        Choice("SPHERE_GRADE_KING", Theme.Brass, out popup.m_checkKing, popup.onPushKing),
                        Choice("SPHERE_GRADE_S", Theme.Coral, out popup.m_checkRed, popup.onPushRed),
                        Choice("SPHERE_GRADE_A", Theme.Jewel, out popup.m_checkPurple, popup.onPushPurple),
                        Choice("SPHERE_GRADE_B", Theme.Spade, out popup.m_checkBlue, popup.onPushBlue),
                        Choice("SPHERE_GRADE_C", Theme.Club, out popup.m_checkGreen, popup.onPushGreen),
                        Choice("SPHERE_GRADE_D", Theme.Foam, out popup.m_checkWhite, popup.onPushWhite)
                    )
                    .Hug(),
                Kit.Buttons(
                    Kit.Button("COMMON_FILTER_ALL", popup.OnPushAll),
                    Kit.Primary("COMMON_APPLY", popup.OnPushApply)
                )
            );

    /// <summary>
    /// The tick comes back through the out parameter so that Build can store it in the popup's
    /// field. The click handler sits on the whole row, not just on the box.
    /// </summary>
    static SceneObject Choice(string key, Color color, out Image check, Action toggle) =>
        Kit.Image(Skins.Plate)
            .Row(
                Kit.Image(Skins.Well)
                    .Size(40)
                    .Children(Kit.Icon(Glyph.Check, color: Theme.Glass).As(out check).At(Anchor.Center)),
                Kit.Text(key).Align(Anchor.Left).Flex(),
                Kit.Image(Skins.Disc).Size(32).Tint(color)
            )
            .Padding(Theme.Gap, 0)
            .OnClick(toggle);

    static int Bit(bool isChecked, int grade) => isChecked ? grade : 0;

    /// <summary>
    /// Bits outside the six grades are ignored here and so don't come back on apply. A mask of
    /// 0x1001 ticks King and B and clears the other four.
    /// </summary>
    void Check(int flag)
    {
        m_checkKing.Enabled = m_isKing = (flag & CATEGORY_KING) != 0;
        m_checkRed.Enabled = m_isRed = (flag & CATEGORY_S) != 0;
        m_checkPurple.Enabled = m_isPurple = (flag & CATEGORY_A) != 0;
        m_checkBlue.Enabled = m_isBlue = (flag & CATEGORY_B) != 0;
        m_checkGreen.Enabled = m_isGreen = (flag & CATEGORY_C) != 0;
        m_checkWhite.Enabled = m_isWhite = (flag & CATEGORY_D) != 0;
    }

    /// <summary>The grades that are checked at first, and who hears the choice.</summary>
    public sealed record TakeOverParameter(int Flag, Action<ReturnParameter>? CallbackApply)
        : ITransitionTakeOverParameter;

    /// <summary>The grades chosen.</summary>
    public sealed record ReturnParameter(int Flag);
}
