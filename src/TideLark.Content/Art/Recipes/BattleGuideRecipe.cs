using SkiaSharp;
using TideLark.Battles.Screen;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The picture that explains the battle screen before a new player's first quest.</summary>
sealed class BattleGuideRecipe : IRecipe
{
    const int Width = BattleUITutorial2Window.PictureWidth;
    const int Height = BattleUITutorial2Window.PictureHeight;
    const float BodySize = BattleUITutorial2Window.LetterSize;
    const float BodyWidth = 288;
    const float LineHeight = 30;

    /// <summary>Where the three panels' tops stand, and their samples' middles, from the picture's top.</summary>
    const float PanelTop = 100;
    const float SampleY = 200;

    /// <summary>The panels end above the band at the picture's foot that the window's OK button stands in.</summary>
    const float PanelBottom = Height - BattleUITutorial2Window.ButtonBand;

    /// <summary>The battle's speed switch as it reads at the start, which the words and the picture both show.</summary>
    static readonly string s_speed = TextsRecipe.Written.First(row => row.id == "BATTLE_SPEED_1").text;

    static readonly string[][] Points =
    [
        ["Special skills", "Your party fights by itself.", "When a portrait glows, tap it!"],
        ["Auto and speed", "AUTO uses special skills for you.", $"Tap {s_speed} to fight faster."],
        ["Beat the clock", "Defeat every wave before its time runs out."],
    ];

    /// <summary>
    /// The words under a panel's heading: each sentence on lines of its own, broken as the game's other texts are.
    /// </summary>
    internal static IEnumerable<string> BodyLines(int column) => Sentences(column).SelectMany(BodyLines);

    internal static IEnumerable<string> Sentences(int column) => Points[column][1..];

    internal static List<string> BodyLines(string sentence) =>
        LineBreaks.Wrapped(sentence, BodyWidth, BodySize, FontWeight.Medium);

    internal static int Columns => Points.Length;

    /// <summary>Whether a line and the word after it fit the panel's width together.</summary>
    internal static bool FitsBody(string line) => LineOutline.Width(line, FontWeight.Medium) * BodySize <= BodyWidth;

    public void Make(RecipeOutput output) =>
        output.Picture(
            FileUtil.AssetBundle_Tutorial2,
            "tutorial2",
            BattleUITutorial2Manager.TITORIAL2_IMAGE,
            Painting.Opaque(Width, Height, Paint)
        );

    static void Paint(Pen pen)
    {
        Backdrop.Paint(pen, Scenery.Harbour, Width, Height);
        pen.Flood(Ink.WithAlpha(0.7f));
        pen.Write("How to fight", Width / 2, 70, 48, Wash.Down(30, 72, Color.White, Lamplight), edge: Ink);
        Action<Pen>[] samples = [ReadyFrame, Switches, Clock];
        foreach (var (column, lines) in Points.Index())
            pen.At(188 + column * 332, SampleY, 1, () =>
            {
                var panel = Outlines.Box(-156, PanelTop - SampleY, 312, PanelBottom - PanelTop, 20);
                pen.Shape(panel, Deep.WithAlpha(0.9f), Brass.WithAlpha(0.6f), 2);
                samples[column](pen);
                pen.Write(lines[0], 0, 110, 28, Brass);
                var y = 148f;
                foreach (var line in BodyLines(column))
                {
                    pen.Write(line, 0, y, BodySize, Foam, maxWidth: BodyWidth, weight: FontWeight.Medium);
                    y += LineHeight;
                }
            });
    }

    /// <summary>A glowing portrait with its bars, drawn a little small so that the panel keeps room for its words.</summary>
    static void ReadyFrame(Pen pen) => pen.At(0, 0, 0.8f, () =>
        {
            var frame = Outlines.Box(-76, -104, 152, 152, 18);
            pen.Haloed(Glass, 14, () => pen.Fill(frame, Wash.Down(-104, 48, Brass, Deep)));
            pen.Within(frame, () =>
                pen.At(0, -30, 0.36f, () => new CharacterPainter(pen, Cast.ById(1)).Paint(Mood.Determined))
            );
            pen.Line(frame, Glass.Lighter(), 4);
            pen.Shape(Outlines.Box(-76, 58, 152, 13, 5), Of(CardType.Club), Ink, 2);
            pen.Shape(Outlines.Box(-76, 75, 152, 11, 5), Glass, Ink, 2);
        });

    static void Switches(Pen pen)
    {
        foreach (var (label, x) in new[] { (s_speed, -66), ("AUTO", 66) })
        {
            pen.Shape(Outlines.Box(x - 60, -48, 120, 72, 36), Wash.Down(-48, 24, Lamplight, Brass), Foam, 2);
            pen.Write(label, x, -2, 28, Ink);
        }
    }

    static void Clock(Pen pen)
    {
        pen.Shape(Outlines.Box(-132, -46, 264, 68, 14), Ink, Brass, 3);
        pen.Write("WAVE 2/3", -116, -3, 24, Brass, SKTextAlign.Left);
        pen.Write("1:12", 116, 0, 34, Foam, SKTextAlign.Right);
    }
}
