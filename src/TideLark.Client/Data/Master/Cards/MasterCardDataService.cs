namespace TideLark.Data.Master;

/// <summary>The card tables.</summary>
// Pending: the tables and their lookups.
public sealed class MasterCardDataService
{
    public static bool IsCardIdValid(int cardId) => cardId > 0;
}
