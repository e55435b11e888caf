namespace StoryEngine;

/// <summary>A scenario command. Its class is called "StoryCmd_" and the command's name, and a new one is made for each call.</summary>
public abstract class StoryCmd_Common
{
    protected static StoryManager Story => StoryManager.Instance;

    /// <summary>No flag or parameter is stored: each reads as 0, whichever the checksum names.</summary>
    public static bool CheckCondition(ConditionType condition, int paramCrc, int paramValue) =>
        condition switch
        {
            ConditionType.FlagEquals or ConditionType.ParamEquals => paramValue == 0,
            ConditionType.ParamMoreThan => paramValue < 0,
            ConditionType.ParamLessThan => paramValue > 0,
            _ => false,
        };

    /// <exception cref="InvalidDataException">The command's record is malformed.</exception>
    public abstract void Run(StoryParserState state);

    /// <summary>Announces the files that the command will need, before the scenario plays.</summary>
    public virtual void ParseResource(StoryParserState state) { }
}
