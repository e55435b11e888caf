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
        Fade(coverFade, ThenFade is { } second ? () => Then(second) : null);
        Story.WaitFade();

        void Fade(FadeType type, Action? then) =>
            StoryFadeManager.Instance.FadeRequest(layer, type, time, order, color, then);

        void Then(FadeType second)
        {
            if (StoryDefine.TakesTime(time))
            {
                Fade(second, null);
                return;
            }
            // A flash that takes no time still shows its colour for one frame, and the story waits on.
            Story.NextFrame(() =>
            {
                Fade(second, null);
                Story.WaitFade();
            });
        }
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

/// <summary>Fades a picture, and waits for it.</summary>
public abstract class ImageFadeCommand(FadeType type) : StageCommand
{
    protected override bool EndsRun => true;

    public override void ParseResource(StoryParserState state) => Story.AddResourceImage(state.Param.String("ImgName"));

    /// <summary>Where the picture stands if the fade has to put it up.</summary>
    protected virtual (int Anchor, int X, int Y) Place(ScenarioRecord param) => default;

    protected override void Run(ScenarioRecord param)
    {
        var (layer, time, order, name) = (
            param.Enum<LayerState>("Layer"),
            param.Real("Fade"),
            param.Enum<SiblingOrder>("Order"),
            param.String("ImgName")
        );
        var (anchor, x, y) = Place(param);
        StoryFadeManager.Instance.ImageFadeRequest(layer, type, time, order, name, anchor, x, y);
        Story.WaitFade();
    }
}

/// <summary>Fades a picture in, and waits for it.</summary>
public sealed class StoryCmd_FadeInImage() : ImageFadeCommand(FadeType.FadeIn)
{
    protected override (int Anchor, int X, int Y) Place(ScenarioRecord param) =>
        (param.Int("Anchor"), param.Int("PosX"), param.Int("PosY"));
}

/// <summary>Fades a picture out, and waits for it.</summary>
public sealed class StoryCmd_FadeOutImage() : ImageFadeCommand(FadeType.FadeOut);
