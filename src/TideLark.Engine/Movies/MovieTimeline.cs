namespace TideLark.Engine;

/// <summary>The index of a movie file: its format, its layers from back to front, and its cue points.</summary>
sealed record MovieTimeline(int Width, int Height, float FrameRate, int FrameCount)
{
    public const string EntryName = "movie.json";
    public const string SoundEntryName = "sound.wav";

    public int StillCount { get; set; }
    public SoundFormat? Sound { get; set; }
    public List<MovieLayer> Layers { get; init; } = [];
    public List<MovieCuePoint> CuePoints { get; init; } = [];

    public static string StillEntryName(int index) => $"stills/{index}";

    public void Validate()
    {
        var layersFit = Layers.Index().All(layer => layer.Item.Parent < layer.Index && layer.Item.Still < StillCount);
        if (Width <= 0 || Height <= 0 || FrameRate <= 0 || FrameCount <= 0 || !layersFit)
            throw new InvalidDataException("The movie's timeline is inconsistent.");
    }
}

/// <summary>A named frame of a movie.</summary>
public sealed record MovieCuePoint(int Frame, string Name);
