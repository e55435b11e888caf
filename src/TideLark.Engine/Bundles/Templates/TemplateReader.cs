/*
 * Rebuilds an object tree from its stored form in two passes. Materials and meshes are restored on
 * construction; Read then creates each object with its parent and bare components, and afterwards
 * fills in the settings through Fill and Decode, which call each other for nested values. Indexes
 * in the settings point into the tables held here. Read appends to the object table, so an
 * instance serves one call.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TideLark.Engine;

/// <summary>Rebuilds a stored object tree as a draft.</summary>
sealed class TemplateReader(BundleContents bundle, StoredTemplate template)
{
    readonly List<SceneObject> m_objects = [];
    readonly List<Material> m_materials = template.Materials.ConvertAll(bundle.Restore);
    readonly List<Mesh> m_meshes = template.MeshFile is null ? [] : bundle.ReadMeshes(template.MeshFile);

    public SceneObject Read()
    {
        foreach (var stored in template.Objects)
            m_objects.Add(Restore(stored));
        // Settings wait until the whole tree exists, because they may refer to later objects: one
        // on object 0 can point at a component of object 2.
        foreach (var (item, stored) in m_objects.Zip(template.Objects))
        {
            foreach (var (index, component) in stored.Components.Index())
                Fill(item.Components[index], component.Settings);
        }
        return At(m_objects, 0);
    }

    SceneObject Restore(StoredObject stored)
    {
        var item = SceneObject.Draft(stored.Name);
        // The first object is the root, whose stored parent is ignored. Any other parent must
        // already be built, so object 2 may name only 0 or 1, and anything else is rejected.
        if (m_objects.Count > 0)
            item.SetParent(At(m_objects, stored.Parent));
        item.SetActive(stored.Active);
        (item.Tag, item.Layer) = (stored.Tag, stored.Layer);
        (item.LocalPosition, item.LocalRotation, item.LocalScale) = (stored.Position, stored.Rotation, stored.Scale);
        if (stored.Rect is { } rect)
            item.Rect.Set(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
        foreach (var component in stored.Components)
            item.Add(StoredTypes.Find<Component>(component.Type));
        return item;
    }

    /// <summary>
    /// Fills components and group values alike. A setting absent from the JSON keeps the value the
    /// constructor gave it, which matches the writer leaving out unchanged ones.
    /// </summary>
    object Fill(object owner, JsonObject settings)
    {
        foreach (var (name, node) in settings)
        {
            var setting = Setting.Of(owner.GetType(), name)
                ?? throw new InvalidDataException($"{owner.GetType().Name} has no setting \"{name}\".");
            setting.Set(owner, Decode(node, setting.Type));
        }
        return owner;
    }

    /// <summary>
    /// The declared type decides how a node is read, so the same number 1 is an index for a Mesh
    /// and a plain value for an int. Special types must come before the fallback to ordinary JSON.
    /// </summary>
    object? Decode(JsonNode? node, Type type) =>
        node switch
        {
            null => null,
            _ when type.IsAssignableTo(typeof(SceneNode)) || type == typeof(RectLayout) => Resolve(
                Plain<StoredReference>(node),
                type
            ),
            _ when type == typeof(Mesh) => At(m_meshes, Plain<int>(node)),
            _ when type == typeof(Material) => At(m_materials, Plain<int>(node)),
            _ when type == typeof(Clip) => At(template.Clips, Plain<int>(node)),
            _ when type == typeof(Texture) => bundle.Restore(Plain<StoredTexture>(node)),
            _ when type == typeof(Sprite) => bundle.Restore(Plain<StoredSprite>(node)),
            JsonArray items when Setting.ElementOf(type) is { } element => DecodeList(items, type, element),
            JsonObject settings when Setting.IsGroup(type) => Fill(Activator.CreateInstance(type)!, settings),
            _ => node.Deserialize(type, FileJson.Options),
        };

    object DecodeList(JsonArray items, Type type, Type element)
    {
        IList array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array[i] = Decode(items[i], element);
        // The array has the exact element type, so it can serve as the single argument of the
        // list's copying constructor.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    object Resolve(StoredReference reference, Type type)
    {
        var item = At(m_objects, reference.Object);
        // A rectangle is stored as its object with no component index, so only the wanted type
        // tells it from the object itself.
        object target =
            reference.Component is { } index ? At(item.Components, index)
            : type == typeof(RectLayout) ? item.Rect
            : item;
        return type.IsInstanceOfType(target) ? target : throw new InvalidDataException($"'{item}' is no {type.Name}.");
    }

    static T Plain<T>(JsonNode node) => node.Deserialize<T>(FileJson.Options)!;

    /// <summary>
    /// A bad index becomes InvalidDataException, which FileLoad counts as a damaged file; the
    /// list's own range exception would not be.
    /// </summary>
    static T At<T>(IReadOnlyList<T> table, int index) =>
        index >= 0 && index < table.Count
            ? table[index]
            : throw new InvalidDataException($"A template refers to a {typeof(T).Name} that it lacks.");
}
