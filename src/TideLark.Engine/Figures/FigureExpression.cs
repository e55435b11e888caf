namespace TideLark.Engine;

/// <summary>Offsets that are added to parameters for as long as the expression is held.</summary>
public sealed record FigureExpression(List<FigureValue> Offsets, int FadeMilliseconds = 150) : IFigureMotion
{
    public float Length => float.PositiveInfinity;

    /// <exception cref="InvalidDataException">The bytes are no expression.</exception>
    public static FigureExpression Read(byte[] bytes) => FileJson.Read<FigureExpression>(bytes);

    public void Apply(FigureModel model, float time, float arrival, float? departure)
    {
        foreach (var (id, offset) in Offsets)
            model.Add(id, offset, arrival * (1 - (departure ?? 0)));
    }
}
