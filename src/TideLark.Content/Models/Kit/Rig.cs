namespace TideLark.Content;

/// <summary>A tree of named joints with rigid meshes on them. Joints and meshes are all given in the model's own space.</summary>
public sealed class Rig(string name)
{
    readonly Dictionary<string, (SceneObject Object, Vector3 Place)> m_joints = [];

    public SceneObject Top { get; } = SceneObject.Draft(name);

    public SceneObject this[string joint] => m_joints[joint].Object;

    /// <summary>The height of the highest point of any mesh, at rest: how tall the model stands.</summary>
    public float Height { get; private set; }

    /// <param name="parent">Null for a joint directly below <see cref="Top"/>.</param>
    public Rig Joint(string joint, string? parent, Vector3 place)
    {
        var (above, origin) = parent is null ? (Top, Vector3.Zero) : m_joints[parent];
        m_joints.Add(joint, (above.AddMarker(joint, place - origin), place));
        return this;
    }

    /// <summary>
    /// Hangs one mesh on a joint, with a far mesh sculpted again at less detail where that saves enough triangles
    /// to be worth it, and between the two a middle mesh where that saves enough again.
    /// </summary>
    public SceneObject Dress(string joint, Material material, Action<Sculptor> sculpt, string? meshName = null)
    {
        var (owner, place) = m_joints[joint];
        var name = meshName ?? $"{joint}_mesh";
        var sculptor = Sculpted(new Sculptor());
        Height = MathF.Max(Height, place.Y + sculptor.Top);
        var item = sculptor.ToObject(name, material, owner);
        var far = Sculpted(new Sculptor { Detail = FarDetail });
        if (far.TriangleCount > sculptor.TriangleCount * FarShare || far.IsEmpty)
            return item;
        var full = item.Get<MeshRenderer>()!.Mesh!;
        full.Far = far.ToMesh(name);
        var middle = Sculpted(new Sculptor { Detail = MiddleDetail });
        if (middle.TriangleCount <= sculptor.TriangleCount * FarShare && middle.TriangleCount > far.TriangleCount)
        {
            var between = middle.ToMesh(name);
            (between.Far, full.Far) = (full.Far, between);
        }
        return item;

        Sculptor Sculpted(Sculptor clay) => clay.At(-place, () => sculpt(clay));
    }

    const float MiddleDetail = 0.8f;
    const float FarDetail = 0.6f;
    const float FarShare = 0.8f;
}

/// <summary>Adds empty objects to a draft.</summary>
public static class DraftMarkers
{
    public static SceneObject AddMarker(this SceneObject parent, string name, Vector3 place = default, float yaw = 0)
    {
        var marker = SceneObject.Draft(name);
        marker.SetParent(parent);
        (marker.LocalPosition, marker.LocalRotation) = (place, Quaternion.Euler(0, yaw, 0));
        return marker;
    }
}
