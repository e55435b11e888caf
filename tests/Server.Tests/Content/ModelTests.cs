/*
 * Builds guests, chimeras, battle maps, quest towns and small sculpted shapes, and checks their
 * scene trees, clips and geometry. Where the stored form matters, Stored writes a template into a
 * bundle through Bytes and reads it back, so the assertions see what survived the round trip.
 * AssertEnds holds the rule shared by the camera clips of skills and maps. Touch, with Beyond, and
 * FirstHit do the geometry in plain vector arithmetic, and their callers gather the faults of all
 * models before failing once with the whole list.
 */
using System.Numerics;
using TideLark.Battles.Rules;
using TideLark.Battles.Units;
using TideLark.Content;
using TideLark.Engine;

namespace TideLark.Tests.Content;

/// <summary>Models and maps, as they come out of their bundles, hold what a battle looks for and waits on.</summary>
public sealed class ModelTests
{
    /// <summary>
    /// The event name that AssertEnds demands at the very end of a clip.
    /// </summary>
    const string MotionEnd = "OnMotionEnd";

    /// <summary>
    /// Compares each model's clips with the names in BattleCharacterAnimator and looks up the
    /// joints those clips move, so a new motion or a renamed joint must be changed on both sides.
    /// </summary>
    [Fact]
    public void Every_kind_of_unit_has_all_states_and_the_joints_that_battles_use()
    {
        // One card stands for each playable member, the first in the cast's list; a member without
        // a card makes First throw and the test fail.
        var guests = Cast.Playable.Select(member =>
            new GuestModel(CastCards.All.First(card => card.Member == member)).Build()
        );
        // The sequence is lazy, so each model is built, written and read back only as the loop
        // reaches it.
        foreach (
            var unit in guests
                .Concat(Bestiary.Chimeras.Select(chimera => new ChimeraModel(chimera).Build()))
                .Select(Stored)
        )
        {
            var costume = Assert.Single(unit.Children, UnitParts.IsCostume);
            var clips = costume.Get<Animator>()!.Clips;
            // Both lists are sorted, so the order of clips is free, but a missing, extra or
            // doubled clip name fails.
            Assert.Equal(
                BattleCharacterAnimator.MotionNameList.Values.Order(),
                clips.Select(clip => clip.Name).Order()
            );
            // A track finds its joint by path, so each path used in any clip must resolve under
            // the costume. The four names added here are required even if no clip moves them.
            var joints = clips.SelectMany(clip => clip.Tracks).Select(track => track.Path).Distinct();
            Assert.All(joints.Concat(["Root", "LeftFoot", "RightFoot", UnitAssets.CentreJoint]), joint =>
                Assert.NotNull(costume.FindDescendant(joint))
            );
        }
    }

    /// <summary>
    /// Ties the battle rows' body_height to the built geometry, so a model that is resized needs
    /// its row changed too. The tolerance is one unit after scaling by LengthScale.
    /// </summary>
    [Fact]
    public void A_units_battle_height_is_its_models_so_its_gauge_sits_over_its_head()
    {
        var rows = SampleTables.RowsOf<MasterCardBattleDataEntity>().ToDictionary(row => row.card_id);
        foreach (var card in CastCards.All.Take(4))
        {
            var top = GuestModel.HeightOf(card) * BattleUtility.LengthScale;
            Assert.InRange(rows[card.Id].body_height, top - 1, top + 1);
        }
        foreach (var chimera in Bestiary.Chimeras)
        {
            // The rig's height does not yet include the chimera's Size, so it is multiplied in
            // here before the battle scale.
            var top = new ChimeraModel(chimera).BuildRig().Height * chimera.Size * BattleUtility.LengthScale;
            Assert.InRange(rows[chimera.CardId].body_height, top - 1, top + 1);
        }
        // Single also demands that just one chimera has the golem's shape.
        var golem = Bestiary.Chimeras.Single(chimera => chimera.Shape == ChimeraShape.Golem);
        var tallest = CastCards.All.Take(4).Max(card => rows[card.Id].body_height);
        Assert.True(rows[golem.CardId].body_height > tallest, "the golem stands taller than a guest");
    }

