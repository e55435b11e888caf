namespace TideLark.Content;

/// <summary>The places in and around the hotel that have a backdrop.</summary>
public enum Scenery
{
    Harbour,
    Dawn,
    Lighthouse,
    Belfry,
    Market,
    Festival,
    Garden,
    Grotto,
    Lobby,
    Ballroom,
    Library,
}
