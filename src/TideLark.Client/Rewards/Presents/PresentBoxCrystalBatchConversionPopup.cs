/*
 * Turns many card presents into crystals in one go. The popup takes the presents and a callback,
 * and the list controller makes one ticked card for each present and returns the sum of their
 * crystals. From then on a tapped card sends its own gain or loss up through onTap, and the popup
 * moves its total by that much. The conversion button tests the total and asks for a confirmation.
 * Only a yes hands the ticked presents to the callback and closes the popup.
 */
namespace TideLark.Rewards;

/// <summary>Lists every card present that would become crystals, each with a tick, and the crystals of those ticked.</summary>
public sealed class PresentBoxCrystalBatchConversionPopup : TLBasePopup
{
    [Wired]
    PresentBoxCrystalBatchConversionListController m_listController = null!;

    [Wired]
    CommonTextUI m_chengeCrystalNumText = null!;

    [Wired]
    ItemLoader m_crystalIcon = null!;

    readonly TransitionLauncher m_launcher = new();
    /// <summary>
    /// Equals the crystals of the ticked cards without a recount: it starts as the sum from Add and
    /// moves by the delta of each tap. A tick changed in any other way than a tap would leave it
    /// wrong.
    /// </summary>
    int m_changeCrystalNum;
    /// <summary>
    /// Null once a yes has been passed on or the popup is destroyed, so the presents are handed
    /// over once at most.
    /// </summary>
    Action<List<UserPresentData>>? m_chengeCallback;

    public int ChangeCrystalNum => m_changeCrystalNum;

    public static int Show(List<UserPresentData> presents, Action<List<UserPresentData>>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.PresentBoxCrystalBatchConversionPopup,
            new TakeOverParam(presents, callback),
            TransitionOption.AddHistroy
        );

    public void OnButtonTap()
    {
        var texts = MasterTextDataService.Instance;
        var title = texts.GetText("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_TITLE");
        // The test is on the crystals and not on the ticks: with nothing ticked, or only cards
        // worth 0, the sum is 0 and the player gets a notice instead of the question.
        if (m_changeCrystalNum < 1)
        {
            Queue(() =>
                OneButtonPopup.Show(
                    TransitionType.Overlay,
                    title,
                    texts.GetText("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_NO_CARDS"),
                    texts.GetText("COMMON_OK"),
                    null
                )
            );
            return;
        }
        Queue(() =>
            TwoButtonPopup.Show(
                TransitionType.Overlay,
                title,
                texts.GetText("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_CONFIRM_DESC"),
                texts.GetText("COMMON_NO"),
                texts.GetText("COMMON_YES"),
                result =>
                {
                    // Any answer but the right-hand button, which is labelled COMMON_YES, leaves
                    // this popup open with its ticks and callback untouched, so the player can
                    // change the choice and try again.
                    if (result != TwoButtonPopup.Result.Right)
                        return;
                    // The ticks are read when the answer comes, not when the question was put, and
                    // before the popup closes, as the cards hold them.
                    var chosen = m_listController.GetCheckedPresentList();
                    var callback = m_chengeCallback;
                    m_chengeCallback = null;
                    callback?.Invoke(chosen);
                    // This runs inside the confirmation's own callback, so closing goes through
                    // the queue and waits for that popup's transition rather than cutting into it.
                    Queue(() => OnClose());
                }
            )
        );
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        // Must come before ShowTotal: the cards start ticked, so the sum that Add returns is the
        // first total.
        m_changeCrystalNum = m_listController.Add(param.PresentData, OnCardTap);
        ShowTotal();
        m_chengeCallback = param.ChengeCallback;
        m_crystalIcon.LoadItemIcon((int)ItemID.Crystal);
        yield return Wait.Frame;
    }

