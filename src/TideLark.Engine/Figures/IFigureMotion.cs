namespace TideLark.Engine;

/// <summary>What a <see cref="FigureQueue"/> plays: a motion or an expression.</summary>
public interface IFigureMotion
{
    /// <summary>In seconds; infinite for something that is held.</summary>
    float Length { get; }

    /// <summary>The fade in and out for a caller that names none.</summary>
    int FadeMilliseconds { get; }

    /// <param name="arrival">Rises from 0 to 1 as it fades in.</param>
    /// <param name="departure">Rises from 0 to 1 once another has taken over; null until then.</param>
    void Apply(FigureModel model, float time, float arrival, float? departure);
}
