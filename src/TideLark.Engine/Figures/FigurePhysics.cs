namespace TideLark.Engine;

/// <summary>A parameter, from -1 to 1, that trails behind the weighted sum of others and stirs in the breeze.</summary>
/// <param name="Stiffness">Higher swings faster.</param>
/// <param name="Damping">Higher comes to rest sooner.</param>
public sealed record FigureStrand(
    string Output,
    List<FigureValue> Inputs,
    float Stiffness = 40,
    float Damping = 5,
    float Breeze = 0.2f
);

/// <summary>The sway of a figure's hair: a damped spring for each strand.</summary>
public sealed class FigurePhysics(List<FigureStrand> strands)
{
    const float LongestStep = 1 / 120f;
    const float BreezeRadiansPerSecond = 1.7f;

    readonly (float Position, float Velocity)?[] m_springs = new (float, float)?[strands.Count];

    /// <exception cref="InvalidDataException">The bytes are no list of strands.</exception>
    public static FigurePhysics Read(byte[] bytes) => new(FileJson.Read<List<FigureStrand>>(bytes));

    public void Update(FigureModel model)
    {
        for (var i = 0; i < strands.Count; i++)
        {
            var strand = strands[i];
            var anchor = 0f;
            foreach (var (id, weight) in strand.Inputs)
                anchor += model.Get(id) * weight;

            var (position, velocity) = m_springs[i] ?? (anchor, 0);
            for (var left = FrameClock.Delta; left > 0; left -= LongestStep)
            {
                var step = Math.Min(left, LongestStep);
                velocity += ((anchor - position) * strand.Stiffness - velocity * strand.Damping) * step;
                position += velocity * step;
            }
            m_springs[i] = (position, velocity);

            var breeze = (float)Math.Sin(FrameClock.PreciseNow * BreezeRadiansPerSecond + i);
            model.Set(strand.Output, position - anchor + strand.Breeze * breeze);
        }
    }
}
