using System.Collections;
using System.Reflection;

namespace TideLark.Testing;

/// <summary>Puts the client's static fields back as a new process has them, so that one game cannot affect the next.</summary>
public static class ClientStatics
{
    static readonly List<Action> Restorers = [];

    /// <summary>Notes the fields before any test can have changed them.</summary>
    public static void Remember()
    {
        if (Restorers.Count > 0)
            return;
        var types = typeof(LaunchView)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.Name.Contains('<'));
        const BindingFlags OwnStatics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in types.SelectMany(type => type.GetFields(OwnStatics)).Where(field => !field.IsLiteral))
        {
            var value = field.GetValue(null);
            if (!field.IsInitOnly)
                Restorers.Add(() => field.SetValue(null, value));
            if (value is ICollection { Count: 0 } and not Array && value.GetType().GetMethod("Clear", []) is { } clear)
                Restorers.Add(() => clear.Invoke(value, null));
        }
    }

    public static void Restore()
    {
        Remember();
        Restorers.ForEach(restore => restore());
    }
}
