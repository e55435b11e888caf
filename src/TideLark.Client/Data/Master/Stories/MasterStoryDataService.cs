/*
 * Keeps the six story tables that the whole class reads, and resolves a story id to its scenario
 * file. OnRefresh requests the tables, and its callbacks replace the fields behind the properties.
 * Until then the tables are empty, so the Has methods give false and script lookups give an empty
 * text.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the story tables, and tells which episodes exist, are open and are shown.</summary>
public sealed partial class MasterStoryDataService : DataServiceBase<MasterStoryDataService>
{
    public const int CONST_EMPTY_STORY_ID = 0;
    public const int SEASON00_STORY_ID = 100010100;

    MasterStoryMainData m_masterStoryMainData = [];
    MasterStoryCharaData m_masterStoryCharaData = [];
    MasterStoryCardData m_masterStoryCardData = [];
    MasterStoryMovieData m_masterStoryMovieData = [];
    MasterStoryEventData m_masterStoryEventData = [];
    /// <summary>
    /// Another stories use the same table type as the main ones but fill a table of their own, so
    /// an id is looked up in the two separately.
    /// </summary>
    MasterStoryMainData m_masterStoryAnotherData = [];

    public MasterStoryMainData MasterStoryMains => m_masterStoryMainData;
    public MasterStoryCharaData MasterStoryCharas => m_masterStoryCharaData;
    public MasterStoryCardData MasterStoryCards => m_masterStoryCardData;
    public MasterStoryMovieData MasterStoryMovies => m_masterStoryMovieData;
    public MasterStoryEventData MasterStoryEvents => m_masterStoryEventData;
    public MasterStoryMainData MasterStoryAnothers => m_masterStoryAnotherData;

    /// <summary>
    /// False until a table with rows has been assigned, so it cannot tell an unloaded table from an
    /// empty one.
    /// </summary>
    public bool HasMain() => MasterStoryMains.Count > 0;

    public bool HasAnother() => MasterStoryAnothers.Count > 0;

    public bool HasMovie() => MasterStoryMovies.Count > 0;

    /// <summary>
    /// Sorts into a new list, leaving the table's own order as it was.
    /// </summary>
    public List<MasterStoryMovieDataEntity> GetMovieDatas() => [.. MasterStoryMovies.OrderBy(row => row.id)];

    /// <summary>The scenario file of a main, event or another story; empty when the id names none.</summary>
    public string GetStoryScript(int id)
    {
        // Zero stands for no story and returns before the tables are searched.
        if (id == CONST_EMPTY_STORY_ID)
            return "";
        // All three lookups run first, and their order sets the priority: main, then event, then
        // another.
        string[] scripts = [GetStoryMainScript(id), GetStoryEventScript(id), GetStoryAnotherScript(id)];
        // An empty text counts as not found, so a main row with an empty script_file lets an event
        // row of the same id supply the file.
        return Array.Find(scripts, script => script != "") ?? "";
    }

    public string GetStoryMainScript(int id) => MasterStoryMains.ById(id)?.script_file ?? "";

    public string GetStoryEventScript(int id) => MasterStoryEvents.ById(id)?.script_file ?? "";

    public string GetStoryAnotherScript(int id) => MasterStoryAnothers.ById(id)?.script_file ?? "";

    protected override void OnRefresh()
    {
        GetMasterData(
            URIMapper.EndpointType.MasterStoryMain,
            table => m_masterStoryMainData = table,
            m_masterStoryMainData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterStoryChara,
            table => m_masterStoryCharaData = table,
            m_masterStoryCharaData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterStoryCard,
            table => m_masterStoryCardData = table,
            m_masterStoryCardData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterStoryMovie,
            table => m_masterStoryMovieData = table,
            m_masterStoryMovieData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterStoryEvent,
            table => m_masterStoryEventData = table,
            m_masterStoryEventData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterStoryAnother,
            table => m_masterStoryAnotherData = table,
            m_masterStoryAnotherData
        );
    }
}
