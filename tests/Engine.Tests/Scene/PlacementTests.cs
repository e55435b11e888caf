/*
 * Checks that a child's LocalToWorld equals, bit for bit, the product of its scale, turn and shift
 * with its parent's matrix. Placements crosses 8 scales with 9 turns into 72 cases, and the theory
 * builds a parent and a child for each. The world is made before these objects and disposed after
 * each case.
 */
using System.Runtime.InteropServices;

namespace TideLark.Tests.Engine;

public sealed class PlacementTests : IDisposable
{
    readonly World m_world = new();

    public void Dispose() => m_world.Dispose();

    public static TheoryData<Vector3, Quaternion> Placements()
    {
        var turns = new[]
        {
            Quaternion.Identity,
            new Quaternion(0, 0, 0, -1),
            new Quaternion(-0f, -0f, -0f, 1),
            Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0),
            Quaternion.CreateFromYawPitchRoll(-MathF.PI, MathF.PI / 2, 0),
            Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2.9f),
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(new(1, -2, 3)), 4),
            new Quaternion(0.5f, -0.5f, 0.5f, 0.5f),
            new Quaternion(3e5f, -2e5f, 1e5f, 7e5f),
        };
        var scales = new[]
        {
            Vector3.One,
            new Vector3(2, 0.5f, 3),
            new Vector3(-1, 1, 1),
            new Vector3(-2, -3, -0.25f),
            new Vector3(0, 1, -0f),
            new Vector3(-0f, -0f, -0f),
            new Vector3(1e30f, -1e30f, 3e38f),
            new Vector3(1e-30f, -7e-20f, 1e-3f),
        };
        var data = new TheoryData<Vector3, Quaternion>();
        foreach (var scale in scales)
        foreach (var turn in turns)
            data.Add(scale, turn);
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_objects_matrix_is_the_scale_times_the_turn_to_the_bit(Vector3 scale, Quaternion turn)
    {
        var parent = new SceneObject("parent") { LocalPosition = new(4, -5, 6) };
        var placed = new SceneObject("placed", parent)
        {
            LocalScale = scale,
            LocalRotation = turn,
            LocalPosition = new(1, -0f, 3),
        };
        // Setting Translation after the product keeps the shift out of the scale and the turn.
        // With row vectors, the child's matrix stands left of its parent's.
        var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn);
        local.Translation = new(1, -0f, 3);

        Assert.Equal(Bits(local * parent.LocalToWorld), Bits(placed.LocalToWorld));
    }

    /// <summary>
    /// Raw integers tell 0 from -0, which a float comparison takes as equal, and let a NaN match
    /// the same NaN, as when 1e30 overflows under the unnormalised last turn.
    /// </summary>
    static int[] Bits(Matrix4x4 m) => MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(ref m)).ToArray();
}
