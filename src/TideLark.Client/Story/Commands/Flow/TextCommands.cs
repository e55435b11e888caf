namespace StoryEngine;

/// <summary>Has a character say a line, once the figures are in place.</summary>
public sealed class StoryCmd_Text : CharaCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state)
    {
        AnnounceModel(state.Param);
        AnnounceVoice(state.Param);
    }

    protected override void Run(ScenarioRecord param)
    {
        if (Displayed(param) is { } speaker)
            Act(speaker, param);
        Charas.SetSpeaker(Name(param));
        Story.SetTextRequest(
            Name(param),
            param.String("DrawCharaName"),
            param.Rgba("NameColor"),
            param.Rgba("NameFrameColor"),
            param.String("Text"),
            param.Int("Speed"),
            param.String("Voice"),
            param.Int("IsSkippable") == 1
        );
        Story.WaitCharaFade();
    }

    static void Act(StoryChara2D speaker, ScenarioRecord param)
    {
        Charas.ChangeMotionRequest(Name(param), param.String("CharaPose"), param.String("Motion"), MotionLoopType.Once);
        var (expression, cycle, scale) = (param.String("Expression"), param.Real("LipCycle"), param.Real("LipScale"));
        var closesMouth = param.IsSet("IsForceMouthClose");
        if (speaker.IsReservedChara)
        {
            speaker.SetReserveChara2DExpression(expression, cycle, scale);
            speaker.ReserveLipAction();
            speaker.ReserveForceMouthClose(closesMouth);
        }
        else
        {
            speaker.SetExpression(expression, cycle, scale);
            speaker.StartLipAction();
            speaker.IsForceMouthClose(closesMouth);
        }
    }
}

/// <summary>Shows a text at a place of its own, without the window.</summary>
public sealed class StoryCmd_TextPos : CharaCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state) => AnnounceVoice(state.Param);

    protected override void Run(ScenarioRecord param)
    {
        Story.SetTextPosRequest(
            Name(param),
            param.String("Text"),
            param.Int("Speed"),
            param.String("Voice"),
            param.Int("IsSkippable") == 1,
            param.Int("PosX"),
            param.Int("PosY")
        );
        // An empty text is never shown, so no tap could end the wait for it.
        if (Story.IsReserveText)
            Story.WaitText();
    }
}

/// <summary>Sets the size of later texts.</summary>
public sealed class StoryCmd_TextScale : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.SetTextScale(param.Real("Scale"));
}

/// <summary>Has texts move on by themselves after a fixed time, or no longer.</summary>
public sealed class StoryCmd_AutoTextMode : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Story.SetAutoTextMode(param.Int("IsAuto") > 0, param.Real("Wait"));
}

/// <summary>Sets one typing speed for all later texts.</summary>
public sealed class StoryCmd_SetOverrideTextInterval : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.SetTextInterval(param.Int("Interval"));
}

/// <summary>Lets each text have its own typing speed again.</summary>
public sealed class StoryCmd_DefaultTextInterval : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.DefaultTextInterval();
}

/// <summary>Shows or hides the text window.</summary>
public sealed class StoryCmd_DispTextWindow : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.SetVisibleTextWindow(param.Int("IsDisp") > 0);
}