    /// <summary>Queues a screen request, which runs once no screen transition is under way.</summary>
    void Queue(Action request)
    {
        // The request is only stored here. OutFocus holds it back, and InFocus, called through
        // WhenIdle a frame later at the earliest, lets it run.
        m_launcher.Regist(_ => request());
        m_launcher.OutFocus();
        // The popup that asked may close itself right after this; the request waits until it has gone.
        NextFrame(() => TLTransitionManager.WhenIdle(m_launcher.InFocus, this));
    }

    /// <summary>
    /// A confirmation answered after this popup has gone then finds null and calls nobody.
    /// </summary>
    protected override void OnDestroyed() => m_chengeCallback = null;

    /// <summary>
    /// The delta carries its sign: at a total of 1200, unticking a card worth 300 sends -300 and
    /// leaves 900, and ticking it again sends 300.
    /// </summary>
    void OnCardTap(int delta)
    {
        m_changeCrystalNum += delta;
        ShowTotal();
    }

    /// <summary>
    /// The format groups thousands by the current culture and still prints a zero: 12345 reads
    /// x12,345 where commas are used, and 0 reads x0.
    /// </summary>
    void ShowTotal() => m_chengeCrystalNumText.Text = $"x{m_changeCrystalNum:#,0}";

    [ViewTemplate(ViewId.PresentBoxCrystalBatchConversionPopup)]
    static void Build(SceneObject root, PresentBoxCrystalBatchConversionPopup popup) =>
        popup
            .Window(900, 620)
            .Titled(
                "PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_TITLE",
                Kit.Caption("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_HINT"),
                PresentBoxCrystalBatchConversionListController.Draft(out popup.m_listController).Flex(),
                Kit.Row(
                    Theme.Gap,
                    Kit.Well()
                        .Row(
                            Theme.SmallGap,
                            Kit.Caption("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_TOTAL"),
                            Kit.ItemIcon(out popup.m_crystalIcon, 40),
                            Kit.Number(out popup.m_chengeCrystalNumText).FontSize(28).TextColor(Theme.Glass)
                        )
                        .Size(280, 56),
                    Kit.Primary("PRESENT_BOX_POPUP_CRYSTAL_CONVERSION_BUTTON", popup.OnButtonTap)
                )
            );

    /// <summary>The presents to list and the callback that hears those still ticked.</summary>
    public sealed record TakeOverParam(List<UserPresentData> PresentData, Action<List<UserPresentData>>? ChengeCallback)
        : ITransitionTakeOverParameter;
}

/// <summary>The grid of tickable cards in the batch conversion.</summary>
public sealed class PresentBoxCrystalBatchConversionListController : Component
{
    /// <summary>
    /// Stays hidden and outside m_conversionCardList: it serves only to be copied, so its tick and
    /// crystals never count.
    /// </summary>
    [Wired]
    PresentBoxCrystalConversionCard m_cardTemplate = null!;

    [Wired]
    ScrollView m_scrollRect = null!;

    /// <summary>
    /// Add appends and nothing empties the list. A second Add would keep the earlier cards and
    /// their ticks, while its return value would count the new ones alone.
    /// </summary>
    readonly List<PresentBoxCrystalConversionCard> m_conversionCardList = [];

    public IReadOnlyList<PresentBoxCrystalConversionCard> Cards => m_conversionCardList;

    /// <returns>The crystals of all the cards, which start ticked.</returns>
    public int Add(List<UserPresentData> presents, Action<int> onTap)
    {
        var total = 0;
        foreach (var present in presents)
        {
            var card = m_cardTemplate.Copy(m_scrollRect.Content);
            m_conversionCardList.Add(card);
            card.Load(present.item_id);
            card.PresentData = present;
            // The setter does not call onTap, so this first tick is counted once, in the sum
            // below.
            card.IsCheck = true;
            // Has to precede the sum below, which reads the amount back from the card. A card or
            // rarity missing from the master data counts as 0.
            card.SetCrystalNum(PresentBoxCrystalConversionPopup.CrystalsOf(present.item_id));
            card.onTap = onTap;
            card.Object.LocalScale = new Vector3(1, 1, 0);
            card.Object.SetActive(true);
            total += card.ChengeCrystalNum;
        }
        return total;
    }

