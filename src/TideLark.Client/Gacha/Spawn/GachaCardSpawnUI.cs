/*
 * Turns a ball's result into a prize: it chooses a template, spawns it under this object, starts
 * loading the card picture and hides the prize until the base class shows it. Tick meanwhile
 * prepares the pictures that have arrived. The Build methods describe the templates, which share
 * the movement that Burst gives them.
 */
namespace TideLark.Gacha;

/// <summary>The cards that come out of the balls: new ones, or, on a ring that says so, a limit break or crystals.</summary>
public sealed class GachaCardSpawnUI : GachaSpawnUI
{
    const string NewCard = "GachaSpawn/Card";
    const string NewTopCard = "GachaSpawn/CardSSR";
    const string Genkai = "GachaSpawn/Genkai";
    const string Crystal = "GachaSpawn/Crystal";
    const int TopRarity = 4;

    // Pictures of prizes yet to open, decoded as they arrive rather than in the frame that opens their ball.
    readonly List<Image> m_unprepared = [];
    SceneObject? m_cardObject;
    MasterCardDataEntity? m_CardData;
    Gacha3DObjectController? m_ref3DObjectController;

    /// <summary>The template of the latest prize.</summary>
    public string Template { get; private set; } = NewCard;

    public override void InitCloneCard(Gacha3DObjectController ball, int cardinvisible)
    {
        var result = ball.m_GachaResultData;
        m_CardData = MasterCardDataService.Instance.GetMasterCardDataEntity(result.item_id);
        // Rarity 3 gives the plain card, 4 and above the top one.
        Template = MasterCardDataService.Instance.GetRarityById(result.item_id) < TopRarity ? NewCard : NewTopCard;
        // On an AllButNew ring a repeat overrides the rarity choice: a limit break takes Genkai,
        // anything else but a first get takes Crystal. On other rings a repeat looks like a new
        // card.
        if (
            result.m_cardGetResult != CardGetResult.Card_FirstGet
            && ball.QueryObjectManager()?.lerpChangeType == Gacha3DSphereManager.LerpSpeedChangeType.AllButNew
        )
            Template = result.m_cardGetResult == CardGetResult.Card_LimitBreak ? Genkai : Crystal;
        m_cardObject = Spawn(ball, Template);
        m_ref3DObjectController = ball;
        if (m_cardObject.GetInChildren<GachaCardLoader>(true) is { } loader)
        {
            loader.Load(result.item_id);
            m_unprepared.Add(loader.Image);
        }
        // Spawn has to run first, because it sets the SpawnedAnimation whose object is hidden
        // here.
        HideUntilOpened(ball);
    }

    /// <summary>
    /// A picture leaves the list when its image is gone or Prepare returns true. While its texture
    /// is null the comparison is false, so it stays for the next tick.
    /// </summary>
    protected override void Tick() =>
        m_unprepared.RemoveAll(picture => !picture.Exists() || picture.Texture?.Prepare() == true);

    static SceneObject Card(Color edge) =>
        Kit.Card(out var art, edge).Size(180, 280).At(0, 0).With<GachaCardLoader>(loader => loader.Image = art);

    [Template(NewCard)]
    static void BuildCard(SceneObject root) => Burst(root, Theme.Glass, Card(Theme.Brass));

    [Template(NewTopCard)]
    static void BuildTopCard(SceneObject root) =>
        Burst(
            root,
            Theme.Coral,
            Kit.Image(Skins.Ring).Tint(Theme.Brass).Additive().Size(320).At(0, 0).Spinning(),
            Card(Theme.Coral)
        );

    [Template(Genkai)]
    static void BuildGenkai(SceneObject root) =>
        Burst(root, Theme.Spade, Card(Theme.Spade), Kit.Tag("GACHA_RESULT_LIMIT_BREAK", Theme.Spade).At(0, -120));

    [Template(Crystal)]
    static void BuildCrystal(SceneObject root) =>
        Burst(root, Theme.Glass, Card(Theme.Mist), Kit.Icon(Glyph.Gem, 96, Theme.Glass).At(0, 0));
}
