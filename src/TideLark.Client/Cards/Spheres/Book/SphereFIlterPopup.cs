using static TideLark.Cards.SphereFilterFlag;

namespace TideLark.Cards;

/// <summary>Lets the player choose which grades of sphere the book shows.</summary>
public sealed class SphereFIlterPopup : TLBasePopup
{
    readonly SphereFilterFlag m_flag = new(CATEGORY_ALL);

    [Wired]
    Image m_checkKing = null!,
        m_checkRed = null!,
        m_checkPurple = null!,
        m_checkBlue = null!,
        m_checkGreen = null!,
        m_checkWhite = null!;
    Action<ReturnParameter>? m_callback;

    public static int Show(TransitionType type, int flag, Action<ReturnParameter>? callback) =>
        OnShow(type, ViewId.SphereFilterPopup, new TakeOverParameter(flag, callback), TransitionOption.AddHistroy);

    public void onPushKing() => Toggle(CATEGORY_KING);

    public void onPushRed() => Toggle(CATEGORY_S);

    public void onPushPurple() => Toggle(CATEGORY_A);

    public void onPushBlue() => Toggle(CATEGORY_B);

    public void onPushGreen() => Toggle(CATEGORY_C);

    public void onPushWhite() => Toggle(CATEGORY_D);

    public void OnPushAll() => Check(CATEGORY_ALL);

    public void OnPushApply()
    {
        m_callback?.Invoke(new ReturnParameter(m_flag.Get()));
        OnClickClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        (var flag, m_callback) = GetTakeParam<TakeOverParameter>();
        Check(flag & CATEGORY_ALL);
        yield return Wait.Frame;
    }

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

    void Toggle(int grade) => Check(m_flag.Get() ^ grade);

    void Check(int flag)
    {
        m_flag.Set(flag);
        m_checkKing.Enabled = m_flag.IsON(CATEGORY_KING);
        m_checkRed.Enabled = m_flag.IsON(CATEGORY_S);
        m_checkPurple.Enabled = m_flag.IsON(CATEGORY_A);
        m_checkBlue.Enabled = m_flag.IsON(CATEGORY_B);
        m_checkGreen.Enabled = m_flag.IsON(CATEGORY_C);
        m_checkWhite.Enabled = m_flag.IsON(CATEGORY_D);
    }

    /// <summary>The grades that are checked at first, and who hears the choice.</summary>
    public sealed record TakeOverParameter(int Flag, Action<ReturnParameter>? CallbackApply)
        : ITransitionTakeOverParameter;

    /// <summary>The grades chosen.</summary>
    public sealed record ReturnParameter(int Flag);
}
