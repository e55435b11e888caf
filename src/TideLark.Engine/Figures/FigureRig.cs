namespace TideLark.Engine;

/// <summary>The content of a figure's model file; parts are in drawing order, each after its parent.</summary>
sealed record FigureRig(float CanvasWidth, List<FigureParameter> Parameters, List<FigurePart> Parts)
{
    const string EntryName = "rig.json";

    public static FigureRig Read(byte[] bytes)
    {
        var rig = new Archive(bytes).ReadJson<FigureRig>(EntryName);
        return
            rig.CanvasWidth > 0
            && rig.Parameters.All(parameter => parameter.Min <= parameter.Max)
            && rig.Parts.Index().All(part => part.Item.Parent < part.Index)
            ? rig
            : throw new InvalidDataException("The figure's rig is inconsistent.");
    }

    public byte[] ToBytes()
    {
        var archive = new ArchiveWriter();
        archive.PutJson(EntryName, this);
        return archive.ToBytes();
    }
}
