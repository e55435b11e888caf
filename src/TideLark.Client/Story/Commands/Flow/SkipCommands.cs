namespace StoryEngine;

/// <summary>Queues a label for the skip button to go to.</summary>
public sealed class StoryCmd_PushSkipLabel : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.PushSkipLabel(param.String("Label"));
}

/// <summary>Forgets the queued labels, so that a skip ends the story.</summary>
public sealed class StoryCmd_ClearSkipLabel : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.ClearSkipLabel();
}

/// <summary>Sets the summary that the skip button shows.</summary>
public sealed class StoryCmd_SetPlot : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.SetPlot(param.String("Text"));
}

/// <summary>Begins an aside, which has a summary of its own.</summary>
public sealed class StoryCmd_SetAnotherPlot : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.SetAnotherPlot(param.String("Text"));
}

/// <summary>Ends an aside.</summary>
public sealed class StoryCmd_EndAnother : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.EndAnother();
}

/// <summary>Clears the stage.</summary>
public sealed class StoryCmd_Reset : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.Reset();
}
