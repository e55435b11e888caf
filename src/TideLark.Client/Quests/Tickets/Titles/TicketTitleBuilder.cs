/*
 * Instantiates the title under a ticket result popup's Title, with one builder for each way of
 * naming a quest. A caller picks the builder, gives it its ids and perhaps a template name, and
 * calls Build, which fills the title from those numbers or from master data. Only the main-episode
 * builder loads a sprite and keeps its resource, so it alone has a Release; the others finish
 * inside Build and hold no resource afterwards.
 */
namespace TideLark.Quests;

/// <summary>Puts a quest's title at the head of the ticket results.</summary>
public abstract class TicketTitleBuilder
{
    public abstract void Build(TicketResultPopup popup);
}

/// <summary>Names a main or Another episode by its season, chapter and number.</summary>
public sealed class MainQuestTicketTitleBuilder(
    int questId,
    int season,
    int chapter,
    int episode,
    string template = nameof(NormalQuestExproreTitle)
) : TicketTitleBuilder
{
    const string CHAPTER_FORMAT_ID = "NORMAL_QUEST_TICKET_CHAPTER_TITLE";
    const string EPISODE_FORMAT_ID = "NORMAL_QUEST_TICKET_EPISODE_TITLE";

    readonly int m_season = season;
    readonly int m_chapter = chapter;
    readonly int m_episode = episode;
    readonly string m_titlePref = template;
    NormalQuestExproreTitle? m_titleObj;
    ResourceSpriteCustom? m_resource;

    public int QuestID { get; } = questId;

    public override void Build(TicketResultPopup popup)
    {
        var title = m_titleObj = Templates.Instantiate<NormalQuestExproreTitle>(m_titlePref, popup.Title);
        // Ties the sprite's resource to the title's life: destroying the title gives back whatever
        // the load has stored by then.
        title.DisposeOnDestroy(R3.Disposable.Create(Release));
        ResourceManager.Instance.LoadSpriteStorySeasonTitle(m_season, resource =>
        {
            Release();
            m_resource = resource;
            // The load may answer after the title has gone, when the destroy hook has already run
            // with nothing to release, so the resource that has just arrived is given back here.
            if (title.IsDestroyed)
            {
                Release();
                return;
            }
            var texts = MasterTextDataService.Instance;
            // The texts wait for the load as well, but a null resource costs the title only its
            // picture.
            title.SetTexts(texts.Format(CHAPTER_FORMAT_ID, m_chapter), texts.Format(EPISODE_FORMAT_ID, m_episode), "");
            title.SetImage(resource?.GetSprite());
        });
    }

    public void Release()
    {
        // The image is cleared first so that the title does not go on showing a sprite whose
        // resource is given back. Nulling the field afterwards makes a second call release
        // nothing.
        m_titleObj.OrNull()?.SetImage(null);
        m_resource?.Release();
        m_resource = null;
    }
}

/// <summary>Names an SP quest by its group.</summary>
public sealed class SPQuestTicketTitleBuilder(int questId, string template = nameof(SPQuestExproreTitle))
    : TicketTitleBuilder
{
    readonly int m_questID = questId;
    readonly string m_titlePref = template;

    public override void Build(TicketResultPopup popup)
    {
        var group = MasterQuestDataService.Instance.GetSPQuestMainData(m_questID);
        Templates.Instantiate<SPQuestExproreTitle>(m_titlePref, popup.Title).SetTexts(group.title_1, group.title_2, "");
    }
}

/// <summary>Names a floor of the tower.</summary>
public sealed class TowerQuestTicketTitleBuilder(int floor, string template = nameof(TowerQuestExproreTitle))
    : TicketTitleBuilder
{
    readonly int m_Floor = floor;
    readonly string m_titlePref = template;

    public override void Build(TicketResultPopup popup) =>
        Templates.Instantiate<TowerQuestExproreTitle>(m_titlePref, popup.Title).SetFloor(m_Floor);
}

/// <summary>Names an event episode by its chapter's title and its number, under the main episodes' heading.</summary>
public sealed class EventQuestTicketTitleBuilder(int questId, string template = nameof(NormalQuestExproreTitle))
    : TicketTitleBuilder
{
    const string EPISODE_FORMAT_ID = "NORMAL_QUEST_TICKET_EPISODE_TITLE";

    readonly int m_questID = questId;
    readonly string m_titlePref = template;

    public override void Build(TicketResultPopup popup)
    {
        var master = MasterQuestDataService.Instance;
        var quest = master.GetEventQuestData(m_questID);
        // A quest that is not found skips the chapter lookup and still gets a title, with an empty
        // chapter text and episode 0.
        var chapter = quest is null ? null : master.GetEventQuestMainData(quest.event_id, quest.chapter_id);
        var title = Templates.Instantiate<NormalQuestExproreTitle>(m_titlePref, popup.Title);
        title.SetTexts(
            chapter?.title ?? "",
            MasterTextDataService.Instance.Format(EPISODE_FORMAT_ID, quest?.episode_id ?? 0),
            ""
        );
        title.SetImage(null);
    }
}
