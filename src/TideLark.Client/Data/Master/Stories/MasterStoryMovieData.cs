namespace TideLark.Data.Master;

/// <summary>The story movies.</summary>
[MasterTable("story_movie.json")]
public sealed class MasterStoryMovieData : DataObjListBase<MasterStoryMovieDataEntity>;

/// <summary>A movie in the story list.</summary>
public sealed class MasterStoryMovieDataEntity : EntityBase
{
    public const int FOR_BATTLE_DATA = 0;

    public int id;
    public string url = "";
    public string str_title = "";
    public string thumb = "";
    public int key_release;

    /// <summary>The main quest whose clear opens the movie; zero for always open.</summary>
    public int release_quest_id;
    public int is_view;

    public bool IsView => is_view != FOR_BATTLE_DATA;
}