    /// <summary>
    /// Gives a new list in the order the presents were added, empty when nothing is ticked. The
    /// null-forgiving mark holds because Add sets PresentData on each card it lists.
    /// </summary>
    public List<UserPresentData> GetCheckedPresentList() =>
        [.. m_conversionCardList.Where(card => card.IsCheck).Select(card => card.PresentData!)];

    protected override void Started() => NextFrame(() => m_scrollRect.NormalizedY = 1);

    /// <summary>
    /// The out variables are filled by the ScrollGrid call, which runs before With, so the lambda
    /// can pass both to the new controller.
    /// </summary>
    public static SceneObject Draft(out PresentBoxCrystalBatchConversionListController controller) =>
        Kit.ScrollGrid(
                out ScrollView view,
                new Vector2(140, 196),
                Theme.Gap,
                Templates.Draft(out PresentBoxCrystalConversionCard template).Hidden()
            )
            .Width(820)
            .With(out controller, made => (made.m_scrollRect, made.m_cardTemplate) = (view, template));
}

/// <summary>One card of the batch conversion, which a tap ticks or unticks.</summary>
public sealed class PresentBoxCrystalConversionCard : Component
{
    [Wired]
    ItemLoader m_loader = null!;

    [Wired]
    SceneObject m_checkImage = null!;

    [Wired]
    CommonTextUI m_conversionNumText = null!;

    public Action<int>? onTap;

    public UserPresentData? PresentData { get; set; }
    public int ChengeCrystalNum { get; private set; }

    /// <summary>
    /// Changes the flag and the mark together but tells nobody. A change made by the player goes
    /// through OnTapCard, which also reports it to the total.
    /// </summary>
    public bool IsCheck
    {
        get;
        set
        {
            field = value;
            m_checkImage.SetActive(value);
        }
    }

    public void Load(int cardId) => m_loader.LoadCardIcon(cardId);

    /// <summary>
    /// The popup is not told of a new amount. Set after Add has summed the cards, it would leave
    /// the old worth in the total, and the next tap would move the total by the new one.
    /// </summary>
    public void SetCrystalNum(int crystals)
    {
        ChengeCrystalNum = crystals;
        m_conversionNumText.Text = $"x{crystals:#,0}";
    }

    public void OnTapCard()
    {
        // The flip comes first, so the sign below follows the new state: a ticked card worth 50
        // becomes unticked and reports -50.
        IsCheck = !IsCheck;
        onTap?.Invoke(IsCheck ? ChengeCrystalNum : -ChengeCrystalNum);
    }

    /// <summary>
    /// The click is on the root, so the whole tile takes the tap. The check image is the disc with
    /// the tick as its child, so switching that one object shows or hides both.
    /// </summary>
    [Template]
    static void Build(SceneObject root, PresentBoxCrystalConversionCard card) =>
        root.Size(140, 196)
            .Named("Conversion card")
            .OnClick(card.OnTapCard)
            .Column(
                4,
                Kit.Group(
                        Kit.ItemIcon(out card.m_loader, 128),
                        Kit.Image(Skins.Disc)
                            .Tint(Theme.Glass)
                            .Size(40)
                            .At(Anchor.TopRight, 4, 4)
                            .Children(Kit.Icon(Glyph.Check, 28, Theme.Ink))
                            .As(out card.m_checkImage)
                    )
                    .Size(136),
                Kit.Well()
                    .Row(
                        4,
                        Kit.Icon(Glyph.Diamond, 20, Theme.Glass),
                        Kit.Number(out card.m_conversionNumText).FontSize(22)
                    )
                    .Padding(Theme.SmallGap, 4)
                    .Size(120, 40)
            );
}
