/*
 * Shows a quest's enemies in a scrolling popup. Show looks up the quest's rows and passes them on
 * as the take-over parameter; OnInitialize orders them, drops repeats and creates an
 * EnemyInfoPopItem for each listed row that has a card. The item then fills in its own picture,
 * texts and boss mark from the card and the enemy row.
 */
namespace TideLark.Quests;

/// <summary>Lists a quest's enemies, the boss first.</summary>
public sealed class EnemyInfoPopup : TLBasePopup
{
    const float ITEM_OFFSET_Y = 7;
    /// <summary>
    /// Counts the boss too. Five rows of 108 come to 540, more than ListMost, so a full list
    /// scrolls.
    /// </summary>
    const int MostRows = 5;

    /// <summary>The tallest the list stands, past which its rows scroll: it keeps the window within 600.</summary>
    public const float ListMost = 470;

    [Wired]
    ScrollView m_list = null!;

    /// <summary>
    /// A quest with no master data or no enemy rows opens an empty list.
    /// </summary>
    public static int Show(TransitionType type, int questId) =>
        OnShow(
            type,
            ViewId.EnemyInfoPopup,
            new TakeOverParameter(
                MasterQuestDataService.Instance.GetQuestMaster(questId)?.GetEnemyDatas(questId) ?? []
            ),
            TransitionOption.AddHistroy
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var enemies = GetTakeParam<TakeOverParameter>().Enemies;
        // Only a boss of its own leads the list; two rows flagged as bosses are listed in their places.
        var boss = enemies.FindAll(row => row.IsBoss != 0) is [var only] ? only : null;
        // The first row of each EnemyId stays. The boss is taken out beforehand, so a plain row
        // with the same id is still listed: ids 11, 12, 11 and boss 12 become boss 12, 11, 12.
        var listed = enemies.Where(row => row != boss).DistinctBy(row => row.EnemyId).ToList();
        if (boss is not null)
            listed.Insert(0, boss);
        // The limit is applied before the card lookup, so a row without a card still uses up one
        // of the five places.
        foreach (var enemy in listed.Take(MostRows))
            if (MasterCardDataService.Instance.GetMasterCardDataEntity(enemy.EnemyId) is { } card)
                Templates.Instantiate<EnemyInfoPopItem>(m_list.Content).Initialize(card, enemy);
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.EnemyInfoPopup)]
    static void Build(SceneObject root, EnemyInfoPopup popup) =>
        popup
            .Window(820)
            .Titled("QUEST_AREA_ENEMY_POPUP_TITLE", Kit.FittedColumn(out popup.m_list, ListMost, ITEM_OFFSET_Y).Wide());

    /// <summary>The quest's enemy rows.</summary>
    public sealed record TakeOverParameter(List<IMasterQuestEnemyDataEntity> Enemies) : ITransitionTakeOverParameter;
}

/// <summary>One enemy's picture, name, description and power.</summary>
public sealed class EnemyInfoPopItem : Component
{
    [Wired]
    EnemyThumbnailLoader m_loader = null!;

    [Wired]
    CommonTextUI m_name = null!,
        m_caption = null!,
        m_power = null!;

    [Wired]
    SceneObject m_bossMark = null!;

    /// <summary>
    /// Line breaks are cut out of the name without leaving a space, and the power is grouped in
    /// thousands: 12345 reads 12,345 where the culture uses commas.
    /// </summary>
    public void Initialize(MasterCardDataEntity card, IMasterQuestEnemyDataEntity enemy)
    {
        m_loader.Load(card);
        m_bossMark.SetActive(enemy.IsBoss != 0);
        (m_name.Text, m_caption.Text, m_power.Text) = (
            card.str_name.ReplaceLineEndings(""),
            card.str_desc_quest,
            $"{enemy.Power:#,0}"
        );
    }

    [Template]
    static void Build(SceneObject root, EnemyInfoPopItem row) =>
        root.Height(108)
            .Skin(Skins.Well)
            .Row(
                12,
                Kit.FramedPicture(out row.m_loader, Theme.Coral).Size(84),
                Kit.Column(0, Kit.Text(out row.m_name).Bold(), Kit.Note(out row.m_caption)).Flex(),
                Kit.Tag("QUEST_BOSS", Theme.Coral).As(out row.m_bossMark),
                Kit.Column(0, Kit.Note("QUEST_POWER"), Kit.Text(out row.m_power)).Width(110)
            )
            .Padding(12);
}
