namespace StoryEngine;

/// <summary>Puts a character on stage.</summary>
public sealed class StoryCmd_SetChara : CharaCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state) => AnnounceModel(state.Param);

    protected override void Run(ScenarioRecord param) =>
        Charas.SetChara2DCharaRequest(
            new(param.Enum<CharaPosition>("CharaPosition"), Name(param), param.String("CharaPose"))
            {
                TexDir = param.String("ChangeTexName"),
                Direction = Direction(param),
                BodyHeight = param.Int("Height"),
                MotionName = param.String("Motion"),
                MotionType = param.Enum<MotionLoopType>("MotionLoopType"),
                Expression = param.String("Expression"),
                LipCycle = param.Real("LipCycle"),
                LipScale = param.Real("LipScale"),
                FadeIntervalMSec = param.Real("Fade"),
                Scale = param.Real("Scale"),
            }
        );
}

/// <summary>Plays one of a character's motions.</summary>
public sealed class StoryCmd_ChangeMotion : CharaCommand
{
    public override void ParseResource(StoryParserState state) => AnnounceModel(state.Param);

    protected override void Run(ScenarioRecord param) =>
        Charas.ChangeMotionRequest(
            Name(param),
            param.String("CharaPose"),
            param.String("Motion"),
            param.Enum<MotionLoopType>("MotionLoopType")
        );
}

/// <summary>Sets a character's expression and the movement of the mouth.</summary>
public sealed class StoryCmd_ChangeExpression : CharaCommand
{
    protected override void Run(ScenarioRecord param) =>
        Displayed(param)?.SetExpression(param.String("Expression"), param.Real("LipCycle"), param.Real("LipScale"));
}

/// <summary>Lets a character's mouth move with the text, or not.</summary>
public sealed class StoryCmd_ChangeLipSync : CharaCommand
{
    protected override void Run(ScenarioRecord param) => Displayed(param)?.EnableLipSync(param.Flag("IsSync"));
}

/// <summary>Turns a character's body, face and eyes.</summary>
public sealed class StoryCmd_ChangeDirection : CharaCommand
{
    protected override void Run(ScenarioRecord param) =>
        Displayed(param)?.SetDirection(Direction(param), StoryDefine.ToSeconds(param.Real("Fade")));
}

/// <summary>Fades one character out.</summary>
public sealed class StoryCmd_FadeOutChara : CharaCommand
{
    protected override void Run(ScenarioRecord param) =>
        Charas.FadeCharaRequest(StoryFaderUI.FadeType.FadeOut, Name(param), param.Real("Fade"));
}

/// <summary>Fades every character out.</summary>
public sealed class StoryCmd_FadeOutCharaAll : CharaCommand
{
    protected override void Run(ScenarioRecord param) =>
        Charas.FadeAllCharaRequest(StoryFaderUI.FadeType.FadeOut, param.Real("Fade"));
}

/// <summary>Waits until the figures have come and gone.</summary>
public sealed class StoryCmd_WaitFadeChara : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitCharaFade();
}

/// <summary>Waits until the figures have stopped acting and turning.</summary>
public sealed class StoryCmd_WaitMotionChara : StageCommand
{
    protected override bool EndsRun => true;

    protected override void Run(ScenarioRecord param) => Story.WaitCharaMotion();
}
