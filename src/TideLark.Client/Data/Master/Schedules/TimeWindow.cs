namespace TideLark.Data.Master;

/// <summary>A stretch of wall-clock time that includes its start but not its end.</summary>
public readonly record struct TimeWindow(DateTime Start, DateTime End)
{
    public bool Contains(DateTime time) => Start <= time && time < End;
}
