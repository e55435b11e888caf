namespace StoryEngine;

/// <summary>What a command is called with: its record and its place in the scenario.</summary>
public sealed class StoryParserState(ScenarioRecord param, int index)
{
    public ScenarioRecord Param => param;
    public int Index => index;

    /// <summary>A command clears this to end the frame's run of commands.</summary>
    public bool IsLoop { get; set; } = true;
}
