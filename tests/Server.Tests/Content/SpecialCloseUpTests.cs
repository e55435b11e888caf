using System.Numerics;
using TideLark.Battles.Presentation;
using TideLark.Battles.Screen;
using TideLark.Battles.Units;
using TideLark.Content;
using TideLark.Engine;

namespace TideLark.Tests.Content;

/// <summary>A special skill's close-up, as a card's figure and its camera rig play it together.</summary>
public sealed class SpecialCloseUpTests
{
    const string Motion = "CriticalSingle";
    const float FramesPerSecond = 30;

    /// <summary>Further round than this from the face, the camera sees an ear and the back of the head.</summary>
    const float WidestFaceAngle = 70;

    /// <summary>
    /// How far down the reference screen the battle's top row reaches, with a boss's gauge below it: the wave, the
    /// clock, the enemies and the boss's bar stay over the close-up.
    /// </summary>
    const float TopBars = 122;

    /// <summary>Pixels that the face keeps from the skill's name plate.</summary>
    const float PlateMargin = 8;

    /// <summary>
    /// Where the face is painted, from the head's centre and in its radii: the middle, the eyes, the brow, the cheeks
    /// and the mouth.
    /// </summary>
    static readonly Vector3[] s_face =
    [
        new(0, 0, 1),
        new(-0.33f, 0.05f, 0.95f),
        new(0.33f, 0.05f, 0.95f),
        new(0, 0.3f, 0.95f),
        new(-0.55f, -0.2f, 0.83f),
        new(0.55f, -0.2f, 0.83f),
        new(0, -0.4f, 0.92f),
    ];

    /// <summary>The eyes among <see cref="s_face"/>.</summary>
    static readonly int[] s_eyes = [1, 2];

    /// <summary>How far in front of the eye's painted middle a lock of hair may lie on the skin without hiding it.</summary>
    const float EyeDepth = 0.01f;

    static readonly Vector3 s_headRadii = new(0.335f, 0.31f, 0.305f);

    static readonly (int Width, int Height)[] s_shapes = [(1280, 720), (960, 720)];

