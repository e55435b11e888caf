/*
 * Turns a Piece into a looping clip. Play makes one Composer for the piece, lays the tune over the
 * whole tape, then adds the accompaniment bar by bar, and finishes with reverberation. Both passes
 * write to the same tape and follow the same chord list, one chord a bar. Pitches are handled as
 * scale degrees counted from 0 at the tonic and become note numbers only in Pitch. The random
 * source is used for the tune's figures alone, so the seed shapes the tune and leaves the
 * accompaniment as it is.
 */
namespace TideLark.Content;

/// <summary>Writes and plays a looping piece: a two-bar theme that is stated, answered, contrasted and brought home.</summary>
sealed class Composer
{
    const int Octave = 12;
    const int ScaleLength = 7;
    const int PhraseBars = 4;

    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Each row must add up to the four beats of a bar, as 1.5 + 0.5 + 1 + 1 does; the waltz rows
    /// add up to three. Another sum would leave a hole or run into the next bar.
    /// </summary>
    static readonly float[][] CommonRhythms =
    [
        [1, 1, 2],
        [1.5f, 0.5f, 1, 1],
        [1, 0.5f, 0.5f, 2],
        [0.5f, 0.5f, 1, 1, 1],
        [1.5f, 1.5f, 1],
        [2, 1, 1],
    ];
    static readonly float[][] WaltzRhythms =
    [
        [2, 1],
        [1, 1, 1],
        [1.5f, 0.5f, 1],
        [1, 0.5f, 0.5f, 1],
    ];

    readonly Piece m_piece;
    readonly int[] m_chords;
    readonly int m_beats;
    readonly float m_beat;
    readonly Tape m_tape;
    readonly Random m_random;

    Composer(Piece piece)
    {
        m_piece = piece;
        // Spaces are dropped and digits become degrees from 0, so "1645 1451" gives 0, 5, 3, 4, 0,
        // 3, 4, 0. The number of digits sets the number of bars.
        m_chords = [.. piece.Chords.Where(char.IsDigit).Select(digit => digit - '1')];
        (m_beats, m_beat) = (piece.Groove == Groove.Waltz ? 3 : 4, 60f / piece.Tempo);
        // Eight bars of four beats at tempo 120 take 8 * 4 * 0.5 = 16 seconds.
        m_tape = new Tape(m_chords.Length * m_beats * m_beat, Tape.SoftRate, loops: true);
        // Figures are drawn in a fixed order from this seeded source, so an added, removed or
        // moved draw changes the tunes of existing seeds.
        m_random = new Random(piece.Seed);
    }

    public static SoundClip Play(Piece piece)
    {
        var composer = new Composer(piece);
        composer.PlayTune();
        for (var bar = 0; bar < composer.m_chords.Length; bar++)
            composer.Accompany(bar);
        return composer.m_tape.Reverberate(piece.Groove == Groove.Charge ? 0.25f : 0.45f).Clip(0.55f);
    }

    /// <summary>
    /// The second remainder keeps the result from 0 to 6 when the degree lies below the chord:
    /// degree 0 against chord 5 gives -5, then 2, a chord tone.
    /// </summary>
    static bool IsChordTone(int degree, int chord) =>
        ((degree - chord) % ScaleLength + ScaleLength) % ScaleLength is 0 or 2 or 4;

    /// <summary>
    /// One of the three tries always fits, as no degree is more than one step from a chord tone.
    /// Where both neighbours fit, the upper one wins.
    /// </summary>
    static int NearestChordTone(int degree, int chord) =>
        new[] { 0, 1, -1 }.Select(step => degree + step).First(near => IsChordTone(near, chord));

    int Pitch(int degree)
    {
        // Rounding down keeps the scale index valid below the tonic: degree -3 gives octave -1 and
        // index 4.
        var octave = Maths.FloorToInt((float)degree / ScaleLength);
        return m_piece.Tonic + octave * Octave + (m_piece.IsMinor ? Minor : Major)[degree - octave * ScaleLength];
    }

    float Time(int bar, float beat) => (bar * m_beats + beat) * m_beat;

    /// <summary>One bar's rhythm, with the scale steps that lead to each of its notes.</summary>
    (float Beats, int Step)[] Figure()
    {
        var rhythms = m_beats == 3 ? WaltzRhythms : CommonRhythms;
        // Either -1 or 1, the figure's main direction. Of six equal chances below, four take one
        // step that way, one takes two, and one steps back.
        var direction = m_random.Next(2) * 2 - 1;
        return
        [
            .. rhythms[m_random.Next(rhythms.Length)]
                .Select(beats =>
                    (
                        beats,
                        m_random.Next(6) switch
                        {
                            0 => -direction,
                            1 => 2 * direction,
                            _ => direction,
                        }
                    )
                ),
        ];
    }

