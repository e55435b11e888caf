using static TideLark.Story.StoryFaderUI;

namespace StoryEngine;

/// <summary>Fades the cover and waits for it. The stage fades in when the cover fades out, and the other way round.</summary>
public abstract class CoverCommand(FadeType coverFade, bool isColored) : StageCommand
{
    protected override bool EndsRun => true;

    /// <summary>A second fade of the cover, which follows without a gap so that the one wait lasts through both.</summary>
    protected virtual FadeType? ThenFade => null;

    protected override void Run(ScenarioRecord param)
    {
        var (layer, time, order) = (
            param.Enum<LayerState>("Layer"),
            param.Real("Fade"),
            param.Enum<SiblingOrder>("Order")
        );
        var color = isColored ? param.Rgb() : Color.Black;
        Fade(coverFade, ThenFade is { } second ? () => Fade(second, null) : null);
        Story.WaitFade();

        void Fade(FadeType type, Action? then) =>
            StoryFadeManager.Instance.FadeRequest(layer, type, time, order, color, then);
    }
}

/// <summary>Brings the stage into view from black.</summary>
public sealed class StoryCmd_FadeIn() : CoverCommand(FadeType.FadeOut, isColored: false);

/// <summary>Takes the stage to black.</summary>
public sealed class StoryCmd_FadeOut() : CoverCommand(FadeType.FadeIn, isColored: false);

/// <summary>Brings the stage into view from a colour.</summary>
public sealed class StoryCmd_ColorFadeIn() : CoverCommand(FadeType.FadeOut, isColored: true);

/// <summary>Takes the stage to a colour.</summary>
public sealed class StoryCmd_ColorFadeOut() : CoverCommand(FadeType.FadeIn, isColored: true);

/// <summary>Takes the stage to a colour and back.</summary>
public sealed class StoryCmd_Flash() : CoverCommand(FadeType.FadeIn, isColored: true)
{
    protected override FadeType? ThenFade => FadeType.FadeOut;
}

/// <summary>Fades a picture in, and waits for it.</summary>
public sealed class StoryCmd_FadeInImage : StageCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state) => Story.AddResourceImage(state.Param.String("ImgName"));

    protected override void Run(ScenarioRecord param)
    {
        StoryFadeManager.Instance.ImageFadeRequest(
            param.Enum<LayerState>("Layer"),
            FadeType.FadeIn,
            param.Real("Fade"),
            param.Enum<SiblingOrder>("Order"),
            param.String("ImgName"),
            param.Int("Anchor"),
            param.Int("PosX"),
            param.Int("PosY")
        );
        Story.WaitFade();
    }
}

/// <summary>Fades a picture out, and waits for it.</summary>
public sealed class StoryCmd_FadeOutImage : StageCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state) => Story.AddResourceImage(state.Param.String("ImgName"));

    protected override void Run(ScenarioRecord param)
    {
        StoryFadeManager.Instance.ImageFadeRequest(
            param.Enum<LayerState>("Layer"),
            FadeType.FadeOut,
            param.Real("Fade"),
            param.Enum<SiblingOrder>("Order"),
            param.String("ImgName"),
            0,
            0,
            0
        );
        Story.WaitFade();
    }
}
