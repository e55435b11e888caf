namespace StoryEngine;

/// <summary>Moves one layer, and waits for it.</summary>
public sealed class StoryCmd_ScrollLayer : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param)
    {
        Stage.MoveLayerPos(
            param.Enum<LayerState>("Layer"),
            param.Int("MoveX"),
            param.Int("MoveY"),
            param.Enum<MoveType>("MoveType"),
            param.Real("MoveTime")
        );
        Story.WaitLayerMove();
    }
}

/// <summary>Moves the whole stage, and waits for it.</summary>
public sealed class StoryCmd_ScrollScreen : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param)
    {
        Stage.MoveRootPos(
            param.Int("MoveX"),
            param.Int("MoveY"),
            param.Enum<MoveType>("MoveType"),
            param.Real("MoveTime")
        );
        Story.WaitLayerMove();
    }
}

/// <summary>Splits the screen into a main and a sub half.</summary>
public sealed class StoryCmd_SplitScreen : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Story.SplitScreen(param.Enum<ScreenSplitType>("SplitType"), param.Real("SplitRate"));
}

/// <summary>Moves the line between the halves.</summary>
public sealed class StoryCmd_ChangeSplitRate : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Story.ChangeSplitRate(param.Real("SplitRate"), StoryDefine.ToSeconds(param.Real("Fade")));
}

/// <summary>Joins a split screen.</summary>
public sealed class StoryCmd_IntegrationScreen : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.IntegrationScreen();
}

/// <summary>Chooses the half that later commands work on.</summary>
public sealed class StoryCmd_SetCurrentScreen : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Story.SetCurrentScreen(param.Enum<ScreenChoice>("CurrentScreen"));
}

/// <summary>Shakes the picture; nothing waits for it.</summary>
public sealed class StoryCmd_CameraShake : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) =>
        Story.PostEffCamera.Require<StoryCameraShake>().Shake(param.Real("Fade"), param.Real("Intensity"));
}

/// <summary>Blurs the layers behind and before those in focus.</summary>
public sealed class StoryCmd_SetFocusLayer : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Stage.Dof.Enable(
            param.Enum<LayerState>("Layer"),
            param.Int("BokeRangeFar"),
            param.Int("BokeRangeNear"),
            param.Real("BokeFar"),
            param.Real("BokeNear"),
            param.Int("BokeIteration"),
            param.Real("BokeSpread"),
            param.Real("Fade")
        );
}

/// <summary>Makes every layer sharp again.</summary>
public sealed class StoryCmd_ResetFocusLayer : StageCommand
{
    protected override void Run(ScenarioRecord param) => Stage.Dof.Disable();
}

/// <summary>Waits for the screen fades; the blur of the layers is not among them.</summary>
public sealed class StoryCmd_WaitFadeFocus : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitFade();
}
