namespace TideLark.Content;

/// <summary>How a piece is accompanied.</summary>
enum Groove
{
    /// <summary>Slow broken chords over a pad.</summary>
    Lullaby,

    /// <summary>A bass note and two chords to the bar.</summary>
    Waltz,

    /// <summary>A walking bass, off-beat chords and brushes.</summary>
    Stroll,

    /// <summary>Running bass and full drums.</summary>
    Charge,
}

/// <summary>What a composer is given: the key, the pace, a chord for each bar, the lead and the accompaniment.</summary>
/// <param name="Tonic">A note number near middle C.</param>
/// <param name="Chords">Scale degrees from 1, a digit for each bar; spaces part the phrases.</param>
/// <param name="Seed">Chooses the tune.</param>
sealed record Piece(int Tonic, bool IsMinor, int Tempo, Groove Groove, Timbre Lead, string Chords, int Seed);
