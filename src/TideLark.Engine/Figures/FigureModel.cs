namespace TideLark.Engine;

/// <summary>A 2D figure: flat parts moved by parameters. Unknown ids read as 0 and are ignored when written.</summary>
public sealed class FigureModel
{
    readonly FigureRig m_rig;
    readonly Dictionary<string, int> m_parameterIndex = [];
    readonly Dictionary<string, float> m_opacities = [];
    readonly Dictionary<int, Texture> m_textures = [];
    readonly float[] m_values;
    readonly float[] m_saved;
    readonly (Matrix3x2 Place, float Alpha)[] m_placed;
    readonly DrawList m_list = new();

    FigureModel(FigureRig rig)
    {
        m_rig = rig;
        foreach (var (index, parameter) in rig.Parameters.Index())
            m_parameterIndex[parameter.Id] = index;
        foreach (var part in rig.Parts)
            m_opacities[part.Id] = 1;
        m_values = [.. rig.Parameters.Select(parameter => parameter.Rest)];
        m_saved = [.. m_values];
        m_placed = new (Matrix3x2, float)[rig.Parts.Count];
        Matrix = CanvasProjection;
        Update();
    }

    /// <summary>Model space runs from 0 to this both ways, y down.</summary>
    public float CanvasWidth => m_rig.CanvasWidth;

    /// <summary>Takes model space to -1..1 both ways, y up.</summary>
    public Matrix4x4 CanvasProjection =>
        Matrix4x4.CreateScale(2 / CanvasWidth, -2 / CanvasWidth, 1) * Matrix4x4.CreateTranslation(-1, 1, 0);

    /// <summary>Takes model space to the world: usually <see cref="CanvasProjection"/> times an object's placement.</summary>
    public Matrix4x4 Matrix { get; set; }

    /// <exception cref="InvalidDataException">The bytes are no whole figure.</exception>
    public static FigureModel Read(byte[] bytes) => new(FigureRig.Read(bytes));

    public void SetTexture(int index, Texture texture) => m_textures[index] = texture;

    public float Get(string id) => m_parameterIndex.TryGetValue(id, out var index) ? m_values[index] : 0;

    public float RestOf(string id) =>
        m_parameterIndex.TryGetValue(id, out var index) ? m_rig.Parameters[index].Rest : 0;

    /// <summary>Moves a parameter the weight's share of the way to the value, within its range.</summary>
    public void Set(string id, float value, float weight = 1)
    {
        if (!m_parameterIndex.TryGetValue(id, out var index))
            return;
        var parameter = m_rig.Parameters[index];
        m_values[index] = Math.Clamp(float.Lerp(m_values[index], value, weight), parameter.Min, parameter.Max);
    }

    public void Add(string id, float value, float weight = 1) => Set(id, Get(id) + value * weight);

    public void SaveParameters() => m_values.CopyTo(m_saved, 0);

    public void RestoreParameters() => m_saved.CopyTo(m_values, 0);

    public float GetOpacity(string partId) => m_opacities.GetValueOrDefault(partId);

    public void SetOpacity(string partId, float opacity)
    {
        if (m_opacities.ContainsKey(partId))
            m_opacities[partId] = Math.Clamp(opacity, 0, 1);
    }

    /// <summary>Places the parts by the parameters and opacities as they are now.</summary>
    public void Update()
    {
        for (var i = 0; i < m_placed.Length; i++)
        {
            var part = m_rig.Parts[i];
            var (place, alpha) = part.Evaluate(this);
            var parent = part.Parent >= 0 ? m_placed[part.Parent] : (Place: Matrix3x2.Identity, Alpha: 1);
            m_placed[i] = (place * parent.Place, alpha * parent.Alpha * m_opacities[part.Id]);
        }
    }

    /// <summary>Draws into a camera's picture, from its after-render callback.</summary>
    public void Draw(Camera camera)
    {
        if (!Gpu.IsDrawing)
            return;
        m_list.Clear();
        // Depth is flattened away: a figure may stand in the camera's own plane, before its near limit.
        m_list.Projection = camera.ViewProjection * Matrix4x4.CreateScale(1, 1, 0);
        Draw(m_list);
        Gpu.Draw(m_list);
    }

    /// <summary>Adds the parts as last placed, in world coordinates.</summary>
    public void Draw(DrawList list)
    {
        var outer = list.Transform;
        for (var i = 0; i < m_placed.Length; i++)
        {
            var (part, (place, alpha)) = (m_rig.Parts[i], m_placed[i]);
            if (alpha <= 0 || !m_textures.TryGetValue(part.Texture, out var texture))
                continue;
            list.Texture = texture;
            list.Transform = new Matrix4x4(place) * Matrix * outer;
            var source = part.Source;
            list.AddQuad(
                part.Area,
                source with
                {
                    Y = 1 - source.Y,
                    Height = -source.Height,
                },
                Color.White.WithAlpha(alpha)
            );
        }
        list.Transform = outer;
    }

    /// <summary>The parts that have a texture, each with its area, its piece of the texture and its place as last placed.</summary>
    internal IEnumerable<(Rect Area, Rect Source, Matrix3x2 Place, Texture Texture)> TexturedParts()
    {
        for (var i = 0; i < m_placed.Length; i++)
            if (m_textures.TryGetValue(m_rig.Parts[i].Texture, out var texture))
                yield return (m_rig.Parts[i].Area, m_rig.Parts[i].Source, m_placed[i].Place, texture);
    }

    /// <summary>Lets go of the textures, which stay their loader's to free.</summary>
    public void Release() => m_textures.Clear();
}
