using System.Globalization;
using System.Text;

namespace TideLark.Engine;

/// <summary>
/// Parameter curves and part switches. The file is ASCII with one of them on each line, and any choice of its lines
/// is again a motion: the story plays the arms apart from the body.
/// </summary>
public sealed class FigureMotion(float length = 0) : IFigureMotion
{
    const string LengthKey = "$length";
    const string VisiblePrefix = "VISIBLE:";

    readonly List<(string Id, Curve Curve)> m_curves = [];
    readonly List<(string Id, bool Shown)> m_switches = [];

    public float Length { get; private set; } = length;
    public int FadeMilliseconds => 0;

    /// <exception cref="InvalidDataException">A line is neither a comment, a setting, a curve nor a switch.</exception>
    public static FigureMotion Read(byte[] ascii)
    {
        var motion = new FigureMotion();
        var lines = Encoding
            .ASCII.GetString(ascii)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines.Where(line => line[0] != '#'))
        {
            if (line.Split('=') is not [var name, var value])
                throw new InvalidDataException($"\"{line}\" is no line of a motion.");
            if (name == LengthKey)
                motion.Length = Math.Max(motion.Length, Number(value));
            else if (name.StartsWith(VisiblePrefix, StringComparison.Ordinal))
                motion.Show(name[VisiblePrefix.Length..], Number(value) != 0);
            else
                motion.Curve(name, [.. value.Split(',').Select(ReadKey)]);
        }
        return motion;
    }

    /// <summary>Keys of seconds and value, eased in and out between each two.</summary>
    public FigureMotion Curve(string parameter, params Key[] keys)
    {
        var curve = new Curve(keys, Ease.InOutSine);
        m_curves.Add((parameter, curve));
        Length = Math.Max(Length, curve.End);
        return this;
    }

    /// <summary>Shows or hides a part for the whole motion.</summary>
    public FigureMotion Show(string partId, bool shown = true)
    {
        m_switches.Add((partId, shown));
        return this;
    }

    public void Apply(FigureModel model, float time, float arrival, float? departure)
    {
        // Leaving leads back to rest, so that a parameter which the next motion lacks is not left where it was.
        foreach (var (id, curve) in m_curves)
            model.Set(id, float.Lerp(curve.At(time).X, model.RestOf(id), departure ?? 0), arrival);
        if (departure is not null)
            return;
        foreach (var (id, shown) in m_switches)
            model.SetOpacity(id, shown ? 1 : 0);
    }

    public byte[] ToBytes()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{LengthKey}={Length}\n");
        foreach (var (id, curve) in m_curves)
            text.Append($"{id}=").AppendJoin(',', curve.Keys.Select(WriteKey)).Append('\n');
        foreach (var (id, shown) in m_switches)
            text.Append($"{VisiblePrefix}{id}={(shown ? '1' : '0')}\n");
        return Encoding.ASCII.GetBytes(text.ToString());
    }

    static string WriteKey(Key key) => string.Create(CultureInfo.InvariantCulture, $"{key.Time}:{key.Value.X}");

    static Key ReadKey(string text) =>
        text.Split(':') is [var time, var value]
            ? (Number(time), Number(value))
            : throw new InvalidDataException($"\"{text}\" is no key.");

    static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"\"{text}\" is no number.");
}
