namespace TideLark.Server;

/// <summary>A player's premier passes, the current one first.</summary>
public sealed class PremierPasses
{
    public List<PenguinPremierData> Passes { get; } = [];

    // Pending: granting a pass, and receiving its daily reward.
    [Get("/premium")]
    static PenguinPremier Read(Call call) => new() { datas = call.Player.State<PremierPasses>().Passes };
}
