using System.Globalization;

namespace TideLark.Cards;

/// <summary>Asks to confirm a grade-up that also takes the missing spheres, the experience and the gold at once.</summary>
public sealed class CardGradeUpBundlePopup : TLBasePopup
{
    [Wired]
    SphereBundleScrollUI m_scroll = null!;

    [Wired]
    CommonTextUI m_gold = null!,
        m_exp = null!,
        m_expFree = null!;

    [Wired]
    Image m_expIcon = null!;

    [Wired]
    SceneObject m_well = null!;

    /// <summary>The pools' icons, by <see cref="CardType"/>.</summary>
    readonly Sprite[] m_suitImages =
    [
        .. new[] { Glyph.Star, Glyph.Spade, Glyph.Heart, Glyph.Club, Glyph.Diamond }.Select(glyph => glyph.Sprite()),
    ];

    Takeover takeover = null!;
    bool result;

    public static int Show(TotalGradeUpCost cost, bool isTutorial, Action<bool>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.CardGradeUpBundlePopup,
            new Takeover(cost, isTutorial, callback),
            TransitionOption.AddHistroy
        );

    public void OnPushYes()
    {
        result = true;
        OnClose();
    }

    public void OnPushNo()
    {
        result = false;
        OnClose();
    }

    public override void OnClickClose()
    {
        result = false;
        base.OnClickClose();
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (!takeover.IsTutorial)
            base.BackInputNotification(type);
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionOut)
            takeover.Callback?.Invoke(result);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        takeover = GetTakeParam<Takeover>();
        DispCloseButton = !takeover.IsTutorial;
        InputFilterCloseEnabled = !takeover.IsTutorial;
        var cost = takeover.Cost;
        m_scroll.SetList(cost.Spheres);
        m_scroll.UpdateList();
        // The recess is as tall as the rows it lists, up to three; beyond them the list scrolls. The window ends a margin
        // above it and keeps its foot, so that Yes stays where the tutorial points.
        var rows = (cost.Spheres.Count + SphereBundleScrollUI.COLUMN_MAX - 1) / SphereBundleScrollUI.COLUMN_MAX;
        var well = Math.Min(WellHeight, Kit.ListHeight(rows, SphereBundleScrollableUI.Height) + 2 * WellPadding);
        m_well.Height(well);
        var height = WellFoot + well + AboveWell;
        m_window.Size = new(WindowWidth, height);
        m_window.Panel.Rect.AnchoredPosition = new(0, Foot + height / 2);
        m_gold.Text = cost.Money.ToString("#,0", CultureInfo.InvariantCulture);
        m_exp.Text = cost.ExpType.ToString("#,0", CultureInfo.InvariantCulture);
        m_expFree.Text = cost.ExpFree.ToString("#,0", CultureInfo.InvariantCulture);
        m_expIcon.Sprite = m_suitImages[(int)cost.CardType];
        yield return Wait.Frame;
    }

    /// <summary>Where Yes stands, from the popup's centre: the card tutorial opens its hole there.</summary>
    public const float YesX = 150,
        YesY = -248,
        ButtonWidth = 220,
        ButtonHeight = 90;

    /// <summary>
    /// The window's foot, from the screen's centre; what it holds stands on the foot, and the window's height follows
    /// the recess: the costs a gap above the buttons, the recess a gap above them, and the message and title over it.
    /// </summary>
    const float Foot = -320,
        WindowWidth = 760,
        CostsAbove = 144,
        WellFoot = 200,
        TitleTop = 28,
        MessageTop = 78,
        MessageHeight = 64,
        AboveWell = 156,
        WellHeight = 300,
        WellPadding = 8;

    [ViewTemplate(ViewId.CardGradeUpBundlePopup)]
    static void Build(SceneObject root, CardGradeUpBundlePopup popup) =>
        popup
            .Window(WindowWidth, WellFoot + WellHeight + AboveWell)
            .Children(
                Kit.Heading("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_TITLE").At(Anchor.Top, 0, -TitleTop),
                // Room for the sentence on two lines, so that in a 4:3 window too it keeps a size that reads on its own.
                Kit.Text("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_MESSAGE")
                    .Size(680, MessageHeight)
                    .At(Anchor.Top, 0, -MessageTop),
                // At most tall enough for the three rows of spheres that a grade's slots fill; as wide as its two columns.
                Kit.Well(SphereBundleScrollUI.Draft(out popup.m_scroll).Fill(WellPadding))
                    .Size(SphereBundleScrollUI.Width + 2 * WellPadding, WellHeight)
                    .At(Anchor.Bottom, 0, WellFoot)
                    .As(out popup.m_well),
                Kit.Row(
                        Theme.Margin,
                        Kit.Row(8, Kit.Icon(Glyph.Gold, 28, Theme.Brass), Kit.Number(out popup.m_gold)),
                        Kit.Row(8, Kit.Image(out popup.m_expIcon).Size(28), Kit.Number(out popup.m_exp)),
                        Kit.Row(8, Kit.Icon(Glyph.Star, 28, Theme.Foam), Kit.Number(out popup.m_expFree))
                    )
                    .At(Anchor.Bottom, 0, CostsAbove),
                Kit.Button("COMMON_NO", popup.OnPushNo)
                    .Size(ButtonWidth, ButtonHeight)
                    .At(Anchor.Bottom, -YesX, YesY - Foot - ButtonHeight / 2),
                Kit.Primary("COMMON_YES", popup.OnPushYes)
                    .Size(ButtonWidth, ButtonHeight)
                    .At(Anchor.Bottom, YesX, YesY - Foot - ButtonHeight / 2)
                    .Named("Yes")
            );

    /// <summary>The whole cost, and who hears the answer.</summary>
    public sealed record Takeover(TotalGradeUpCost Cost, bool IsTutorial, Action<bool>? Callback)
        : ITransitionTakeOverParameter;
}
