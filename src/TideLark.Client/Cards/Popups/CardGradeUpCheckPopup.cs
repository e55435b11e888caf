/*
 * Shows the spheres and the gold that a grade-up will use and passes the player's yes or no to a
 * callback. Show packs the grade, gold and callback into a Takeover, which looks up the spheres;
 * OnInitialize reads it back, adds a row for each sphere found and keeps the callback. The buttons
 * only record the answer and call OnClose, which reports it before the base class closes the
 * popup.
 */
using System.Globalization;

namespace TideLark.Cards;

/// <summary>Asks to confirm a grade-up whose spheres are all set, with the spheres it uses and its gold.</summary>
public sealed class CardGradeUpCheckPopup : TLBasePopup
{
    [Wired]
    SphereCheckScrollUI m_row = null!;

    [Wired]
    SceneObject m_nodeIcon = null!;

    [Wired]
    CommonTextUI m_textGold = null!;

    /// <summary>
    /// Starts as false, so closing through OnClose with neither button pressed counts as a no.
    /// </summary>
    bool m_result;
    Action<bool>? finishCallback;

    public static int Show(MasterCardGradeDataEntity grade, int gold, Action<bool>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.CardGradeUpCheckPopup,
            new Takeover(grade, gold, callback),
            TransitionOption.AddHistroy
        );

    public void OnPushYes()
    {
        m_result = true;
        OnClose();
    }

    public void OnPushNo()
    {
        m_result = false;
        OnClose();
    }

    /// <summary>
    /// The one place that reports the answer, so m_result must be set before this is called. The
    /// callback runs ahead of the base close.
    /// </summary>
    protected override void OnClose()
    {
        finishCallback?.Invoke(m_result);
        base.OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var takeover = GetTakeParam<Takeover>();
        for (var slot = 0; slot < takeover.NumSphere; slot++)
        {
            // A slot whose sphere has no master data gets no row, and the grid closes up around
            // it.
            if (takeover.GetSphere(slot) is not { } sphere)
                continue;
            var row = Templates.Instantiate<SphereCheckScrollUI>(m_nodeIcon);
            row.Object.LocalScale = Vector3.One;
            row.SetSphere(sphere);
        }
        // The drafted row is never given a sphere; the rows on show are separate instances in the
        // grid, so this one is hidden.
        m_row.Object.SetActive(false);
        // The invariant culture keeps the comma as separator whatever the device's language: 12500
        // reads "12,500", and 0 still reads "0".
        m_textGold.Text = takeover.Gold.ToString("#,0", CultureInfo.InvariantCulture);
        finishCallback = takeover.Callback;
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.CardGradeUpCheckPopup)]
    static void Build(SceneObject root, CardGradeUpCheckPopup popup) =>
        popup
            .Window(760, 560)
            .Children(
                Kit.Heading("CARD_DETAIL_TOTAL_GRADE_UP_CHECK_TITLE").At(0, 230),
                Kit.Text("CARD_DETAIL_TOTAL_GRADE_UP_CHECK_MESSAGE").Size(680, 40).At(0, 176),
                Kit.Well(
                        Templates.Draft(out popup.m_row),
                        // Two columns, so that a grade's four or five spheres fit the well.
                        Kit.Grid(2, new Vector2(300, 74), 8).As(out popup.m_nodeIcon)
                    )
                    .Size(640, 250)
                    .At(0, 20),
                Kit.Row(
                        8,
                        Kit.Caption("CARD_DETAIL_TOTAL_GRADE_UP_GOLD"),
                        Kit.Icon(Glyph.Gold, 28, Theme.Brass),
                        Kit.Number(out popup.m_textGold)
                    )
                    .At(0, -130),
                Kit.Button("COMMON_NO", popup.OnPushNo).Size(220, 90).At(-150, -208),
                Kit.Primary("COMMON_YES", popup.OnPushYes).Size(220, 90).At(150, -208).Named("Yes")
            );

    /// <summary>The spheres of the grade's slots, the gold, and who hears the answer.</summary>
    public sealed class Takeover(MasterCardGradeDataEntity grade, int gold, Action<bool>? callback)
        : ITransitionTakeOverParameter
    {
        /// <summary>
        /// Must agree with the range that fills the sphere array below, as GetSphere checks a slot
        /// against this count and then indexes that array. Both give 5 with the extra sphere
        /// unlocked and 4 without.
        /// </summary>
        public int NumSphere { get; } = grade.IsUnlockExtraSphere ? 5 : 4;
        public int Gold { get; } = gold;
        public Action<bool>? Callback { get; } = callback;
        public MasterSphereDataEntity?[] sphere { get; } =
        [
            .. Enumerable
                .Range(0, grade.IsUnlockExtraSphere ? 5 : 4)
                .Select(slot =>
                    MasterSphereDataService.Instance.GetMasterSphere(grade.SphereEquipSlotToSphereId(slot))
                ),
        ];

        /// <summary>
        /// Null means either a slot out of range or a sphere that was not found. With four slots, 0
        /// to 3 read the array, while 4 and -1 give null instead of throwing.
        /// </summary>
        public MasterSphereDataEntity? GetSphere(int slot) => slot >= 0 && slot < NumSphere ? sphere[slot] : null;
    }
}
