/*
 * Lays out the story's three canvas groups and, inside the final one, the two halves and dividing
 * line of a split screen, then hands the references to the story, whose split code uses them
 * without null checks.
 */
namespace TideLark.Story;

partial class StoryManager
{
    const string m_choiceItem = StoryChoice.ButtonTemplate;
    const string m_placeTime = StoryOverlays.PlaceTime;

    [Template]
    static void Build(SceneObject root, StoryManager story, StoryCharaManager charas, StoryFadeManager fades)
    {
        root.Children(
            StoryCanvasGroup.Draft("Main", out var main),
            StoryCanvasGroup.Draft("Sub", out var sub),
            StoryCanvasGroup.Draft("Final", out var final, isFinal: true)
        );
        // The halves hang from opposite edges because ShowMiddle later offsets them inwards, main
        // by a positive margin and sub by a negative one.
        final.UseCanvas.Object.Children(
            Kit.Box(Color.White).Named("Main").At(Anchor.Left).As(out RectLayout left),
            Kit.Box(Color.White).Named("Sub").At(Anchor.Right).As(out RectLayout right),
            Kit.Box(Theme.Brass).Named("Line").Size(6, final.Resolution.Y).At(Anchor.Center).As(out RectLayout line)
        );
        (story.MainCanvas, story.SubCanvas, story.FinalCanvas) = (main, sub, final);
        (story.SplitMain, story.SplitSub, story.SplitLine) = (left, right, line);
    }
}
