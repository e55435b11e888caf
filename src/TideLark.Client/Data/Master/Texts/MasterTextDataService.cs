namespace TideLark.Data.Master;

/// <summary>The texts shown to the player.</summary>
// Pending: the table.
public sealed class MasterTextDataService
{
    public static MasterTextDataService Instance { get; } = new();

    public string GetText(string key) => key;
}
