/*
 * Puts pictures on the current canvas group's stage and later changes them by the "ObjName" they
 * were given. StageCommand calls each Run with the scenario record, and the values read from it go
 * to the stage's layer manager or to a component on the picture's object. No command here ends the
 * frame's run, so the next one may start while a fade or move is still going on.
 */
using static TideLark.Story.StoryFaderUI;

namespace StoryEngine;

/// <summary>Places a picture on a layer.</summary>
public sealed class StoryCmd_SetImage : StageCommand
{
    /// <summary>
    /// Announces the image under the same "ImgName" that Run later passes to AddImage, so the two
    /// keys must stay alike.
    /// </summary>
    public override void ParseResource(StoryParserState state) => Story.AddResourceImage(state.Param.String("ImgName"));

    protected override void Run(ScenarioRecord param) =>
        Stage.AddImage(
            param.Enum<LayerState>("Layer"),
            param.String("ObjName"),
            param.String("ImgName"),
            param.Int("Anchor"),
            param.Int("PosX"),
            param.Int("PosY"),
            param.Real("ScaleX"),
            param.Real("ScaleY")
        );
}

/// <summary>Blurs a placed picture, or makes it sharp again.</summary>
public sealed class StoryCmd_SetImageBlur : StageCommand
{
    protected override void Run(ScenarioRecord param)
    {
        // Only 1 switches the blur on: a 2 leaves it off here, though Flag would take it as true.
        var (name, isOn) = (param.String("ObjName"), param.Int("IsEnable") == 1);
        // Read before the lookup, so a malformed record throws even when no picture has that name.
        var settings = (param.Int("Downsample"), param.Real("BlurSize"), param.Int("BlurIterations"));
        if (Stage.GetImageObj(name)?.Object.GetOrAdd<StoryImageBlur>() is not { } blur)
            return;
        (blur.downsample, blur.blurSize, blur.blurIterations) = settings;
        // Switching off also passes through GetOrAdd and stores the settings, so the component
        // stays on the object, disabled.
        blur.Enabled = isOn;
    }
}

/// <summary>Switches the picture-tube look of a placed picture.</summary>
public sealed class StoryCmd_SetImageNoise : StageCommand
{
    protected override void Run(ScenarioRecord param)
    {
        // Any integer but 0 switches the noise on, unlike the blur's test for 1.
        var (name, isOn) = (param.String("ObjName"), param.Flag("IsEnable"));
        var switches = (param.Flag("IsRand"), param.Flag("IsTail"), param.Flag("IsVLine"));
        var strengths = (param.Real("NoiseX"), param.Real("RgbNoise"));
        if (Stage.GetImageObj(name)?.Object.GetOrAdd<CrtNoiseDirect>() is not { } noise)
            return;
        (noise.IsZeroAlphaDiscard, noise.Enabled) = (true, isOn);
        (noise.IsRand, noise.IsTail, noise.IsVLine) = switches;
        (noise.NoiseX, noise.RGBNoise) = strengths;
    }
}

/// <summary>Fades a placed picture in.</summary>
public sealed class StoryCmd_FadeInImageObj : StageCommand
{
    /// <summary>
    /// The direction is the picture's own; the cover commands pass the opposite one, since their
    /// cover hides the stage.
    /// </summary>
    protected override void Run(ScenarioRecord param) =>
        Stage.FadeImageObj(FadeType.FadeIn, param.String("ObjName"), param.Real("Fade"));
}

/// <summary>Fades a placed picture out.</summary>
public sealed class StoryCmd_FadeOutImageObj : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Stage.FadeImageObj(FadeType.FadeOut, param.String("ObjName"), param.Real("Fade"));
}

/// <summary>Fades every placed picture in.</summary>
public sealed class StoryCmd_FadeInImageObjAll : StageCommand
{
    protected override void Run(ScenarioRecord param) => Stage.FadeAllImageObj(FadeType.FadeIn, param.Real("Fade"));
}

/// <summary>Fades every placed picture out.</summary>
public sealed class StoryCmd_FadeOutImageObjAll : StageCommand
{
    protected override void Run(ScenarioRecord param) => Stage.FadeAllImageObj(FadeType.FadeOut, param.Real("Fade"));
}

/// <summary>Moves a placed picture.</summary>
public sealed class StoryCmd_MoveImageObj : StageCommand
{
    /// <summary>
    /// "Fade" is the move's time and must be written as a real: 500.0 is read, 500 throws.
    /// </summary>
    protected override void Run(ScenarioRecord param) =>
        Stage.MoveImageObj(
            param.String("ObjName"),
            param.Int("PosX"),
            param.Int("PosY"),
            param.Enum<MoveType>("MoveType"),
            param.Real("Fade")
        );
}

/// <summary>Scales a placed picture.</summary>
public sealed class StoryCmd_ScaleImageObj : StageCommand
{
    protected override void Run(ScenarioRecord param) =>
        Stage.ScaleImageObj(
            param.String("ObjName"),
            param.Real("Scale"),
            new(param.Int("PosX"), param.Int("PosY")),
            param.Enum<MoveType>("MoveType"),
            param.Real("Fade")
        );
}