    [Fact]
    public void A_special_skills_camera_ends_and_its_face_is_named_as_the_client_derives_it()
    {
        // The names below carry this card's number split in thousands: 51701 gives 051 and 701.
        var card = CastCards.ById(51701);
        var unit = Stored(new GuestModel(card).Build());
        AssertEnds(unit.Find("camera_special")!, "CriticalSingle", "CriticalIn", "CriticalStart");
        Assert.StartsWith(
            "cos_c051_f_",
            unit.FindDescendant("cos_c051_701_face")!.Get<MeshRenderer>()!.SharedMaterial!.Name
        );
        // Compared as a sequence, so the order of the spare faces counts as well as their names.
        Assert.Equal(
            ["cos_c051_f_critical_mat", "cos_c051_f_win_mat"],
            GuestModel.SpareFaces(card.Member).Select(face => face.Name)
        );
    }

    [Fact]
    public void Every_map_has_its_markers_and_flights_that_end()
    {
        foreach (var ground in StageModel.Grounds)
        {
            var map = Stored(new StageModel(ground).Build());
            // Paths are walked from the map's root, so moving a marker under another parent fails
            // just as removing it does.
            string[] needed =
            [
                "wave_pos1",
                "wave_pos2",
                "wave_pos3",
                "win_pos/player_pos/player_pos4",
                $"camera_root/{ground.Map}_Camera",
            ];
            Assert.All(needed, path => Assert.NotNull(map.Find(path)));
            // All five flights are required on each ground, whatever its number of waves.
            AssertEnds(
                map.Find($"camera_root/{ground.Map}_AnimatorController")!,
                "Wave1",
                "Wave2",
                "Wave3",
                "Wave4",
                "Boss1"
            );
            // The boss is met, and the winners stand, on the ground of the map's last wave.
            var rig = map.Find($"camera_root/{ground.Map}_AnimatorController")!.Get<Animator>()!;
            // Takes the last key of the state's first position track, which is where the flight
            // comes to rest.
            Vector4 FlightEnd(string state) =>
                rig.Find(state)!.Tracks.First(track => track.Kind == TrackKind.Position).Curve.Keys[^1].Value;
            // On a ground of three waves, for example, Boss1 must come to rest where Wave3 does,
            // and win_pos must lie at wave_pos3.
            Assert.Equal(FlightEnd($"Wave{ground.Waves}"), FlightEnd("Boss1"));
            Assert.Equal(map.Find($"wave_pos{ground.Waves}")!.Position, map.Find("win_pos")!.Position);
            if (ground.Map == StageLayout.TowerMap)
                Assert.False(map.Find($"{ground.Map}_fbx")!.Get<Animator>()!.Find("start_anime")!.Loops);
        }
    }

    [Fact]
    public void On_every_map_a_solid_mesh_that_moves_and_a_still_one_never_touch()
    {
        // A kept still picture is pasted, depth and all, under the meshes that move, so where the two meet at one depth
        // the still one would win though it was drawn second. Here none lies on the other: the sea ends short of the
        // sky's wall, and the far shore stands clear of the water by a depth the far plane still tells apart.
        const float margin = 0.02f;
        List<string> touching = [];
        foreach (var ground in StageModel.Grounds)
        {
            // Gathers the opaque meshes of a map with their corners in world space, since parts
            // under different parents can only be compared there. A mesh counts as moving when its
            // material uses the Scroll shader.
            var solids = Stored(new StageModel(ground).Build())
                .SelfAndDescendants()
                .Select(part => part.Get<MeshRenderer>())
                .Where(renderer =>
                    renderer?.Mesh is not null && renderer.SharedMaterial?.Shader.Surface == SurfaceKind.Opaque
                )
                .Select(renderer =>
                    (
                        renderer!.Object.Name,
                        Moves: renderer.SharedMaterial!.Shader.Name == Shaders.Scroll.Name,
                        Corners: renderer
                            .Mesh!.Vertices.Select(vertex =>
                                Vector3.Transform(vertex.Position, renderer.Object.LocalToWorld)
                            )
                            .ToArray(),
                        renderer.Mesh.Indices
                    )
                )
                .ToList();
            foreach (var moving in solids.Where(solid => solid.Moves))
            foreach (var still in solids.Where(solid => !solid.Moves))
            {
                // Touch tests points against triangles, so both directions are tried: a small mesh
                // lying in the middle of a large triangle is near none of the large one's corners,
                // but its own corners are near that triangle.
                var on = Touch(moving.Corners, still.Corners, still.Indices, margin)
                    ?? Touch(still.Corners, moving.Corners, moving.Indices, margin);
                if (on is not null)
                    touching.Add($"{ground.Map}: {moving.Name} and {still.Name} at {on}");
            }
        }
        Assert.True(touching.Count == 0, string.Join("; ", touching));
    }

