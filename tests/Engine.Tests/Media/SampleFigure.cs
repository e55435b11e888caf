/*
 * Builds a small figure in memory, packs it into a bundle and reads it back, so that tests pass
 * through writer and reader alike. Write runs first, from the field initializer; the constructor
 * then follows the file names in model.json to the model and its textures. Tests reach the result
 * through Settings, Model and Bytes.
 */
using SkiaSharp;
using static TideLark.Engine.FigureParameter;

namespace TideLark.Tests.Engine;

/// <summary>A figure of coloured ovals, read back from its bundle as the game reads one.</summary>
sealed class SampleFigure
{
    public const string Arm = "PARAM_ARM_L";
    public const string Hair = "PARAM_HAIR";
    public const string OpenHand = "PARTS_HAND_L_A";
    public const string Fist = "PARTS_HAND_L_B";

    public static readonly Color Skin = Color.Hex(0xFFE3CE);
    public static readonly Color Iris = Color.Hex(0x16305A);

    readonly Bundle m_bundle = Bundle.Read(Write());

    public SampleFigure()
    {
        Settings = FigureSettings.Read(m_bundle.Load<string>("model.json")!);
        Model = FigureModel.Read(Bytes(Settings.ModelFile + ".bytes"));
        // The index is the texture's slot in the model, so the list's order matters; the bundle is
        // asked for the bare name, without folder or extension.
        foreach (var (index, file) in Settings.TextureFiles.Index())
            Model.SetTexture(index, m_bundle.Load<Texture>(Path.GetFileNameWithoutExtension(file))!);
    }

    public FigureSettings Settings { get; }
    public FigureModel Model { get; }

    public static Texture Oval(Color color) => Texture.Paint(128, 128, canvas =>
        {
            using var paint = new SKPaint { ColorF = new(color.R, color.G, color.B), IsAntialias = true };
            canvas.DrawOval(64, 64, 62, 62, paint);
        });

    public byte[] Bytes(string name) => m_bundle.Load<byte[]>(name)!;

    static byte[] Write()
    {
        var figure = new FigureWriter(100)
            .Parameter(Arm)
            .OneOf(OpenHand, Fist)
            .Sway(new(Hair, [(AngleZ, 1 / 30f)], Breeze: 0));
        var (skin, iris) = (Oval(Skin), Oval(Iris));
        var body = figure.Part("body", Oval(Color.Hex(0x3FD0C9)), new(30, 55, 40, 45));
        figure.Part(OpenHand, skin, new(68, 70, 10, 10), body).Move(Arm, (0, 0, 0), (1, 0, -20));
        // Same rectangle as the open hand, but with no Move of its own for the arm.
        figure.Part(Fist, iris, new(68, 70, 10, 10), body);
        var neck = figure.Joint("neck", 50, 58, body).Turn(AngleZ, (-30, -15), (30, 15));
        figure.Part("hair", Oval(Color.Hex(0xE8B85C)), new(22, 4, 56, 56), neck).Lean(Hair, (-1, -10), (1, 10));
        figure.Part("face", skin, new(27, 16, 46, 44), neck);
        // The pivot at y 42 is the eye's lower edge (30 + 12), so a closed eye shrinks towards it,
        // to a tenth of its height.
        foreach (var (x, open) in new[] { (37, LeftEyeOpen), (57, RightEyeOpen) })
            figure.Part("eye", iris, new(x, 30, 6, 12), neck).About(x, 42).Scale(open, (0, 1, 0.1f), (1, 1, 1));

        figure.Motion("m01", new FigureMotion(2).Curve(AngleZ, (0, 0), (1, 30)).Curve(Arm, (0, 1)).Show(Fist));
        var bundle = new BundleWriter();
        // No part above uses PARAM_UNKNOWN, so the expression also carries an entry with nothing
        // to act on.
        figure.Expression("f04", (LeftEyeOpen, -1), ("PARAM_UNKNOWN", 1)).AddTo(bundle);
        return bundle.ToBytes();
    }
}
