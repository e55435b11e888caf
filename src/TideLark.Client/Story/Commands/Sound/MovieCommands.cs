namespace StoryEngine;

/// <summary>Starts a movie. One that is still playing is stopped, and the command runs again in the next frame.</summary>
public abstract class MovieCommand : StoryCmd_Common
{
    public sealed override void Run(StoryParserState state)
    {
        state.IsLoop = false;
        if (IsLeftOut(state.Param))
            return;
        if (Story.IsMoviePlaying)
        {
            Story.StopMovie();
            Story.SetIndex(state.Index);
        }
        else
            Play(state.Param);
    }

    protected virtual bool IsLeftOut(ScenarioRecord param) => false;

    protected abstract void Play(ScenarioRecord param);
}

/// <summary>Plays a movie; one marked automatic is left out when the story is replayed from the list.</summary>
public sealed class StoryCmd_PlayMovie : MovieCommand
{
    public override void ParseResource(StoryParserState state) => Story.AddResourceMovie(state.Param.String("Movie"));

    protected override bool IsLeftOut(ScenarioRecord param) => param.IsSet("IsAuto") && Story.IsPlayFromStoryList;

    protected override void Play(ScenarioRecord param) =>
        Story.PlayMovie(param.String("Movie"), loop: false, withUI: param.Flag("IsEnable"));
}

/// <summary>Plays the chapter movie under the chapter's number and title.</summary>
public sealed class StoryCmd_PlayChapterMovie : MovieCommand
{
    public override void ParseResource(StoryParserState state) => Story.AddResourceMovie(StoryManager.CHAPTER_MOVIE);

    protected override void Play(ScenarioRecord param) =>
        Story.PlayChapterMovie(param.String("Title"), param.Int("No"));
}

/// <summary>Waits for the movie to end.</summary>
public sealed class StoryCmd_WaitMovieEnd : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitMovie();
}
