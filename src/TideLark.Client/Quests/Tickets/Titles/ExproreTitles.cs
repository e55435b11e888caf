/*
 * Provides the headings for ticket results, one component for each layout: main and Another
 * episodes, SP quests and tower floors. In each, Build lays out the row and fills the wired
 * fields, and the setters then write the caller's values into them. The setters therefore need a
 * built component, and can be called again to replace what is shown.
 */
namespace TideLark.Quests;

/// <summary>The heading of a main or Another episode's ticket results.</summary>
public sealed class NormalQuestExproreTitle : Component
{
    [Wired]
    Image m_seasonTitleImage = null!;

    [Wired]
    CommonTextUI m_chapterTitle = null!,
        m_episodeTitleNum = null!,
        m_episodeTitle = null!;

    /// <summary>
    /// The three texts are written as given, so the caller must pass them already formatted and
    /// translated.
    /// </summary>
    public void SetTexts(string chapter, string episodeNumber, string episodeTitle) =>
        (m_chapterTitle.Text, m_episodeTitleNum.Text, m_episodeTitle.Text) = (chapter, episodeNumber, episodeTitle);

    /// <summary>
    /// A null season hides the image, so that no empty picture stands before the chapter; a later
    /// call with a sprite shows it again.
    /// </summary>
    public void SetImage(Sprite? season)
    {
        m_seasonTitleImage.Sprite = season;
        m_seasonTitleImage.Object.SetActive(season is not null);
    }

    /// <summary>
    /// The season image starts hidden, so a heading whose SetImage is never called shows only its
    /// texts.
    /// </summary>
    [Template]
    static void Build(SceneObject root, NormalQuestExproreTitle title) =>
        root.Row(
                Kit.Image(out title.m_seasonTitleImage).Size(220, 60).Hidden(),
                Kit.Heading(out title.m_chapterTitle),
                Kit.Heading(out title.m_episodeTitleNum).Tint(Theme.Foam),
                Kit.Text(out title.m_episodeTitle)
            )
            .Fill();
}

/// <summary>The heading of an SP quest's ticket results.</summary>
public sealed class SPQuestExproreTitle : Component
{
    [Wired]
    CommonTextUI m_englishTitle = null!,
        m_title = null!,
        m_difficulty = null!;

    /// <summary>
    /// The kind goes to the heading at the left, the difficulty to the caption at the end.
    /// </summary>
    public void SetTexts(string kind, string title, string difficulty) =>
        (m_englishTitle.Text, m_title.Text, m_difficulty.Text) = (kind, title, difficulty);

    [Template]
    static void Build(SceneObject root, SPQuestExproreTitle title) =>
        root.Row(
                Kit.Heading(out title.m_englishTitle),
                Kit.Text(out title.m_title),
                Kit.Caption(out title.m_difficulty)
            )
            .Fill();
}

/// <summary>The heading of a tower floor's ticket results.</summary>
public sealed class TowerQuestExproreTitle : Component
{
    /// <summary>
    /// A key into the master texts, whose entry receives the floor number as its argument.
    /// </summary>
    const string FLOOR_TITLE = "TICKET_TOWER_TITLE";

    [Wired]
    CommonTextUI m_floorTitleNum = null!;

    public void SetFloor(int floor) => m_floorTitleNum.Text = MasterTextDataService.Instance.Format(FLOOR_TITLE, floor);

    [Template]
    static void Build(SceneObject root, TowerQuestExproreTitle title) =>
        root.Row(Kit.Icon(Glyph.Tower, 40, Theme.Brass), Kit.Heading(out title.m_floorTitleNum)).Fill();
}
