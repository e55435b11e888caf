using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>One compiled pass, which knows the material properties that its source declares.</summary>
/// <remarks>
/// It passes a uniform's value on only when it differs from the value the program holds, which it keeps after another
/// program is used: most of a frame's values are those of the mesh or batch before, and a driver that works on a
/// thread of its own queues each call, so that a frame's thousands of repeated values filled its queue and held the
/// window's thread until the driver caught up.
/// </remarks>
sealed unsafe partial class GlProgram : IDisposable
{
    const string SamplerType = "sampler2D";

    readonly uint m_id;
    readonly Dictionary<string, Uniform> m_uniforms = [];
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
            if (UniformOf(m_samplers[i]) is { Location: >= 0, Held: null } sampler)
            {
                // A sampler's slot never changes.
                Rlgl.SetUniform(sampler.Location, &slot, (int)ShaderUniformDataType.Int, 1);
                sampler.Held = new Matrix4x4();
            }
        }
    }

    public void Set(string name, Vector4 value, ShaderUniformDataType type = ShaderUniformDataType.Vec4)
    {
        var held = new Matrix4x4 { X = value };
        if (Changes(name, held, out var location))
            Rlgl.SetUniform(location, &value, (int)type, 1);
    }

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Matrix4x4 value)
    {
        if (Changes(name, value, out var location))
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, count: 4);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(m_id);

    /// <summary>A uniform of the program, and the value last passed to it, if any.</summary>
    sealed class Uniform(int location)
    {
        public int Location { get; } = location;
        public Matrix4x4? Held { get; set; }
    }

    /// <summary>Whether a value is to be passed to the uniform, which then holds it; a name that the program lacks takes none.</summary>
    bool Changes(string name, in Matrix4x4 value, out int location)
    {
        var uniform = UniformOf(name);
        location = uniform.Location;
        // Compared bit for bit, as a negative zero or a NaN must reach the program as given.
        if (location < 0 || uniform.Held is { } held && SameBits(held, value))
            return false;
        uniform.Held = value;
        return true;
    }

    static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<Matrix4x4>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));

    Uniform UniformOf(string name)
    {
        if (m_uniforms.TryGetValue(name, out var uniform))
            return uniform;
        using var text = name.ToUtf8Buffer();
        return m_uniforms[name] = new(Rlgl.GetLocationUniform(m_id, text.AsPointer()));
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