    /// <summary>The first of the points that lies within the margin of one of the triangles.</summary>
    static Vector3? Touch(Vector3[] points, Vector3[] corners, IReadOnlyList<int> indices, float margin)
    {
        // Three indices make a triangle; the bound leaves out an incomplete one at the end.
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var (a, b, c) = (corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction to face, and normalizing its zero normal
            // would give NaN.
            if (normal.LengthSquared() < 1e-12f)
                continue;
            normal = Vector3.Normalize(normal);
            // The triangle's bounding box, widened by the margin, throws out most distant points
            // before the dearer tests below.
            var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            foreach (var point in points)
            {
                if (
                    point.X < low.X - margin
                    || point.X > high.X + margin
                    || point.Y < low.Y - margin
                    || point.Y > high.Y + margin
                    || point.Z < low.Z - margin
                    || point.Z > high.Z + margin
                )
                    continue;
                // Signed distance from the triangle's plane; the sign only tells the side, so its
                // size is compared.
                var height = Vector3.Dot(point - a, normal);
                if (MathF.Abs(height) > margin)
                    continue;
                // Dropping the point onto the plane leaves only the distances across the sides to
                // be judged.
                var flat = point - normal * height;
                // Inside the triangle, up to the margin, by the sides' outward distances.
                if (
                    Beyond(a, b, normal, flat) <= margin
                    && Beyond(b, c, normal, flat) <= margin
                    && Beyond(c, a, normal, flat) <= margin
                )
                    return point;
            }
        }
        return null;
    }

    /// <summary>
    /// Distance of a point outside the line through one side, negative towards the triangle's
    /// inside. The normal comes from the same corner order, so the cross product points outward
    /// whichever way the triangle winds. For a side from (0,0,0) to (1,0,0) with normal +Z, outward
    /// is -Y, and a point at Y = -0.01 gives 0.01, within a margin of 0.02.
    /// </summary>
    static float Beyond(Vector3 from, Vector3 to, Vector3 normal, Vector3 point) =>
        Vector3.Dot(point - from, Vector3.Normalize(Vector3.Cross(to - from, normal)));

    [Fact]
    public void No_scenery_of_a_quest_town_stands_on_the_ring_of_an_episodes_lantern()
    {
        // The chosen lantern's ring reaches 1.5 at its widest pulse of 1.1; only its own pedestal stands inside.
        const float pedestal = 0.85f,
            ring = 1.5f * 1.1f,
            ground = 0.1f;
        // For each point, no vertex higher than 0.1 may lie between 0.85 and 1.65 from the
        // landmark, measured flat in X and Z. Only vertices are measured, not the faces between
        // them.
        foreach (var look in QuestMapModel.All)
        {
            var town = new QuestMapModel(look).Build();
            var mesh = town.Find("Town")!.Get<MeshRenderer>()!.Mesh!;
            for (var point = 0; point < TideLark.Quests.QuestMapStageAssets.PointCount; point++)
            {
                var centre = town.Find(TideLark.Quests.QuestMapStageAssets.Landmark(point))!.Position;
                var onRing = mesh
                    .Vertices.Select(vertex => vertex.Position)
                    .Where(at =>
                        at.Y > ground
                        && Vector2.Distance(new(at.X, at.Z), new(centre.X, centre.Z)) is > pedestal and < ring
                    );
                Assert.True(!onRing.Any(), $"{look.Type} point {point}: scenery at {onRing.FirstOrDefault()}");
            }
        }
    }

