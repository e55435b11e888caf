using System.Diagnostics.CodeAnalysis;

namespace TideLark.Server;

/// <summary>Ends an operation with one of <see cref="GameApiStatus"/> and undoes all that it changed.</summary>
public sealed class Refusal(int status, string? reason = null)
    : Exception(reason ?? $"The front desk could not do that (code {status}).")
{
    public int Status => status;

    public static void Unless([DoesNotReturnIf(false)] bool condition, int status = ERR_API_PARAM_VALUE)
    {
        if (!condition)
            throw new Refusal(status);
    }

    public static void If([DoesNotReturnIf(true)] bool condition, int status = ERR_API_PARAM_VALUE) =>
        Unless(!condition, status);
}
