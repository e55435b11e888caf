using static TideLark.Engine.FigureParameter;

namespace TideLark.Content;

/// <summary>A 2D figure for each character in each costume. Its expressions "f01" to "f10" are the moods in order.</summary>
sealed class FiguresRecipe : IRecipe
{
    public void Make(RecipeOutput output) =>
        Parallel.ForEach(Cast.All.SelectMany(member => member.Wears.Select(wear => (member, wear))), look =>
        {
            var figure = new FigureRigger(look.member, look.wear).Build();
            foreach (var (name, motion) in Motions())
                figure.Motion(name, Posed(motion, raised: name == CheerMotion));
            var bundle = new BundleWriter();
            figure.AddTo(bundle);
            output.Bundle(
                FileUtil.AssetBundle_Chara2d,
                $"chara2d/{look.member.FigureName(look.wear).ToLowerInvariant()}_front",
                bundle
            );
        });

    /// <summary>The motion in which the free arm comes up in a fist; it cross-fades back down in the next.</summary>
    const string CheerMotion = "m04";

    /// <summary>Every motion says where the free arm is, so that a change of motion can cross-fade it.</summary>
    static FigureMotion Posed(FigureMotion motion, bool raised) =>
        motion.Show(FigureRigger.ArmPart(raised)).Show(FigureRigger.ArmPart(!raised), shown: false);

    /// <summary>Idling, a nod, a tilt of the head, a cheerful sway, a shake of the head, a start, and a bow.</summary>
    static (string Name, FigureMotion Motion)[] Motions() =>
        [
            (
                "m01",
                new FigureMotion(6)
                    .Curve(AngleZ, (0, 0), (1.5f, 4), (4.5f, -4), (6, 0))
                    .Curve(BodyAngleZ, (0, 0), (2, 1.5f), (5, -1), (6, 0))
            ),
            ("m02", new FigureMotion(1.4f).Curve(AngleY, (0, 0), (0.3f, -28), (0.6f, 4), (0.9f, -16), (1.4f, 0))),
            (
                "m03",
                new FigureMotion(2.4f)
                    .Curve(AngleZ, (0, 0), (0.5f, 24), (1.8f, 22), (2.4f, 0))
                    .Curve(EyeBallX, (0, 0), (0.5f, -1), (1.8f, -1), (2.4f, 0))
            ),
            (
                "m04",
                new FigureMotion(2)
                    .Curve(BodyAngleZ, (0, 0), (0.4f, 7), (1, -7), (1.5f, 4), (2, 0))
                    .Curve(AngleZ, (0, 0), (0.5f, 14), (1.1f, -14), (2, 0))
            ),
            (
                "m05",
                new FigureMotion(1.4f).Curve(
                    AngleX,
                    (0, 0),
                    (0.2f, 26),
                    (0.5f, -26),
                    (0.8f, 20),
                    (1.1f, -12),
                    (1.4f, 0)
                )
            ),
            (
                "m06",
                new FigureMotion(1.2f)
                    .Curve(AngleY, (0, 0), (0.12f, 28), (0.7f, 18), (1.2f, 0))
                    .Curve(BodyAngleX, (0, 0), (0.12f, -7), (1.2f, 0))
            ),
            (
                "c02",
                new FigureMotion(2.2f)
                    .Curve(AngleY, (0, 0), (0.6f, -30), (1.4f, -30), (2.2f, 0))
                    .Curve(AngleZ, (0, 0), (0.6f, 8), (1.4f, 8), (2.2f, 0))
            ),
        ];
}
