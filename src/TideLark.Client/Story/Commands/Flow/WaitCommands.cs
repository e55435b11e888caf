namespace StoryEngine;

/// <summary>Waits for a tap, or for a moment in auto play.</summary>
public sealed class StoryCmd_WaitTap : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitTap();
}

/// <summary>Waits for a time, which a tap cuts short.</summary>
public sealed class StoryCmd_WaitTime : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitTimeRequest(param.Real("Wait"));
}

/// <summary>Ignores taps and the skip buttons for a time.</summary>
public sealed class StoryCmd_SetInputIgnoreTime : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) =>
        Story.SetInputIgnoreTime(StoryDefine.ToSeconds(param.Real("Fade")));
}

/// <summary>Heeds taps again.</summary>
public sealed class StoryCmd_DisableInputIgnore : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.DisableInputIgnore();
}
