/*
 * Binds each marked static method to its HTTP method and path. The table is built once by
 * reflection, and the dispatcher looks operations up there, then calls Run, or RefusalData after a
 * refusal.
 */
using System.Reflection;

namespace TideLark.Server;

/// <summary>A method marked with an <see cref="OperationAttribute"/>.</summary>
sealed class Operation(MethodInfo method, OperationAttribute declared)
{
    readonly MethodInfo? m_refused = declared.Refused is { } name ? Discovery.Sibling(method, name) : null;

    /// <summary>Two declarations of one path fail here, at the first start.</summary>
    public static IReadOnlyDictionary<(string Method, string Path), Operation> All { get; } =
        Discovery
            .Methods<OperationAttribute>()
            .ToDictionary(
                found => (found.Attribute.Method, found.Attribute.Path),
                found => new Operation(found.Method, found.Attribute)
            );

    public Access Access => declared.Access;
    public bool IsAppliedOnce => declared is PostAttribute;

    public object? Run(Call call) => Invoke(method, call);

    public object? RefusalData(Call call) => m_refused is null ? null : Invoke(m_refused, call);

    /// <summary>
    /// Without DoNotWrapExceptions a Refusal would arrive inside a TargetInvocationException, and
    /// the dispatcher would answer it as a server failure.
    /// </summary>
    static object? Invoke(MethodInfo method, Call call) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call], null);
}
