using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>One compiled pass, which knows the material properties that its source declares.</summary>
sealed unsafe partial class GlProgram : IDisposable
{
    const string SamplerType = "sampler2D";

    readonly uint m_id;
    readonly Dictionary<string, int> m_locations = [];
    readonly List<(string Name, ShaderUniformDataType Type, Vector4 Default)> m_values = [];
    readonly List<string> m_samplers = [];

    public GlProgram(string name, string source, bool grey = false)
    {
        using var vertex = Glsl.VertexStage.ToUtf8Buffer();
        using var fragment = (
            Glsl.FragmentStart(grey) + Glsl.FragmentHeader + source + Glsl.FragmentFooter
        ).ToUtf8Buffer();
        DriverLog.Take();
        m_id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        if (m_id == 0 || m_id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shader '{name}' does not compile: {DriverLog.Take()}");

        foreach (Match match in Declaration().Matches(source))
        {
            var (type, key) = (match.Groups["type"].Value, match.Groups["name"].Value);
            if (type == SamplerType)
                m_samplers.Add(key);
            else
                m_values.Add((key, Enum.Parse<ShaderUniformDataType>(type, true), ParseDefault(match)));
        }
    }

    /// <summary>Makes the program current, with the material's properties; texture slot 0 is left for the caller.</summary>
    public void Use(Material material, GlTextures textures)
    {
        Rlgl.EnableShader(m_id);
        foreach (var (name, type, fallback) in m_values)
            Set(name, material.Values.GetValueOrDefault(name, fallback), type);
        for (var i = 0; i < m_samplers.Count; i++)
        {
            var slot = i + 1;
            textures.Bind(material.GetTexture(m_samplers[i]), slot);
            Rlgl.SetUniform(Location(m_samplers[i]), &slot, (int)ShaderUniformDataType.Int, 1);
        }
    }

    public void Set(string name, Vector4 value, ShaderUniformDataType type = ShaderUniformDataType.Vec4) =>
        Rlgl.SetUniform(Location(name), &value, (int)type, 1);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Matrix4x4 value) =>
        Rlgl.SetUniform(Location(name), &value, (int)ShaderUniformDataType.Vec4, count: 4);

    public void Dispose() => Rlgl.UnloadShaderProgram(m_id);

    int Location(string name)
    {
        if (m_locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        return m_locations[name] = Rlgl.GetLocationUniform(m_id, text.AsPointer());
    }

    static Vector4 ParseDefault(Match declaration)
    {
        var numbers = declaration.Groups["number"].Captures;
        var value = Vector4.Zero;
        for (var i = 0; i < numbers.Count; i++)
            value[i] = float.Parse(numbers[i].Value, CultureInfo.InvariantCulture);
        return numbers.Count == 1 ? new Vector4(value.X) : value;
    }

    [GeneratedRegex(
        @"uniform\s+(?<type>float|vec[234]|sampler2D)\s+(?<name>\w+)\s*(=\s*(vec\d\()?((?<number>-?[\d.]+)[,\s]*)+\)?)?;"
    )]
    private static partial Regex Declaration();
}
