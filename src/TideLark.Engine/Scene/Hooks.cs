/*
 * Finds by reflection which hooks a component type overrides, and holds the components on which
 * one hook is called. Add sets the hook's bit in the component's ListedIn and Compact clears it,
 * so a component stands in a list at most once. Run passes over components that have stopped,
 * which keep their place until Compact.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TideLark.Engine;

/// <summary>The hooks of a <see cref="Component"/>, named as its methods are.</summary>
[Flags]
enum Hooks
{
    None = 0,
    Created = 1 << 0,
    Activated = 1 << 1,
    Started = 1 << 2,
    FixedTick = 1 << 3,
    Tick = 1 << 4,
    LateTick = 1 << 5,
    Deactivated = 1 << 6,
    Destroyed = 1 << 7,
    AppPaused = 1 << 8,
    AppFocused = 1 << 9,
}

/// <summary>The components that override one hook, in the order in which they became active.</summary>
sealed class HookList(Hooks hook)
{
    static readonly ConcurrentDictionary<Type, Hooks> Overrides = new();

    readonly List<Component> m_components = [];

    public static Hooks OverriddenBy(Type type) => Overrides.GetOrAdd(type, FindOverrides);

    public void Add(Component component, Hooks overridden)
    {
        // Zero when the hook is not overridden or already listed: with Tick and LateTick
        // overridden (48) and Tick listed (16), 48 & ~16 & 16 is 0.
        if ((overridden & ~component.ListedIn & hook) == 0)
            return;
        component.ListedIn |= hook;
        m_components.Add(component);
    }

    public void Run(bool flag = false)
    {
        var isNotice = hook is Hooks.AppPaused or Hooks.AppFocused;
        // The count is read once, so a component that a hook adds during the walk waits for the
        // next run.
        for (int i = 0, count = m_components.Count; i < count; i++)
        {
            var component = m_components[i];
            if (component.IsActiveAndEnabled && (component.HasStarted || isNotice))
                component.Call(hook, flag);
        }
    }

    /// <summary>Drops the components that no longer run. Never called while the list is being walked.</summary>
    public void Compact()
    {
        // Those kept move forward in order; a dropped one loses its bit, so Add can list it again,
        // at the end.
        var kept = 0;
        for (var i = 0; i < m_components.Count; i++)
        {
            var component = m_components[i];
            if (component.IsActiveAndEnabled)
                m_components[kept++] = component;
            else
                component.ListedIn &= ~hook;
        }
        m_components.RemoveRange(kept, m_components.Count - kept);
    }

    static Hooks FindOverrides(Type type)
    {
        var found = Hooks.None;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            // The base definition is Component's own method however deep the override; its name
            // must equal a Hooks member, or the hook goes unlisted.
            var isOverride =
                method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component);
            if (isOverride && Enum.TryParse<Hooks>(method.Name, out var named))
                found |= named;
        }
        return found;
    }
}
