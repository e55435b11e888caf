namespace StoryEngine;

/// <summary>A command that works on the stage of the current canvas group.</summary>
public abstract class StageCommand : StoryCmd_Common
{
    protected static StoryLayerManager Stage => Story.CurrentCanvas.LayerManager;

    /// <summary>Whether the next command has to wait for a later frame.</summary>
    protected virtual bool EndsRun => false;

    public sealed override void Run(StoryParserState state)
    {
        state.IsLoop = !EndsRun;
        Run(state.Param);
    }

    protected abstract void Run(ScenarioRecord param);
}
