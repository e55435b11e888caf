namespace TideLark.Engine;

/// <summary>A figure's "model.json": the files of its folder, and how it starts out.</summary>
public sealed class FigureSettings
{
    public const string FileName = "model.json";

    /// <summary>Follows the names of the model file and the motion files where they are stored.</summary>
    public const string StoredSuffix = ".bytes";

    public string? ModelFile { get; set; }
    public List<string> TextureFiles { get; init; } = [];
    public List<FigureExpressionFile> Expressions { get; init; } = [];
    public List<FigureMotionGroup> MotionGroups { get; init; } = [];
    public List<FigureValue> InitialParameters { get; init; } = [];
    public List<FigureValue> InitialOpacities { get; init; } = [];
    public string? PhysicsFile { get; set; }
    public string? PoseFile { get; set; }

    /// <exception cref="InvalidDataException">The text is no figure's settings.</exception>
    public static FigureSettings Read(string json) =>
        FileJson.Read<FigureSettings>(System.Text.Encoding.UTF8.GetBytes(json));
}

/// <summary>A number for a parameter or a part.</summary>
public sealed record FigureValue(string Id, float Value)
{
    public static implicit operator FigureValue((string Id, float Value) pair) => new(pair.Id, pair.Value);
}

/// <summary>Where a named expression is stored.</summary>
public sealed record FigureExpressionFile(string Name, string File);

/// <summary>Motion files that belong together.</summary>
public sealed record FigureMotionGroup(string Name, List<string> Files);
