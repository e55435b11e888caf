/*
 * Synthesises a short wordless utterance from a pitch, a Delivery and a seed. Speak turns the
 * delivery into a syllable count, a timing and a pitch contour, then has Sing mix one vowel per
 * syllable onto a shared Tape. Sing weights a stack of harmonics by Resonance. The seed drives the
 * randomness, so equal arguments give an equal clip.
 */
namespace TideLark.Content;

/// <summary>The tones of voice in which a line can be spoken.</summary>
enum Delivery
{
    /// <summary>
    /// Order and names both matter: VoiceLines casts 0 to 2 to the first three values and
    /// lower-cases the names into story lines.
    /// </summary>
    Plain,
    Cheerful,
    Asking,
    Shout,
    Hurt,
    Downcast,
}

/// <summary>Speech without words: a few sung vowels at a character's pitch.</summary>
static class Babble
{
    const int Harmonics = 12;

    /// <summary>The first two resonances of five vowels, in hertz.</summary>
    static readonly (float Low, float High)[] Vowels = [(800, 1200), (480, 1950), (330, 2300), (500, 900), (360, 800)];

    public static SoundClip Speak(int pitch, Delivery delivery, int seed)
    {
        var (syllables, length, from, to) = delivery switch
        {
            Delivery.Cheerful => (5, 0.11f, 1.1f, 1.4f),
            Delivery.Asking => (4, 0.12f, 0.95f, 1.35f),
            Delivery.Shout => (2, 0.15f, 1.5f, 1.25f),
            Delivery.Hurt => (1, 0.2f, 1.45f, 0.9f),
            Delivery.Downcast => (3, 0.2f, 1f, 0.78f),
            _ => (6, 0.115f, 1.08f, 0.94f),
        };
        var random = new Random(seed);
        var tape = new Tape((syllables + 1) * length, Tape.SoftRate);
        for (var i = 0; i < syllables; i++)
        {
            var start = pitch * Maths.Lerp(from, to, (float)i / syllables) * random.Between(0.94f, 1.06f);
            // Syllables overlap by 15 percent and the last is drawn out, which the tape's spare
            // length holds: for Asking it ends at 0.36 + 0.228 = 0.588 s of 0.6 s.
            Sing(
                tape,
                i * length,
                length * (i == syllables - 1 ? 1.9f : 1.15f),
                start,
                pitch * Maths.Lerp(from, to, (i + 1f) / syllables),
                Vowels[random.Next(Vowels.Length)]
            );
        }
        return tape.Clip(0.32f);
    }

    static void Sing(Tape tape, float time, float length, float from, float to, (float Low, float High) vowel)
    {
        var gains = Enumerable
            .Range(1, Harmonics)
            .Select(n => (0.25f + Resonance(n * from, vowel.Low) + 0.6f * Resonance(n * from, vowel.High)) / n)
            .ToArray();
        var phase = 0f;
        tape.Shaped(time, length, 1f, 0.25f, progress =>
        {
            // Summing the phase step by step keeps the wave continuous while the pitch slides.
            phase += MathF.Tau * Maths.Lerp(from, to, progress) / Tape.SoftRate;
            var sum = 0f;
            for (var n = 1; n <= Harmonics; n++)
                sum += gains[n - 1] * MathF.Sin(n * phase);
            return sum;
        });
    }

    static float Resonance(float hertz, float peak) => 1.5f / (1f + MathF.Pow((hertz - peak) / 160f, 2f));
}
