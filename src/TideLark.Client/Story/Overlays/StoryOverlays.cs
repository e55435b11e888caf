namespace TideLark.Story;

/// <summary>The templates of the animated captions that a scenario lays over its stage.</summary>
static class StoryOverlays
{
    public const string PlaceTime = "StoryPlaceTime";
    public const string ChapterTitle = "StoryChapterTitle";
    public const string Fin = "StoryFin";
    public const string ToBeContinued = "StoryToBeContinued";

    const string ClipName = "Show";
    const string Body = "Story_Object";

    /// <summary>Shows an overlay from the start of its animation.</summary>
    public static void Restart(SceneObject overlay)
    {
        overlay.SetActive(true);
        overlay.Require<Animator>().Play(ClipName);
    }

    public static bool IsPlaying(SceneObject? overlay) =>
        overlay is { ActiveSelf: true } && overlay.Require<Animator>().NormalizedTime < 1;

    /// <summary>
    /// It hangs under the text window's node and stands just above the window's left end, over the figures' bodies
    /// rather than their heads and chins, clear of the speaker's name; its band runs on to the screen's edge, its words
    /// keep two margins from it.
    /// </summary>
    [Template(PlaceTime)]
    static void BuildPlaceTime(SceneObject root) =>
        root.Size(400, 96)
            .At(Anchor.BottomLeft, -40, 216)
            .Children(
                Kit.Layer(
                        Kit.Image(Skins.Band).Tint(Theme.Ink.WithAlpha(0.85f)).Fill(-160, 0, -80, 0),
                        Kit.Title()
                            .FontSize(32)
                            .OneLine()
                            .Align(Anchor.Left)
                            .Named("Story_Place_jp")
                            .Dock(Anchor.Top, 56),
                        Kit.Divider().Width(400).At(0, -8),
                        Kit.Caption()
                            .OneLine()
                            .Align(Anchor.Left)
                            .Named("Story_Place_en")
                            .Size(264, 36)
                            .At(Anchor.BottomLeft, 0, 2),
                        Kit.Caption()
                            .TextColor(Theme.Brass)
                            .OneLine()
                            .Align(Anchor.Right)
                            .Named("Story_Place_time")
                            .Size(128, 36)
                            .At(Anchor.BottomRight, 0, 2)
                    )
                    .Named(Body)
                    .Alpha(1)
            )
            .Add<Animator>()
            .Add(
                new Clip(ClipName)
                    .Eased(Ease.OutCubic)
                    .Fade(Body, (0, 0), (0.6f, 1), (5, 1), (6, 0))
                    .Move(Body, (0, -48, 0), (0.8f, 0, 0))
            );

    [Template(ChapterTitle)]
    static void BuildChapterTitle(SceneObject root) =>
        root.Fill()
            .Children(
                Kit.Group(
                        Kit.Heading("STORY_CHAPTER").Size(300, 40).At(0, 64),
                        Kit.Number()
                            .FontSize(96)
                            .Outline(4, Theme.Ink)
                            .Named("Chapter_Number")
                            .Size(300, 128)
                            .At(0, -12)
                    )
                    .Named("Chapter_Anim")
                    .At(0, 104)
                    .Alpha(1),
                Kit.Title().FontSize(56).OneLine().Outline(4, Theme.Ink).Named("Title").Size(1000, 88).At(0, -104)
            )
            .Add<Animator>()
            .Add(
                new Clip(ClipName)
                    .Fade("Chapter_Anim", (0, 0), (0.5f, 0), (1.1f, 1), (4.2f, 1), (4.8f, 0))
                    .Fade("Title", (0, 0), (1.2f, 0), (1.9f, 1), (4.2f, 1), (4.8f, 0))
                    .Eased(Ease.OutCubic)
                    .Scale("Chapter_Anim", (0.5f, 1.3f), (1.6f, 1))
                    .Move("Title", (1.2f, 0, -24), (2.2f, 0, 0))
            );

    [Template(Fin)]
    static void BuildFin(SceneObject root) => Closing(root, "STORY_FIN", fontSize: 88, Anchor.Center, Vector2.Zero);

    [Template(ToBeContinued)]
    static void BuildToBeContinued(SceneObject root) =>
        Closing(root, "STORY_TO_BE_CONTINUED", fontSize: 44, Anchor.BottomRight, new(-32, 48));

    static void Closing(SceneObject root, string key, float fontSize, Anchor corner, Vector2 offset) =>
        root.Fill()
            .Children(
                Kit.Group(
                        Kit.Image(Skins.Band).Tint(Theme.Ink.WithAlpha(0.8f)).Fill(),
                        Kit.Divider().Width(560).At(Anchor.Top),
                        Kit.Heading(key).FontSize(fontSize).OneLine().Fill(),
                        Kit.Divider().Width(560).At(Anchor.Bottom)
                    )
                    .Named(Body)
                    .Size(560, fontSize * 2)
                    .At(corner, offset.X, offset.Y)
                    .Alpha(1)
            )
            .Add<Animator>()
            .Add(
                new Clip(ClipName)
                    .Fade(Body, (0, 0), (0.8f, 1), (2.6f, 1), (3.2f, 0))
                    .Move(Body, (0, 0, -12), (3.2f, 0, 4))
            );
}
