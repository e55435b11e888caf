namespace TideLark.Quests;

/// <summary>A row of buttons, one of which is chosen.</summary>
public abstract class ChapterModulePartsBase : Component
{
    public const int NoSelection = -1;

    /// <summary>Hears the chosen button's number, from 1.</summary>
    public Action<int>? OnClick { get; set; }

    public abstract void CreateButtons(int count);
    public abstract void SetParams(QuestType type, int season, int chapter);
    public abstract void Select(int index, bool skip);

    /// <summary>
    /// Hears a tap on the page first, and takes it while the pager glides: the player aimed at the button that will stand
    /// under the finger once the chapter gliding in is in place.
    /// </summary>
    public Func<bool>? OnClickGliding { get; set; }

    /// <summary>
    /// Chooses a button from a tap. Only the current chapter's page has a handler; a neighbour's page, seen while the
    /// pager glides, lights nothing, since its episode is not the one that Start would play.
    /// </summary>
    public virtual void OnClickButton(int index)
    {
        if (OnClickGliding?.Invoke() == true || OnClick is not { } chosen)
            return;
        Select(index, skip: false);
        chosen(index + 1);
    }

    /// <summary>The button that would lie at a screen point with the page moved by a shift, from 0, if any.</summary>
    public virtual int? ButtonAt(Vector2 point, Vector2 shift) => null;

    public virtual void SetLayoutType(QuestLayoutType layout) { }
}

/// <summary>The episodes of one main or another chapter.</summary>
public class ChapterModuleParts : ChapterModulePartsBase
{
    readonly List<EpisodeButton> m_episodeButtons = [];

    [Wired]
    SceneObject m_buttonRoot = null!;

    static string m_episodeButton => nameof(EpisodeButton);

    public override void CreateButtons(int count)
    {
        for (var index = 0; index < count; index++)
        {
            m_episodeButtons.Add(Templates.Instantiate<EpisodeButton>(m_episodeButton, m_buttonRoot));
            m_episodeButtons[^1].Initialize(index, this);
        }
    }

    public override void SetParams(QuestType type, int season, int chapter)
    {
        var (progress, rows) = (UserQuestDataService.Instance, Rows(type, season, chapter));
        foreach (var (index, button) in m_episodeButtons.Index())
        {
            button.Object.SetActive(index < rows.Count);
            if (index >= rows.Count)
                continue;
            IMasterQuestDataEntity row = rows[index];
            var open = IsOpen(type, row);
            var record = progress.GetQuestUserData(row.QuestId);
            var unplayed = record is not { PlayCount: > 0 };
            button.SetParams(open, record?.MaxStar ?? 0, row.HasStory, row.HasStory && unplayed, open && unplayed);
        }
    }

    public override int? ButtonAt(Vector2 point, Vector2 shift)
    {
        foreach (var (index, button) in m_episodeButtons.Index())
            if (button.Object.ActiveSelf && UIGeometry.ScreenRect(button.Object).Contains(point - shift))
                return index;
        return null;
    }

    public override void Select(int index, bool skip)
    {
        foreach (var (place, button) in m_episodeButtons.Index())
            if (place == index)
                button.OnSelect(skip);
            else
                button.OnDeselect(skip);
    }

    protected virtual IReadOnlyList<IMasterQuestDataEntity> Rows(QuestType type, int season, int chapter) =>
        type == QuestType.Another
            ? MasterQuestDataService.Instance.GetAnotherQuestDatas(season, chapter)
            : MasterQuestDataService.Instance.GetMainQuestDatas(season, chapter);

    protected virtual bool IsOpen(QuestType type, IMasterQuestDataEntity row) =>
        type == QuestType.Another
            ? UserQuestDataService.Instance.IsAnotherQuestOpen(row.QuestId)
            : UserQuestDataService.Instance.IsQuestOpen(row.QuestId);

    [Template]
    static void Build(SceneObject root, ChapterModuleParts page) =>
        root.Fill().Children(Kit.Row(8).Fill().As(out page.m_buttonRoot));
}
