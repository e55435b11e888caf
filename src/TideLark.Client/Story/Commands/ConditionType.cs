namespace StoryEngine;

/// <summary>How a conditional command compares a flag or parameter with its value.</summary>
public enum ConditionType
{
    None,
    FlagEquals,
    ParamEquals,
    ParamMoreThan,
    ParamLessThan,
}
