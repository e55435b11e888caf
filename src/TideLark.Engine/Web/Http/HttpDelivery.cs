namespace TideLark.Engine;

/// <summary>What becomes of an answer on its last stretch: how a test makes the network slow or unreliable.</summary>
public readonly record struct HttpDelivery(HttpAnswer? Answer, double DelaySeconds = 0)
{
    /// <summary>The server has acted, but nothing comes back and the call times out.</summary>
    public static HttpDelivery Dropped => new(null, double.PositiveInfinity);

    /// <summary>The connection breaks at once.</summary>
    public static HttpDelivery Broken => new(null);
}
