using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace TideLark.Engine;

/// <summary>Copies a tree of scene objects by the rules given at <see cref="CopiedAttribute"/>.</summary>
sealed class TreeCopier
{
    public const string CopySuffix = "(Clone)";

    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    static readonly ConcurrentDictionary<Type, Treatment> Treatments = new();
    static readonly MethodInfo HoldsReferences = typeof(RuntimeHelpers).GetMethod(
        nameof(RuntimeHelpers.IsReferenceOrContainsReferences)
    )!;

    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> m_components = [];

    enum Treatment
    {
        Share,
        Drop,
        Struct,
        Owned,
        Closure,
        Delegate,
        Array,
        List,
        Dictionary,
    }

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TreeCopier();
        var root = copier.CopyObjects(source, null);
        root.Name += CopySuffix;
        foreach (var (from, to) in copier.m_components)
            copier.CopyFields(from, to, isConstructed: true);
        return root;
    }

    SceneObject CopyObjects(SceneObject source, SceneObject? parent)
    {
        var copy = SceneObject.Draft(source.Name);
        m_copies[source] = copy;
        copy.SetParent(parent);
        copy.SetActive(source.ActiveSelf);
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            source.LocalPosition,
            source.LocalRotation,
            source.LocalScale
        );
        if (source.HasRect)
        {
            copy.Rect.CopyFrom(source.Rect);
            m_copies[source.Rect] = copy.Rect;
        }
        foreach (var component in source.Components)
        {
            var twin = copy.Add(component.GetType());
            twin.Enabled = component.Enabled;
            m_copies[component] = twin;
            m_components.Add((component, twin));
        }
        foreach (var child in source.Children)
            CopyObjects(child, copy);
        return copy;
    }

    void CopyFields(object source, object copy, bool isConstructed)
    {
        foreach (var field in Fields.GetOrAdd(source.GetType(), FindFields))
        {
            var value = field.GetValue(source);
            var counterpart = Translate(value);
            var keepsItsOwn =
                isConstructed
                && field.IsInitOnly
                && ReferenceEquals(value, counterpart)
                && !field.FieldType.IsValueType;
            if (!keepsItsOwn)
                field.SetValue(copy, counterpart);
        }
    }

    object? Translate(object? value)
    {
        if (value is null)
            return null;
        if (m_copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        switch (Treatments.GetOrAdd(type, Classify))
        {
            case Treatment.Drop:
                return null;
            case Treatment.Struct or Treatment.Closure:
                return Duplicate(value, RuntimeHelpers.GetUninitializedObject(type), isConstructed: false);
            case Treatment.Owned:
                return type.GetConstructor(OwnFields, Type.EmptyTypes) is { } constructor
                    ? Duplicate(value, constructor.Invoke(null), isConstructed: true)
                    : Duplicate(value, RuntimeHelpers.GetUninitializedObject(type), isConstructed: false);
            case Treatment.Delegate:
                return Delegate.Combine([.. ((Delegate)value).GetInvocationList().Select(Retarget)]);
            case Treatment.Array:
                return m_copies[value] = CopyArray((Array)value);
            case Treatment.List:
                var list = (IList)(m_copies[value] = Activator.CreateInstance(type)!);
                foreach (var item in (IList)value)
                    list.Add(Translate(item));
                return list;
            case Treatment.Dictionary:
                var map = (IDictionary)(m_copies[value] = Activator.CreateInstance(type)!);
                foreach (DictionaryEntry entry in (IDictionary)value)
                    map[Translate(entry.Key)!] = Translate(entry.Value);
                return map;
            default:
                return value;
        }
    }

    object Duplicate(object source, object copy, bool isConstructed)
    {
        m_copies[source] = copy;
        CopyFields(source, copy, isConstructed);
        return copy;
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        var element = source.GetType().GetElementType()!;
        if (source.Rank == 1 && !(element.IsValueType && Treatments.GetOrAdd(element, Classify) == Treatment.Share))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Translate(source.GetValue(i)), i);
        }
        return copy;
    }

    Delegate Retarget(Delegate callback) =>
        Translate(callback.Target) is { } target && !ReferenceEquals(target, callback.Target)
            ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
            : callback;

    static Treatment Classify(Type type)
    {
        if (type == typeof(FrameTask) || type == typeof(FrameTimer))
            return Treatment.Drop;
        if (type.IsValueType)
            return (bool)HoldsReferences.MakeGenericMethod(type).Invoke(null, null)!
                ? Treatment.Struct
                : Treatment.Share;
        if (type.IsArray)
            return Treatment.Array;
        if (type.IsSubclassOf(typeof(Delegate)))
            return Treatment.Delegate;
        if (type.IsDefined(typeof(CopiedAttribute), inherit: true))
            return Treatment.Owned;
        // The compiler's holder of a lambda's captured variables, which may refer into the tree.
        if (type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal))
            return Treatment.Closure;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return generic == typeof(List<>) ? Treatment.List
            : generic == typeof(Dictionary<,>) ? Treatment.Dictionary
            : Treatment.Share;
    }

    static FieldInfo[] FindFields(Type type)
    {
        List<FieldInfo> fields = [];
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))));
        return [.. fields];
    }
}