    void PlayTune()
    {
        (float, int)[][] theme = [Figure(), Figure()];
        (float, int)[][] contrast = [Figure(), Figure()];
        var degree = 0;
        for (var bar = 0; bar < m_chords.Length; bar++)
        {
            var (phrase, place) = Math.DivRem(bar, PhraseBars);
            // The third of every four phrases contrasts, so a piece of eight bars, having only two
            // phrases, never reaches it.
            var isContrast = phrase % PhraseBars == 2;
            if (place == 0)
                degree = isContrast ? ScaleLength + 4 : ScaleLength + 2;

            // A phrase comes to rest on a long note, with a breath after it.
            (float Beats, int Step)[] figure =
                place == PhraseBars - 1 ? [(1, -1), (m_beats - 1.5f, -1)] : (isContrast ? contrast : theme)[place % 2];
            var beat = 0f;
            foreach (var (beats, step) in figure)
            {
                // A step that would leave degrees 3 to 13 is turned round: from 12, a step of 2
                // becomes -2 and gives 10. The snap to a chord tone below can still go one degree
                // further.
                degree += degree + step is < 3 or > 2 * ScaleLength - 1 ? -step : step;
                // Only first and long notes must fit the chord; short ones may pass between its
                // tones. Both notes of a phrase's last bar qualify, the second being 2.5 beats
                // long, or 1.5 in a waltz.
                if (beat == 0f || beats >= 1.5f)
                    degree = NearestChordTone(degree, m_chords[bar]);
                m_tape.Note(
                    m_piece.Lead,
                    Time(bar, beat),
                    beats * m_beat * 0.92f,
                    Pitch(degree),
                    beat == 0f ? 0.5f : 0.42f
                );
                // Every second phrase is doubled faintly an octave higher, unless the lead already
                // has that timbre.
                if (phrase % 2 == 1 && m_piece.Lead != Timbre.MusicBox)
                    m_tape.Note(Timbre.MusicBox, Time(bar, beat), beats * m_beat, Pitch(degree) + Octave, 0.1f);
                beat += beats;
            }
        }
    }

    void Accompany(int bar)
    {
        // High chords are voiced an octave down, so that the harmony stays beneath the tune.
        var root = m_chords[bar] > 3 ? m_chords[bar] - ScaleLength : m_chords[bar];
        // Every other scale degree makes the triad, so the scale decides its colour: in C major
        // from 60, chord 6 has root -2 and gives 57, 60, 64.
        int[] triad = [Pitch(root), Pitch(root + 2), Pitch(root + 4)];
        var bass = triad[0] - Octave;
        Strike(Timbre.Pad, 0, m_beats, 0.075f, triad);

        switch (m_piece.Groove)
        {
            case Groove.Lullaby:
                Strike(Timbre.Bass, 0, m_beats, 0.3f, bass);
                foreach (var (eighth, degree) in new[] { 0, 2, 4, 7, 9, 7, 4, 2 }.Index())
                    Strike(Timbre.Harp, eighth / 2f, 0.8f, 0.15f, Pitch(root + degree));
                break;
            case Groove.Waltz:
                Strike(Timbre.Bass, 0, 1.4f, 0.4f, bass);
                Strike(Timbre.Piano, 1, 0.5f, 0.1f, triad);
                Strike(Timbre.Piano, 2, 0.5f, 0.085f, triad);
                break;
            case Groove.Stroll:
                foreach (var (beat, degree) in new[] { 0, 2, 4, 2 }.Index())
                {
                    Strike(Timbre.Bass, beat, 0.8f, 0.33f, Pitch(root + degree) - Octave);
                    Strike(Timbre.Marimba, beat + 0.5f, 0.3f, 0.1f, triad);
                    m_tape.Noise(Time(bar, beat), 0.12f, 3000, 2400, beat % 2 == 1 ? 0.07f : 0.03f);
                }
                break;
            default:
                // Eight half-beats fill the bar. The bass jumps an octave on the fourth and
                // eighth, and the harp answers a quarter beat after each bass note.
                for (var eighth = 0; eighth < 2 * m_beats; eighth++)
                {
                    Strike(Timbre.Bass, eighth / 2f, 0.38f, 0.36f, eighth % 4 == 3 ? bass + Octave : bass);
                    Strike(Timbre.Harp, eighth / 2f + 0.25f, 0.2f, 0.1f, triad[eighth % 3] + Octave);
                    Drum(bar, eighth);
                }
                Strike(Timbre.Horn, 0, 0.9f, 0.1f, triad);
                Strike(Timbre.Horn, 1.5f, 0.6f, 0.09f, triad);
                break;
        }

        void Strike(Timbre timbre, float beat, float beats, float gain, params int[] notes)
        {
            foreach (var note in notes)
                m_tape.Note(timbre, Time(bar, beat), beats * m_beat, note, gain);
        }
    }

    void Drum(int bar, int eighth)
    {
        var time = Time(bar, eighth / 2f);
        // In the last bar of a phrase the final three half-beats all get the stronger hit, leading
        // into the next phrase.
        var isFill = bar % PhraseBars == PhraseBars - 1 && eighth >= 5;
        m_tape.Noise(time, 0.05f, 5000, 5000, 0.05f);
        if (eighth is 0 or 3 or 4)
            m_tape.Slide(time, 0.2f, 130, 42, 0.6f);
        if (eighth % 4 == 2 || isFill)
            m_tape.Noise(time, 0.16f, 2200, 1400, 0.2f).Slide(time, 0.1f, 220, 160, 0.2f);
    }
}