    /// <summary>
    /// For every card, each frame of the close-up looks at the face of the one who acts, not at the back of the head;
    /// nothing of the figure (a sleeve, a hand, the weapon, a tail of hair) lies between the camera and the face, nor the
    /// hair or a hat's brim before the eyes; and at either shape of window the face stays below the battle's top bars,
    /// and clear of the skill's name plate while that shows.
    /// </summary>
    [Fact]
    public void Every_cards_close_up_sees_the_face_with_nothing_before_it()
    {
        using var world = new World();
        var faults = new List<string>();
        foreach (var card in CastCards.All)
        {
            var unit = new GuestModel(card).Build().Enter();
            // Tails and braids swing after the head as they do in battle, hanging afresh as the shot begins.
            unit.Add<BattleCharacterSpringBoneSetting>();
            world.Step(1 / FramesPerSecond);
            var swings = unit.GetAllInChildren<SpringBone>();
            swings.ForEach(bone => bone.SetReset());
            var figure = Assert.Single(unit.Children, UnitParts.IsCostume);
            var (figureMotion, rig) = (figure.Get<Animator>()!, unit.Find("camera_special")!);
            var (rigMotion, dolly) = (rig.Get<Animator>()!, rig.Children[0]);
            var head = figure.FindDescendant(Joints.Head)!;
            var centre = figure.FindDescendant("Wince")!;
            var body = figure
                .GetAllInChildren<MeshRenderer>()
                .Where(part => !part.Object.IsWithin(head) || IsLooseHair(part.Object))
                .Select(part => part.Object.GetOrAdd<MeshCollider>())
                .ToList();
            // The head's own mesh carries the hair and the hat with it, and may lie between the camera and the brow,
            // but never before the eyes.
            var crown = head.Find($"{Joints.Head}_mesh")!.GetOrAdd<MeshCollider>();
            var crownMesh = crown.Object.Get<MeshRenderer>()!.Mesh!;
            // Mounted on the rig as the battle mounts it: turned round to face the way the rig looks.
            var lens = new SceneObject("lens", dolly) { LocalRotation = Quaternion.Euler(0, 180, 0) }.Add<Camera>();
            var length = rigMotion.Find(Motion)!.Length;
            for (var frame = 0; frame <= length * FramesPerSecond; frame++)
            {
                var time = frame / FramesPerSecond;
                figureMotion.Play(Motion, time / figureMotion.Find(Motion)!.Length);
                figureMotion.Sample();
                rigMotion.Play(Motion, time / length);
                rigMotion.Sample();
                swings.ForEach(bone => bone.UpdateSpring(isPause: false));

                var eye = dolly.Position;
                var toEye = Vector3.Normalize(eye - centre.Position);
                var turn = MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, toEye), -1, 1)) * 180 / MathF.PI;
                if (turn > WidestFaceAngle)
                    faults.Add(
                        $"{card.Title} at frame {frame}: the camera stands {turn:0} degrees round from the face"
                    );
                var face = s_face
                    .Select(spot => Vector3.Transform(spot * s_headRadii, head.Rotation) + centre.Position)
                    .ToList();
                foreach (var point in face)
                {
                    var reach = Vector3.Distance(eye, point);
                    if (
                        body.Select(part => part.Cast(new Ray(eye, point - eye), reach))
                            .FirstOrDefault(hit => hit is not null) is
                        { } hit
                    )
                        faults.Add($"{card.Title} at frame {frame}: {hit.Collider.Object.Name} lies before the face");
                }
                foreach (var point in s_eyes.Select(spot => face[spot]))
                {
                    var reach = Vector3.Distance(eye, point) - EyeDepth;
                    if (crown.Cast(new Ray(eye, point - eye), reach) is not null)
                        faults.Add($"{card.Title} at frame {frame}: the hair or the hat's brim lies before the eyes");
                }
                var toWorld = crown.Object.LocalToWorld;
                var hair = crownMesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, toWorld)).ToList();
                foreach (var (width, height) in s_shapes)
                {
                    Display.FitWindow(width, height);
                    CameraLens.OfRig(dolly, 1, 1, 1).ApplyTo(lens);
                    var seen = Bounds(face.Select(point => lens.WorldToScreen(point).AsVector2()));
                    if (seen.Max.Y > height - TopBars * CanvasScale(width, height))
                        faults.Add($"{card.Title} at frame {frame}, {width}x{height}: the top bars lie on the face");
                    // The hair and the hat too, from the shot's first frame, as it slides past the face.
                    var crowned = Bounds(hair.Select(point => lens.WorldToScreen(point).AsVector2()));
                    if (
                        crowned.Max.Y > height - TopBars * CanvasScale(width, height)
                        || crowned.Min.X < 0
                        || crowned.Max.X > width
                    )
                        faults.Add(
                            $"{card.Title} at frame {frame}, {width}x{height}: the head reaches {crowned.Max.Y:0} up, "
                                + $"{crowned.Min.X:0}..{crowned.Max.X:0} across"
                        );
                    if (time > BattleUICriticalName.ShownSeconds)
                        continue;
                    var meeting = seen.Intersect(PlateArea(width, height));
                    if (meeting.Width > 0 && meeting.Height > 0)
                        faults.Add($"{card.Title} at frame {frame}, {width}x{height}: the name plate lies on the face");
                }
            }
            unit.Destroy();
        }
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} faults ({string.Join(", ", faults.Select(fault => fault[..fault.IndexOf(" at frame", StringComparison.Ordinal)]).Distinct())}): {string.Join("; ", faults.Take(12))}"
        );
    }

    /// <summary>A tail or a braid hangs from a joint of its own, which the battle swings.</summary>
    static bool IsLooseHair(SceneObject part) => part.Name.StartsWith("Swing_", StringComparison.Ordinal);

    /// <summary>
    /// The open name plate on the screen, with the face's margin, in pixels from the bottom left: the battle's canvas
    /// is the reference screen scaled to cover the window, its plate anchored at the left edge's middle.
    /// </summary>
    static Rect PlateArea(int width, int height)
    {
        var scale = CanvasScale(width, height);
        var middle = height / 2f + BattleUICriticalName.Lift * scale;
        var half = new Vector2(BattleUICriticalName.Width, BattleUICriticalName.Height) * scale / 2;
        var area = Rect.FromCorners(
            new(BattleUICriticalName.RestX * scale, middle - half.Y),
            new((BattleUICriticalName.RestX + BattleUICriticalName.Width) * scale, middle + half.Y)
        );
        return Rect.FromCorners(area.Min - new Vector2(PlateMargin), area.Max + new Vector2(PlateMargin));
    }

    static float CanvasScale(int width, int height) =>
        Math.Min(width / (float)Display.ReferenceWidth, height / (float)Display.ReferenceHeight);

    static Rect Bounds(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return Rect.FromCorners(list.Aggregate(Vector2.Min), list.Aggregate(Vector2.Max));
    }
}
