using System.Numerics;
using System.Reflection;
using TideLark.Content;
using TideLark.Engine;

namespace TideLark.Tests.Content;

/// <summary>The pictures of the battle's particles, and the storm cloud of the thunder specials drawn with them.</summary>
public sealed class StormCloudTests
{
    const float FramesPerSecond = 30;

    /// <summary>Higher than this over the foe, a layer that covers what lies behind it is the storm's cloud.</summary>
    const float SkyHeight = 3;

    /// <summary>How far from its foe a cloud may drift before it runs into the next foe's cloud as one flat band.</summary>
    const float CloudReach = 1;

    /// <summary>How long the cloud may outlast the last bolt that falls from it.</summary>
    const float CloudAfterBolts = 0.1f;

    /// <summary>Degrees a lit cloud may lean, so that its bright crowns stay on top.</summary>
    const float CloudLean = 15;

    /// <summary>
    /// A particle's picture fades to nothing before its edges: ink at the edge is cut off in a straight line, which shows
    /// as a hard side on a soft puff or a stroke that ends short.
    /// </summary>
    [Fact]
    public void Every_particle_picture_fades_out_inside_its_edges()
    {
        const int Rim = 2;
        const float MostAlpha = 0.1f;
        List<(string Name, Texture Picture)> pictures =
        [
            .. typeof(Mote)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(field => (field.Name, ((Mote)field.GetValue(null)!).Picture))
                .Where(entry => entry.Picture is not null)
                .Select(entry => (entry.Name, entry.Picture!)),
            .. Enum.GetValues<ParticleLook>().Select(look => (look.ToString(), ParticleLooks.Of(look))),
        ];
        List<string> faults = [];
        foreach (var (name, picture) in pictures)
        {
            var (width, height) = (picture.Width, picture.Height);
            var inked = Enumerable
                .Range(0, width * height)
                .Select(i => (X: i % width, Y: i / width))
                .Where(at => Math.Min(Math.Min(at.X, at.Y), Math.Min(width - 1 - at.X, height - 1 - at.Y)) < Rim)
                .FirstOrDefault(at => picture.GetPixel(at.X, at.Y).A > MostAlpha, (X: -1, Y: -1));
            if (inked.X >= 0)
                faults.Add($"{name}: ink at {inked.X},{inked.Y}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The cloud over each foe of a thunder special reads as a cloud: its picture is lit, brighter at its crowns than at
    /// its belly, and kept upright so that the light stays on top; it hangs over its own foe rather than drifting into
    /// a band across the sky; and it clears with the bolts, rather than hanging on as a dark smudge once they are gone.
    /// </summary>
    [Fact]
    public void A_thunder_specials_cloud_is_lit_hangs_over_its_foe_and_clears_with_its_bolts()
    {
        using var world = new World();
        var firework = new Firework("Storm");
        SkillEffects.Thunder.Compose(firework, Palette.Coral, Mote.Heart);
        var storm = firework.ToTemplate().Enter();
        var layers = storm.GetAllInChildren<ParticleEmitter>();
        var clouds = layers.Where(layer => !layer.Additive && layer.Object.LocalPosition.Y > SkyHeight).ToList();
        var bolts = layers
            .Where(layer => layer.Texture == Mote.Bolt.Picture && layer.Object.LocalPosition.Y > 1)
            .ToList();
        Assert.NotEmpty(clouds);
        Assert.NotEmpty(bolts);

        List<string> faults = [];
        foreach (var cloud in clouds)
        {
            var (crowns, belly) = Brightness(cloud.Texture ?? ParticleLooks.Of(cloud.Look));
            if (crowns < belly + 0.2f)
                faults.Add($"its picture is flat: {crowns:0.00} at the top, {belly:0.00} at the bottom");
            var lean = Math.Max(Math.Abs(cloud.Angle.Min), Math.Abs(cloud.Angle.Max));
            lean += Math.Max(Math.Abs(cloud.Spin.Min), Math.Abs(cloud.Spin.Max)) * cloud.Lifetime.Max;
            if (lean > CloudLean)
                faults.Add($"it turns as far as {lean:0} degrees");
        }

        var (cloudEnd, boltEnd, farthest) = (0f, 0f, 0f);
        var list = new DrawList();
        for (var frame = 1; frame <= 3 * FramesPerSecond; frame++)
        {
            world.Step(1 / FramesPerSecond);
            var time = frame / FramesPerSecond;
            foreach (var cloud in clouds)
            foreach (var centre in Shown(cloud, list))
            {
                cloudEnd = time;
                farthest = Math.Max(farthest, new Vector2(centre.X, centre.Z).Length());
            }
            if (bolts.Any(bolt => Shown(bolt, list).Any()))
                boltEnd = time;
        }
        if (farthest > CloudReach)
            faults.Add($"it drifts {farthest:0.00} from its foe");
        if (cloudEnd > boltEnd + CloudAfterBolts)
            faults.Add($"it shows until {cloudEnd:0.00} s, the bolts until {boltEnd:0.00} s");
        Assert.Empty(faults);
    }

    /// <summary>The middles of the particles that a layer draws and that can be seen.</summary>
    static List<Vector3> Shown(ParticleEmitter layer, DrawList list)
    {
        const float Unseen = 0.02f;
        list.Clear();
        layer.Draw(list, camera: null);
        var vertices = list.Vertices;
        List<Vector3> centres = [];
        for (var quad = 0; quad + DrawList.VerticesPerQuad <= vertices.Length; quad += DrawList.VerticesPerQuad)
            if (vertices[quad].Color.A > Unseen)
                centres.Add((vertices[quad].Position + vertices[quad + 2].Position) / 2);
        return centres;
    }

    /// <summary>The mean brightness of a picture's inked top third and of its inked bottom third, by their opacity.</summary>
    static (float Top, float Bottom) Brightness(Texture picture)
    {
        const float Inked = 0.1f;
        var rows = Enumerable
            .Range(0, picture.Height)
            .Where(y => Enumerable.Range(0, picture.Width).Any(x => picture.GetPixel(x, y).A > Inked))
            .ToList();
        var third = rows.Count / 3;
        return (Mean(rows[..third]), Mean(rows[^third..]));

        float Mean(List<int> band)
        {
            var (light, weight) = (0f, 0f);
            foreach (var y in band)
                for (var x = 0; x < picture.Width; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    (light, weight) = (light + pixel.Brightness * pixel.A, weight + pixel.A);
                }
            return light / weight;
        }
    }
}
