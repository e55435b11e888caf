namespace StoryEngine;

/// <summary>Goes to a label, in the next frame.</summary>
public sealed class StoryCmd_Jump : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.SetIndex(param.String("Label"));
}

/// <summary>Goes to a label, whose block's end returns to the next command.</summary>
public sealed class StoryCmd_Call : StoryCmd_Common
{
    public override void Run(StoryParserState state)
    {
        Story.PushIndex(state.Index + 1);
        Story.SetIndex(state.Param.String("Label"));
    }
}

/// <summary>Goes to one index when a condition holds, and otherwise to another, if it has one.</summary>
public abstract class ConditionalCommand(bool isCall) : StoryCmd_Common
{
    public sealed override void Run(StoryParserState state)
    {
        var param = state.Param;
        var holds = CheckCondition(param.Enum<ConditionType>("ConditionType"), param.Int("Crc"), param.Int("Param"));
        var target = param.Int(holds ? "trueJump" : "falseJump");
        if (!holds && target < 0)
            return;
        if (isCall)
            Story.PushIndex(state.Index + 1);
        Story.SetIndex(target);
    }
}

/// <summary>A conditional jump.</summary>
public sealed class StoryCmd_IfJump() : ConditionalCommand(isCall: false);

/// <summary>A conditional call.</summary>
public sealed class StoryCmd_IfCall() : ConditionalCommand(isCall: true);

/// <summary>Returns from a call, or ends the scenario when none is open.</summary>
public sealed class StoryCmd_End : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param)
    {
        if (Story.PopIndex() is var index and not StoryManager.NoReturnIndex)
            Story.SetIndex(index);
        else
            Story.EndScript();
    }
}

/// <summary>Offers a choice, and calls the label of the one that is made.</summary>
public sealed class StoryCmd_Choices : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param)
    {
        var count = param.Int("NumChoices");
        var choices = param.Records("Choices").Take(count).ToArray();
        Story.StartChoice(
            count,
            param.String("Title"),
            Array.ConvertAll(choices, choice => choice.String("Text")),
            Array.ConvertAll(choices, choice => choice.String("Label"))
        );
    }
}
