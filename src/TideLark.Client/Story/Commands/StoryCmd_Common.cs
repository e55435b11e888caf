namespace StoryEngine;

/// <summary>A scenario command. Its class is called "StoryCmd_" and the command's name, and a new one is made for each call.</summary>
// Pending: CheckCondition.
public abstract class StoryCmd_Common
{
    /// <exception cref="InvalidDataException">The command's record is malformed.</exception>
    public abstract void Run(StoryParserState state);

    /// <summary>Announces the files that the command will need, before the scenario plays.</summary>
    public virtual void ParseResource(StoryParserState state) { }
}
