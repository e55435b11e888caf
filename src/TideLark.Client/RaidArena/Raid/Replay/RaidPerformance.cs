using System.Globalization;

namespace TideLark.RaidArena;

/// <summary>Finds the behaviour class that a raid's performance type names, such as "RaidBoss01" for type 1.</summary>
static class RaidPerformance
{
    /// <returns>Null when the type names no class of this kind.</returns>
    public static T? Create<T>(string classNameFormat, int performanceType)
        where T : class
    {
        var name = string.Format(CultureInfo.InvariantCulture, classNameFormat, performanceType);
        var type = typeof(RaidPerformance).Assembly.GetType($"{typeof(RaidPerformance).Namespace}.{name}");
        return type is not null && typeof(T).IsAssignableFrom(type) ? (T?)Activator.CreateInstance(type) : null;
    }
}
