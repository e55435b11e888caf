using System.Numerics;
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

    /// <summary>Where the eyes and the middle of the face are painted, from the head's centre and in its radii.</summary>
    static readonly Vector3[] s_face = [new(0, 0, 1), new(-0.33f, 0.05f, 0.95f), new(0.33f, 0.05f, 0.95f)];

    static readonly Vector3 s_headRadii = new(0.335f, 0.31f, 0.305f);

    /// <summary>
    /// For every card, each frame of the close-up looks at the face of the one who acts, not at the back of the head,
    /// and nothing of the figure (a sleeve, a hand, the weapon) lies between the camera and the eyes.
    /// </summary>
    [Fact]
    public void Every_cards_close_up_sees_the_face_with_nothing_before_it()
    {
        var faults = new List<string>();
        foreach (var card in CastCards.All)
        {
            var unit = new GuestModel(card).Build();
            var figure = Assert.Single(unit.Children, UnitParts.IsCostume);
            var (figureMotion, rig) = (figure.Get<Animator>()!, unit.Find("camera_special")!);
            var (rigMotion, dolly) = (rig.Get<Animator>()!, rig.Children[0]);
            var head = figure.FindDescendant(Joints.Head)!;
            var centre = figure.FindDescendant("Wince")!;
            var body = figure
                .GetAllInChildren<MeshRenderer>()
                .Where(part => !part.Object.IsWithin(head))
                .Select(part => part.Object.GetOrAdd<MeshCollider>())
                .ToList();
            var length = rigMotion.Find(Motion)!.Length;
            for (var frame = 0; frame <= length * FramesPerSecond; frame++)
            {
                var time = frame / FramesPerSecond;
                figureMotion.Play(Motion, time / figureMotion.Find(Motion)!.Length);
                figureMotion.Sample();
                rigMotion.Play(Motion, time / length);
                rigMotion.Sample();

                var eye = dolly.Position;
                var toEye = Vector3.Normalize(eye - centre.Position);
                var turn = MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, toEye), -1, 1)) * 180 / MathF.PI;
                if (turn > WidestFaceAngle)
                    faults.Add(
                        $"{card.Title} at frame {frame}: the camera stands {turn:0} degrees round from the face"
                    );
                foreach (var spot in s_face)
                {
                    var point = Vector3.Transform(spot * s_headRadii, head.Rotation) + centre.Position;
                    var reach = Vector3.Distance(eye, point);
                    if (
                        body.Select(part => part.Cast(new Ray(eye, point - eye), reach))
                            .FirstOrDefault(hit => hit is not null) is
                        { } hit
                    )
                        faults.Add($"{card.Title} at frame {frame}: {hit.Collider.Object.Name} lies before the face");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults: {string.Join("; ", faults.Take(12))}");
    }
}
