namespace TideLark.Engine;

/// <summary>Writes the files of a figure's folder. Parts are drawn in the order they are added.</summary>
public sealed class FigureWriter(float canvasWidth)
{
    readonly FigureRig m_rig = new(canvasWidth, [.. FigureParameter.Standard], []);
    readonly FigureSettings m_settings = new() { ModelFile = "figure.rig" };
    readonly Dictionary<string, byte[]> m_files = [];
    readonly List<Texture> m_textures = [];
    readonly List<FigureStrand> m_strands = [];
    readonly List<string[]> m_poseGroups = [];

    /// <summary>Declares a parameter besides the standard ones.</summary>
    public FigureWriter Parameter(string id, float min = 0, float max = 1, float rest = 0) =>
        With(() => m_rig.Parameters.Add(new(id, min, max, rest)));

    /// <summary>A part that shows nothing and carries others.</summary>
    public FigurePart Joint(string id, float x, float y, FigurePart? parent = null) =>
        Add(
            new FigurePart
            {
                Id = id,
                Parent = IndexOf(parent),
                Pivot = new(x, y),
            }
        );

    /// <param name="source">The piece of the texture in pixels from its top left; all of it unless given.</param>
    public FigurePart Part(string id, Texture texture, Rect area, FigurePart? parent = null, Rect? source = null)
    {
        if (!m_textures.Contains(texture))
        {
            m_settings.TextureFiles.Add($"texture_{m_textures.Count:00}.png");
            m_textures.Add(texture);
        }
        return Add(
            new FigurePart
            {
                Id = id,
                Parent = IndexOf(parent),
                Texture = m_textures.IndexOf(texture),
                Area = area,
                Source = source is { } piece
                    ? new Rect(piece.Min / texture.Size, piece.Size / texture.Size)
                    : Rect.Unit,
                Pivot = area.Center,
            }
        );
    }

    public FigureWriter Hidden(string partId) => With(() => m_settings.InitialOpacities.Add((partId, 0)));

    public FigureWriter Motion(string name, FigureMotion motion, string group = "")
    {
        if (m_settings.MotionGroups.Find(known => known.Name == group) is not { } files)
            m_settings.MotionGroups.Add(files = new(group, []));
        files.Files.Add($"motions/{name}.mtn");
        return With(() => m_files[files.Files[^1] + FigureSettings.StoredSuffix] = motion.ToBytes());
    }

    public FigureWriter Expression(string name, params FigureValue[] offsets) =>
        With(() =>
            m_settings.Expressions.Add(new(name, Store($"expressions/{name}.json", new FigureExpression([.. offsets]))))
        );

    /// <summary>Adds a swaying strand, and declares its output parameter.</summary>
    public FigureWriter Sway(FigureStrand strand)
    {
        m_strands.Add(strand);
        m_settings.PhysicsFile = Store("physics.json", m_strands);
        return Parameter(strand.Output, -1, 1);
    }

    /// <summary>Makes the parts a pose group, of which just one shows.</summary>
    public FigureWriter OneOf(params string[] partIds)
    {
        m_poseGroups.Add(partIds);
        return With(() => m_settings.PoseFile = Store("pose.json", m_poseGroups));
    }

    /// <summary>Puts every file into a bundle, named by its path within the figure's folder after the prefix.</summary>
    public void AddTo(BundleWriter bundle, string prefix = "")
    {
        bundle.AddBytes(prefix + FigureSettings.FileName, FileJson.Write(m_settings));
        bundle.AddBytes(prefix + m_settings.ModelFile + FigureSettings.StoredSuffix, m_rig.ToBytes());
        foreach (var (file, texture) in m_settings.TextureFiles.Zip(m_textures))
            bundle.AddPicture(prefix + file, texture);
        foreach (var (file, bytes) in m_files)
            bundle.AddBytes(prefix + file, bytes);
    }

    int IndexOf(FigurePart? part) => part is null ? FigurePart.None : m_rig.Parts.IndexOf(part);

    FigurePart Add(FigurePart part)
    {
        m_rig.Parts.Add(part);
        return part;
    }

    string Store<T>(string file, T value)
    {
        m_files[file] = FileJson.Write(value);
        return file;
    }

    FigureWriter With(Action change)
    {
        change();
        return this;
    }
}
