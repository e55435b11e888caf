namespace TideLark.Content;

/// <summary>The names of the pictures that scenarios show.</summary>
public static class StoryArt
{
    /// <summary>The things that can be shown as items.</summary>
    public static IReadOnlyList<Motif> Items { get; } = [Motif.Key, Motif.Bell, Motif.Book, Motif.Ticket, Motif.Shell];

    public static string BackdropOf(Scenery scenery) => $"bg_{scenery}".ToLowerInvariant();

    public static string ItemOf(Motif motif) => $"item_{motif}".ToLowerInvariant();
}
