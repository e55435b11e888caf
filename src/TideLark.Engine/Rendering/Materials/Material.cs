/*
 * Pairs a shader with the values, textures and texture placement it is drawn with. The Set methods
 * return the material, so calls chain; numbers and colours end up in one vector dictionary,
 * textures in another. PhaseAt keeps a running position between calls, so its result depends on
 * the calls before it, and Copy carries that position over.
 */
namespace TideLark.Engine;

/// <summary>A shader with values for its properties, by name.</summary>
public sealed class Material(Shader shader, string name = "")
{
    public const string MainTextureKey = "_MainTex";
    public const string ColorKey = "_Color";
    public const string TintKey = "_TintColor";
    public const string OutlineWidthKey = "_OutlineWidth";
    public const string OutlineColorKey = "_OutlineColor";
    public const string ScrollXKey = "_ScrollX";
    public const string ScrollYKey = "_ScrollY";
    public const string ReplaySpeedKey = "_ReplaySpeed";

    Vector3 m_phase;
    /// <summary>
    /// NaN until the first PhaseAt call; a comparison with NaN is false, so that call only records
    /// its time.
    /// </summary>
    double m_phaseTime = double.NaN;

    public string Name { get; set; } = name;
    public Shader Shader { get; set; } = shader;

    /// <summary>Numbers, vectors and colours; a number is kept in X.</summary>
    public Dictionary<string, Vector4> Values { get; init; } = [];
    public Dictionary<string, Texture> Textures { get; init; } = [];

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The renderer that this is the private copy of.</summary>
    internal object? Owner { get; set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureKey);
        set => Set(MainTextureKey, value);
    }

    public bool Has(string key) => Values.ContainsKey(key) || Textures.ContainsKey(key);

    public float GetFloat(string key) => GetVector(key).X;

    /// <summary>
    /// A missing key gives all zeros, so an unset speed stands still in PhaseAt.
    /// </summary>
    public Vector4 GetVector(string key) => Values.GetValueOrDefault(key);

    public Color GetColor(string key, Color otherwise = default) =>
        Values.TryGetValue(key, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : otherwise;

    public Texture? GetTexture(string key) => Textures.GetValueOrDefault(key);

    public Material Set(string key, float value) => Set(key, new Vector4(value, 0, 0, 0));

    public Material Set(string key, Color value) => Set(key, value.ToVector());

    public Material Set(string key, Vector4 value)
    {
        Values[key] = value;
        return this;
    }

    public Material Set(string key, Texture? value)
    {
        // Null takes the key out, so that Has does not report a texture that is not there.
        if (value is null)
            Textures.Remove(key);
        else
            Textures[key] = value;
        return this;
    }

    /// <summary>
    /// The copy gets its own dictionaries, so a later Set on either leaves the other alone, but
    /// both hold the same Texture objects. Owner is left unset.
    /// </summary>
    public Material Copy() =>
        new(Shader, Name)
        {
            Values = new(Values),
            Textures = new(Textures),
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            m_phase = m_phase,
            m_phaseTime = m_phaseTime,
        };

    /// <summary>How far the texture has scrolled (X, Y) and played (Z); summed, so a change of speed makes no jump.</summary>
    public Vector3 PhaseAt(double time)
    {
        var speed = new Vector3(GetFloat(ScrollXKey), GetFloat(ScrollYKey), GetFloat(ReplaySpeedKey));
        // With "_ScrollX" at 0.5, calls at times 10 and 13 add 1.5 to X, which wraps to 0.5. A
        // time that repeats or runs backwards adds nothing.
        if (time > m_phaseTime)
            m_phase += speed * (float)(time - m_phaseTime);
        m_phaseTime = time;
        // X and Y wrap because whole turns of a texture look alike. Z keeps growing, since the
        // length of its cycle depends on the shader's columns and rows.
        return m_phase = new Vector3(m_phase.X % 1, m_phase.Y % 1, m_phase.Z);
    }
}
