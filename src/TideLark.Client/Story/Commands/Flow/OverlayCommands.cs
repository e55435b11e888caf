namespace StoryEngine;

/// <summary>Shows an item's picture, and waits for it to appear.</summary>
public sealed class StoryCmd_StartItem : StageCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state) => Story.AddResourceItem(state.Param.String("ImgName"));

    protected override void Run(ScenarioRecord param) =>
        Story.StartItem(
            param.Enum<ItemType>("ItemType"),
            param.String("ImgName"),
            param.Enum<ItemFitType>("ItemFitType")
        );
}

/// <summary>Has the item leave, and waits for it.</summary>
public sealed class StoryCmd_EndItem : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.EndItem();
}

/// <summary>Shows the place-and-time caption.</summary>
public sealed class StoryCmd_StartPlaceTime : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Story.StartPlaceTime(param.String("Jp"), param.String("En"), param.String("Time"));
}

/// <summary>Hides the place-and-time caption.</summary>
public sealed class StoryCmd_EndPlaceTime : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.EndPlaceTime();
}

/// <summary>Shows the end animation.</summary>
public sealed class StoryCmd_StartFin : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.StartFin(param.IsSet("IsEnable"));
}

/// <summary>Waits for the end animation.</summary>
public sealed class StoryCmd_WaitFin : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitFin();
}

/// <summary>Hides the end animation.</summary>
public sealed class StoryCmd_EndFin : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.EndFin();
}

/// <summary>Shows the to-be-continued animation.</summary>
public sealed class StoryCmd_StartToBeContinued : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.StartToBeContinued();
}

/// <summary>Waits for the to-be-continued animation.</summary>
public sealed class StoryCmd_WaitToBeContinued : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitToBeContinued();
}

/// <summary>Hides the to-be-continued animation.</summary>
public sealed class StoryCmd_EndToBeContinued : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.EndToBeContinued();
}