    [Fact]
    public void No_scenery_of_a_quest_town_stands_between_the_camera_and_the_chosen_lanterns_ring()
    {
        // Lines of sight from the camera over the chosen point to the ring's band: none meets scenery on the way, bar the
        // lantern itself, up to its pedestal's width, which the ring frames.
        const float pedestal = 0.85f,
            ring = 1.5f * 1.1f,
            ground = 0.1f;
        List<string> hidden = [];
        foreach (var look in QuestMapModel.All)
        {
            var town = new QuestMapModel(look).Build();
            var mesh = town.Find("Town")!.Get<MeshRenderer>()!.Mesh!;
            // Triangles lying wholly at or below the ground height are left out, so that the
            // town's floor does not count as an obstacle.
            var triangles = mesh
                .Indices.Chunk(3)
                .Select(corners => corners.Select(index => mesh.Vertices[index].Position).ToArray())
                .Where(corners => corners.Any(corner => corner.Y > ground))
                .ToList();
            for (var point = 0; point < TideLark.Quests.QuestMapStageAssets.PointCount; point++)
            {
                var centre = town.Find(TideLark.Quests.QuestMapStageAssets.Landmark(point))!.Position;
                // The eye is found from the point's camera target, not from its landmark, while
                // the ring is centred on the landmark.
                var eye =
                    town.Find(TideLark.Quests.QuestMapStageAssets.Target(point))!.Position + QuestMapModel.CameraOffset;
                // Bearings 15 degrees apart, each at an inner reach of 1.1 and the outer 1.65,
                // give 48 sights for a point.
                var band =
                    from step in Enumerable.Range(0, 24)
                    from reach in new[] { 1.1f, ring }
                    let bearing = step * MathF.Tau / 24
                    select centre + new Vector3(MathF.Cos(bearing) * reach, ground, MathF.Sin(bearing) * reach);
                var blocked = band.Select(aim => (Aim: aim, Hit: FirstHit(eye, aim, triangles, centre, pedestal)))
                    .Where(sight => sight.Hit is not null)
                    .ToList();
                if (blocked.Count > 0)
                    hidden.Add($"{look.Type} point {point}: {blocked.Count} sights, as at {blocked[0].Hit}");
            }
        }
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    /// <summary>Where the line from the eye to the aim first meets a triangle short of the aim, outside the lantern.</summary>
    static Vector3? FirstHit(Vector3 eye, Vector3 aim, List<Vector3[]> triangles, Vector3 centre, float lantern)
    {
        // The ray is left unnormalized, so t below is the share of the way: 0 at the eye and 1 at
        // the aim.
        var ray = aim - eye;
        foreach (var corners in triangles)
        {
            var (a, b, c) = (corners[0], corners[1], corners[2]);
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(ray, ac);
            var det = Vector3.Dot(ab, p);
            // A determinant near zero means that the line runs along the triangle's plane, and
            // dividing by it would be meaningless. Its sign is ignored, so faces seen from behind
            // block the view too.
            if (MathF.Abs(det) < 1e-7f)
                continue;
            var s = eye - a;
            // Together u and v place the hit within the triangle: it is inside when neither is
            // negative and their sum is at most 1.
            var u = Vector3.Dot(s, p) / det;
            if (u is < 0 or > 1)
                continue;
            var q = Vector3.Cross(s, ab);
            var v = Vector3.Dot(ray, q) / det;
            if (v < 0 || u + v > 1)
                continue;
            var t = Vector3.Dot(ac, q) / det;
            // Hits behind the eye are dropped, and so is the last fiftieth of the way, where the
            // aim itself may rest on a surface.
            if (t is <= 0 or >= 0.98f)
                continue;
            var hit = eye + ray * t;
            // A hit on the lantern does not end the search, as another triangle may still block
            // the sight. The hit returned is the first in list order, not necessarily the nearest;
            // the caller needs only to know that one exists and where.
            if (Vector2.Distance(new(hit.X, hit.Z), new(centre.X, centre.Z)) > lantern)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Mirroring turns the winding round unless the sculptor corrects it, and a notch makes the
    /// outline concave; the signed volume shows up a mistake in either.
    /// </summary>
    [Fact]
    public void A_mirrored_cut_out_with_a_notch_is_covered_once_and_faces_outward()
    {
        var clay = new Sculptor();
        var slab = clay.OnSide(-1, () => clay.Slab("M0,0 H3 V3 H2 V1 H1 V3 H0Z", 1, 2))
            .ToObject("slab", Finishes.Toon("slab"));
        var mesh = slab.Get<MeshRenderer>()!.Mesh!;
        // Sums the signed tetrahedra from the origin to each triangle. Triangles that face outward
        // give a positive volume, reversed ones a negative, and doubled or missing ones a wrong
        // total.
        var volume = mesh
            .Indices.Select(index => mesh.Vertices[index].Position)
            .Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        // The outline is a square of 3 by 3 less a notch of 1 by 2, so 7, and twice that is 14.
        Assert.Equal(14, volume, 0.001);
    }

    /// <summary>
    /// A spike's normals lean with its sides towards its tip, so that seen end on it is lit as a cone is: square to its
    /// axis alone, it faced across the view, and the rim light drew each spike on the back of a head as a pale patch.
    /// </summary>
    [Fact]
    public void A_narrowing_tube_has_normals_square_to_its_sides()
    {
        // The tip leans off the Y axis, so the check does not rest on an upright tube.
        var tip = new Vector3(0.05f, 0.23f, -0.02f);
        var mesh = new Sculptor().Tube((0, 0, 0, 0.13f), (tip.X, tip.Y, tip.Z, 0)).ToMesh("spike");
        // Keeps the triangles that reach the tip, where the radius falls to 0, and drops those
        // that collapse to no area there, as they have no facing to compare.
        var sides = mesh
            .Indices.Chunk(3)
            .Select(corners => corners.Select(index => mesh.Vertices[index]).ToArray())
            .Where(corners => corners.Any(corner => Vector3.Distance(corner.Position, tip) < 1e-4f))
            .Select(corners =>
                (
                    Face: Vector3.Cross(
                        corners[1].Position - corners[0].Position,
                        corners[2].Position - corners[0].Position
                    ),
                    corners
                )
            )
            .Where(side => side.Face.Length() > 1e-8f)
            .ToList();
        // Assert.All passes on an empty list, so without this a tip that no triangle reaches would
        // go unnoticed.
        Assert.NotEmpty(sides);
        // A corner is shared with the next side round, so its normal may lie half a side's turn off either face.
        Assert.All(
            sides.SelectMany(side => side.corners.Select(corner => Vector3.Dot(corner.Normal, side.Face.Normalized))),
            facing => Assert.True(Math.Abs(facing) > MathF.Cos(float.DegreesToRadians(25)), $"{facing}")
        );
    }

    /// <summary>
    /// Two separate builds of one card must serialize alike, so anything random or dependent on
    /// unordered collections in the build or the writer would show here.
    /// </summary>
    [Fact]
    public void A_model_has_the_same_bytes_each_time() =>
        Assert.Equal(
            Bytes(new GuestModel(CastCards.ById(1001)).Build()),
            Bytes(new GuestModel(CastCards.ById(1001)).Build())
        );

    /// <summary>
    /// The name given here must match the one that Stored loads by.
    /// </summary>
    static byte[] Bytes(SceneObject template) => new BundleWriter().AddTemplate("template", template).ToBytes();

    /// <summary>
    /// Passes a template through its stored form, so a part that the writer or reader drops is
    /// missed by the assertions.
    /// </summary>
    static SceneObject Stored(SceneObject template) => Bundle.Read(Bytes(template)).Load<SceneObject>("template")!;

    /// <summary>
    /// Each named state must play once and raise MotionEnd exactly at its length; a looping clip,
    /// or an event a little early, fails. A state the rig lacks fails the test too.
    /// </summary>
    static void AssertEnds(SceneObject rig, params string[] states) =>
        Assert.All(states.Select(rig.Get<Animator>()!.Find), clip =>
        {
            Assert.False(clip!.Loops);
            Assert.Contains(new ClipEvent(clip.Length, MotionEnd), clip.Events);
        });
}
