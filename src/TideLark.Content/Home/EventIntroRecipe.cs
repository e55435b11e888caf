using static TideLark.Content.Palette;
using Intro = TideLark.Home.EventIntro;

namespace TideLark.Content;

/// <summary>The poster with which the festival introduces itself at home.</summary>
public sealed class EventIntroRecipe : IRecipe
{
    public const int PosterWidth = 1280,
        PosterHeight = 380;

    /// <summary>The festival's poster, shown at its own size across the screen.</summary>
    public static Banner Poster { get; } =
        new(Scenery.Festival, FestivalEvent.Title, "A thousand lights, and something moving between them")
        {
            Cards = [.. CastCards.All.DistinctBy(card => card.Member.Id).Skip(1).Take(2)],
            Accent = Coral,
        };

    public void Make(RecipeOutput output)
    {
        var banner = Poster;
        var root = SceneObject.Draft("Intro").Fill();
        root.Children(
            // A dim over the whole screen, as strong as a popup's: the home's dim under it gives way to it, as to a
            // popup's, so the run of greetings at home reads at one darkness. It comes in by its colour, for the group
            // on it is the dim's own.
            SceneObject.Draft("Shade").With<Image>(shade => shade.Color = Shade(0)).With<ScreenDim>().Fill(),
            Picture("Poster", PosterWidth, PosterHeight, pen =>
            {
                banner.Paint(pen, PosterWidth, PosterHeight);
                pen.Line("M0,2 H1280 M0,378 H1280", Brass, 6);
            }),
            Picture("Heading", 640, 72, pen => pen.Write("A NEW EVENT HAS BEGUN", 320, 52, 40, Brass, edge: Ink))
                .At(0, 240),
            Picture("Prompt", 400, 48, pen => pen.Write("Tap to continue", 200, 34, 26, Foam, edge: Ink)).At(0, -250)
        );
        root.Add<Animator>()
            .Add(
                new Clip("Enter", 1.4f)
                    .Eased(Ease.OutCubic)
                    .Tint("Shade", new Key(0, Shade(0).ToVector()), new Key(0.3f, Shade(Theme.PopupDim.A).ToVector()))
                    .Move("Poster", (0.1f, 1280, 0), (0.8f, 0, 0))
                    .Fade("Heading", (0.5f, 0), (1, 1))
                    .Scale("Heading", (0.5f, 1.6f), (1, 1))
                    .Fade("Prompt", (1.1f, 0), (1.4f, 1))
            );
        output.Bundle(
            FileUtil.AssetBundle_Intro,
            Intro.BundleOf(FestivalEvent.Id),
            new BundleWriter().AddTemplate(Intro.AssetOf(FestivalEvent.Id), root)
        );
    }

    static Color Shade(float alpha) => Ink.WithAlpha(alpha);

    static SceneObject Picture(string name, int width, int height, Action<Pen> paint) =>
        SceneObject
            .Draft(name)
            .With<Image>(image => image.Sprite = new(Texture.Decode(Painting.Cutout(width, height, paint), name)))
            .Size(width, height)
            .At(0, 0);
}
