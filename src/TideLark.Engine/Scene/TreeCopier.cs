/*
 * Duplicates a tree of scene objects in two passes and hands the result back as a draft, outside
 * the world. The first pass walks down from the root, makes every object, rectangle and component,
 * and records each source with its copy in one map. The second fills in the components' fields,
 * sending references through that map, so it may start only when the whole tree exists. What the
 * map lacks is shared, dropped or duplicated according to its type, and duplicates join the map
 * too. Field lists, type decisions and compiled copiers are cached for all threads, while a copier
 * and its map serve one copy at a time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace TideLark.Engine;

/// <summary>Copies a tree of scene objects by the rules given at <see cref="CopiedAttribute"/>.</summary>
sealed class TreeCopier
{
    public const string CopySuffix = "(Clone)";

    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies of a type after which its fields are copied by compiled code rather than one by one.</summary>
    const int CompileAfter = 2;

    /// <summary>
    /// These caches are filled from whichever thread copies or compiles first, hence the concurrent
    /// dictionaries. What they hold depends on the type alone, so an entry stays valid for good.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    static readonly ConcurrentDictionary<Type, FieldCopier> Copiers = new();
    static readonly ConcurrentDictionary<Type, Treatment> Treatments = new();
    static readonly MethodInfo HoldsReferences = typeof(RuntimeHelpers).GetMethod(
        nameof(RuntimeHelpers.IsReferenceOrContainsReferences)
    )!;

    /// <summary>
    /// Keyed by identity: two separate objects that count as equal must still get two separate
    /// copies.
    /// </summary>
    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> m_components = [];

    /// <summary>
    /// What Translate does with a value that has no copy yet, decided once for each type by
    /// Classify.
    /// </summary>
    enum Treatment
    {
        Share,
        Drop,
        /// <summary>
        /// A value type with references somewhere inside, rebuilt field by field so that those can
        /// be redirected.
        /// </summary>
        Struct,
        Owned,
        Closure,
        Delegate,
        Array,
        List,
        Dictionary,
    }

    /// <summary>Copies of up to this many objects, components and values leave their copier to the next copy.</summary>
    const int KeptSize = 1024;

    /// <summary>Names of copies made, kept up to a bound; the same templates are copied again and again.</summary>
    const int KeptNames = 256;

    /// <summary>A copier kept for the next copy, as a battle copies an effect at every hit; none while one is at work.</summary>
    [ThreadStatic]
    static TreeCopier? t_spare;

    /// <summary>
    /// Each thread fills its own on first use in CloneName, so no lock is needed.
    /// </summary>
    [ThreadStatic]
    static Dictionary<string, string>? t_cloneNames;

    public static SceneObject Copy(SceneObject source)
    {
        var copier = t_spare ?? new TreeCopier();
        // Taken out while in use, so that a copy started from a constructor during this one gets
        // its own map. If this copy throws, the half-filled copier is not put back.
        t_spare = null;
        var root = copier.CopyObjects(source, null);
        root.Name = CloneName(source.Name);
        // Waits for the whole tree: a component on the root may refer to one on the last child,
        // whose twin must already be in the map.
        foreach (var (from, to) in copier.m_components)
            copier.CopyFields(from, to, isConstructed: true);
        if (copier.m_copies.Count <= KeptSize)
        {
            // Emptied before it is kept, as the map would otherwise hold both trees in memory
            // until the next copy.
            copier.m_copies.Clear();
            copier.m_components.Clear();
            t_spare = copier;
        }
        return root;
    }

    static string CloneName(string name)
    {
        var names = t_cloneNames ??= [];
        if (names.TryGetValue(name, out var clone))
            return clone;
        // At the bound all names go at once rather than the oldest; they are simply built again
        // when next asked for.
        if (names.Count >= KeptNames)
            names.Clear();
        return names[name] = name + CopySuffix;
    }

    /// <summary>
    /// Goes parent first. The root comes with a null parent, for which SetParent does nothing, so
    /// the whole copy stays a draft.
    /// </summary>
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
        // Asking for Rect would give the source one, so HasRect is tested first. The pair is
        // recorded because component fields may hold the rectangle itself.
        if (source.HasRect)
        {
            copy.Rect.CopyFrom(source.Rect);
            m_copies[source.Rect] = copy.Rect;
        }
        for (var i = 0; i < source.Components.Count; i++)
        {
            var component = source.Components[i];
            var twin = copy.Add(component.GetType());
            // Set by hand, since FindFields stops before Component and leaves that class's own
            // state alone.
            twin.Enabled = component.Enabled;
            m_copies[component] = twin;
            m_components.Add((component, twin));
        }
        for (var i = 0; i < source.Children.Count; i++)
            CopyObjects(source.Children[i], copy);
        return copy;
    }

    /// <summary>
    /// With isConstructed true the copy has been through a constructor, and its read-only fields
    /// may hold objects of their own; otherwise they are still blank and must all be filled.
    /// </summary>
    void CopyFields(object source, object copy, bool isConstructed)
    {
        var type = source.GetType();
        // Value types stay with reflection, which writes into the box. Compiled code would unbox
        // into a local variable and its writes would be lost.
        if (!type.IsValueType && Copiers.GetOrAdd(type, static type => new FieldCopier(type)).Compiled is { } compiled)
        {
            compiled(this, source, copy, isConstructed);
            return;
        }
        foreach (var field in Fields.GetOrAdd(type, FindFields))
            CopyField(field, source, copy, isConstructed);
    }

    void CopyField(FieldInfo field, object source, object copy, bool isConstructed)
    {
        var value = field.GetValue(source);
        var counterpart = Translate(value);
        // A read-only reference stays as the constructor made it if the source's value is null or
        // merely shared. A read-only list of components has a translated counterpart and is
        // replaced, and a read-only int is written, being a value.
        var keepsItsOwn =
            isConstructed && field.IsInitOnly && ReferenceEquals(value, counterpart) && !field.FieldType.IsValueType;
        if (!keepsItsOwn)
            field.SetValue(copy, counterpart);
    }

    object? Translate(object? value)
    {
        if (value is null)
            return null;
        // Makes two fields that share an object share its copy as well, and ends the recursion
        // where objects refer to each other in a circle.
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
                // Each handler is redirected separately and the order is kept: with one handler
                // inside the tree and one outside, only the first changes.
                return Delegate.Combine([.. ((Delegate)value).GetInvocationList().Select(Retarget)]);
            case Treatment.Array:
                return m_copies[value] = CopyArray((Array)value);
            case Treatment.List:
                // Recorded before it is filled, so that an item referring back to the list finds
                // the new one.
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
                // Scene objects and components outside the copied tree end here too, so references
                // to them still point at the originals.
                return value;
        }
    }

    object Duplicate(object source, object copy, bool isConstructed)
    {
        // Must come before the fields are copied, or an object that leads back to itself would be
        // duplicated without end.
        m_copies[source] = copy;
        CopyFields(source, copy, isConstructed);
        return copy;
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        var element = source.GetType().GetElementType()!;
        // The clone already holds right values for elements such as int. Elements of a reference
        // type are looked at one by one, since an object[] may hold anything.
        if (source.Rank == 1 && !(element.IsValueType && Treatments.GetOrAdd(element, Classify) == Treatment.Share))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Translate(source.GetValue(i)), i);
        }
        return copy;
    }

    /// <summary>
    /// A static method has no target and keeps its delegate, as does one whose target is shared.
    /// Lambdas with a common closure get a common duplicate through the map.
    /// </summary>
    Delegate Retarget(Delegate callback) =>
        Translate(callback.Target) is { } target && !ReferenceEquals(target, callback.Target)
            ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
            : callback;

    static Treatment Classify(Type type)
    {
        if (type == typeof(FrameTask) || type == typeof(FrameTimer))
            return Treatment.Drop;
        // An int or a Vector3 holds no references and can be passed on as it is; a struct with a
        // component in it cannot.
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
        // Only the exact types match: a class derived from List<int> is shared.
        return generic == typeof(List<>) ? Treatment.List
            : generic == typeof(Dictionary<,>) ? Treatment.Dictionary
            : Treatment.Share;
    }

    /// <summary>A field that is copied as it stands, as <see cref="Translate"/> would hand it back unchanged.</summary>
    static bool IsPlain(Type type) =>
        type == typeof(string)
        || (
            (type.IsValueType || type.IsSealed)
            && !type.IsArray
            && !typeof(SceneNode).IsAssignableFrom(type)
            && type != typeof(RectLayout)
            && Treatments.GetOrAdd(type, Classify) == Treatment.Share
        );

    /// <summary>
    /// Copies the fields of one class: one by one at first, and then, for a class that is copied again and again (an
    /// effect at each hit, a row of a list), by code compiled for it, which neither looks fields up nor boxes values.
    /// The code is compiled on the world's workers and taken up in a later frame, the copies going one by one
    /// meanwhile: compiling it takes longer than a whole frame's update.
    /// </summary>
    sealed class FieldCopier(Type type)
    {
        int m_uses;
        /// <summary>
        /// Volatile because it may be set on one thread and read on another.
        /// </summary>
        volatile Action<TreeCopier, object, object, bool>? m_compiled;

        public Action<TreeCopier, object, object, bool>? Compiled
        {
            get
            {
                // Reading the property counts as a use. Uses one and two get null, the third
                // starts the compiling, and later ones differ from 3 again, so it starts only
                // once.
                if (m_compiled is not null || Interlocked.Increment(ref m_uses) != CompileAfter + 1)
                    return m_compiled;
                if (World.IsRunning)
                    Workers.Run(() => Compile(type), compiled => m_compiled = compiled);
                else
                    m_compiled = Compile(type);
                return m_compiled;
            }
        }

        static Action<TreeCopier, object, object, bool> Compile(Type type)
        {
            var copier = Expression.Parameter(typeof(TreeCopier), "copier");
            var (from, to) = (Expression.Parameter(typeof(object), "from"), Expression.Parameter(typeof(object), "to"));
            var isConstructed = Expression.Parameter(typeof(bool), "isConstructed");
            var (source, copy) = (Expression.Variable(type, "source"), Expression.Variable(type, "copy"));
            // Found by name alone, so neither Translate nor CopyField can be given an overload
            // without changing these lookups.
            var translate = typeof(TreeCopier).GetMethod(
                nameof(Translate),
                BindingFlags.Instance | BindingFlags.NonPublic
            )!;
            var one = typeof(TreeCopier).GetMethod(nameof(CopyField), BindingFlags.Instance | BindingFlags.NonPublic)!;
            List<Expression> steps =
            [
                Expression.Assign(source, Expression.Convert(from, type)),
                Expression.Assign(copy, Expression.Convert(to, type)),
            ];
            foreach (var field in Fields.GetOrAdd(type, FindFields))
            {
                // A read-only field may keep what the copy's constructor gave it, which only the slow path decides.
                if (field.IsInitOnly)
                    steps.Add(Expression.Call(copier, one, Expression.Constant(field), from, to, isConstructed));
                else if (IsPlain(field.FieldType))
                    steps.Add(Expression.Assign(Expression.Field(copy, field), Expression.Field(source, field)));
                else
                {
                    // Translate takes and returns object, so a struct with references is still
                    // boxed here, and the result is cast back to the field's declared type.
                    var value = Expression.Call(
                        copier,
                        translate,
                        Expression.Convert(Expression.Field(source, field), typeof(object))
                    );
                    steps.Add(
                        Expression.Assign(Expression.Field(copy, field), Expression.Convert(value, field.FieldType))
                    );
                }
            }
            var body = Expression.Block([source, copy], steps);
            return Expression
                .Lambda<Action<TreeCopier, object, object, bool>>(body, copier, from, to, isConstructed)
                .Compile();
        }
    }

    static FieldInfo[] FindFields(Type type)
    {
        List<FieldInfo> fields = [];
        // Goes up level by level because reflection does not list a base class's private fields on
        // the derived type. Fields marked NotCopied are left out and keep what the copy began
        // with.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))));
        return [.. fields];
    }
}
