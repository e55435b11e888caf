/*
 * Flattens an object tree into records that refer to each other by index. Write stores each
 * object, and Settings keeps only what differs from a blank instance. Encode turns references into
 * indexes and gathers meshes, materials and clips into tables on the way, so those tables are
 * complete only once all objects are stored.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TideLark.Engine;

/// <summary>Turns an object tree into its stored form.</summary>
sealed class TemplateWriter(BundleWriter bundle, SceneObject root)
{
    readonly List<SceneObject> m_objects = root.SelfAndDescendants();
    readonly List<Mesh> m_meshes = [];
    readonly List<Material> m_materials = [];
    readonly List<Clip> m_clips = [];

    /// <summary>
    /// Arguments are evaluated from left to right, and the order matters: storing the objects fills
    /// the tables that the later arguments read.
    /// </summary>
    public StoredTemplate Write() =>
        new(
            m_objects.ConvertAll(Store),
            m_materials.ConvertAll(bundle.Store),
            m_clips,
            m_meshes.Count == 0 ? null : bundle.Put("meshes", MeshLibrary.Write(m_meshes))
        );

    /// <summary>
    /// The root's parent is not in the list, so its index comes out as -1. The reader needs each
    /// other parent to come before its children.
    /// </summary>
    StoredObject Store(SceneObject item) =>
        new(
            item.Name,
            m_objects.IndexOf(item.Parent!),
            item.ActiveSelf,
            item.Tag,
            item.Layer,
            item.LocalPosition,
            item.LocalRotation,
            item.LocalScale,
            item.HasRect ? Store(item.Rect) : null,
            [.. item.Components.Select(Store)]
        );

    static StoredRect Store(RectLayout rect) =>
        new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

    /// <summary>
    /// A fresh component of the same class on a throwaway object supplies the defaults to compare
    /// with.
    /// </summary>
    StoredComponent Store(Component component) =>
        new(component.GetType().FullName!, Settings(component, SceneObject.Draft().Add(component.GetType())));

    JsonObject Settings(object owner, object blank)
    {
        var settings = new JsonObject();
        foreach (var setting in Setting.AllOf(owner.GetType()).Where(setting => setting.IsStored))
        {
            var value = setting.Get(owner);
            try
            {
                // A null that replaces a non-null default is written as an explicit null, so that
                // reading clears the default. Lists compare by reference, so one with the same
                // content as the default is still written.
                if (!Equals(value, setting.Get(blank)))
                    settings[setting.Name] = Encode(value, setting.Type);
            }
            catch (NotSupportedException error)
            {
                // Nested groups each add their own prefix, so the message spells out the path from
                // the component down to the setting that failed.
                throw new NotSupportedException($"{owner.GetType().Name}.{setting.Name}: {error.Message}", error);
            }
        }
        return settings;
    }

    /// <summary>
    /// Engine objects and assets must be caught before the JSON fallback, which would write out
    /// their content instead of a reference. List items pass through here one by one, nulls
    /// included, so positions are kept.
    /// </summary>
    JsonNode? Encode(object? value, Type type) =>
        value switch
        {
            null => null,
            SceneObject item => Plain(Reference(item, null)),
            RectLayout rect => Plain(Reference(rect.Object, null)),
            Component part => Plain(Reference(part.Object, part.Object.Components.ToList().IndexOf(part))),
            Mesh mesh => Enlist(m_meshes, mesh),
            Material material => Enlist(m_materials, material),
            Clip clip => Enlist(m_clips, clip),
            Texture texture => Plain(bundle.Store(texture)),
            Sprite sprite => Plain(bundle.Store(sprite)),
            Delegate => throw new NotSupportedException("A callback cannot be stored."),
            IList list when Setting.ElementOf(type) is { } element => new JsonArray([
                .. list.Cast<object?>().Select(item => Encode(item, element)),
            ]),
            _ when Setting.IsGroup(type) => Settings(value, Activator.CreateInstance(type)!),
            _ => JsonSerializer.SerializeToNode(value, type, FileJson.Options),
        };

    /// <summary>
    /// Only objects of this tree have an index; a reference to any other fails the whole write.
    /// </summary>
    StoredReference Reference(SceneObject item, int? component) =>
        m_objects.IndexOf(item) is >= 0 and var index
            ? new(index, component)
            : throw new NotSupportedException($"'{item}' lies outside the template.");

    static JsonNode? Plain<T>(T value) => JsonSerializer.SerializeToNode(value, FileJson.Options);

    /// <summary>
    /// Equal items share one place: enlisting A, B, A gives 0, 1, 0, and the table holds two.
    /// </summary>
    static int Enlist<T>(List<T> table, T item)
    {
        if (!table.Contains(item))
            table.Add(item);
        return table.IndexOf(item);
    }
}
