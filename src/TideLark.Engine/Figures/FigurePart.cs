namespace TideLark.Engine;

/// <summary>
/// A textured quad of a figure, or a bare joint. Places are in model space (y down) with the figure at rest. A part
/// shares its parent's movement and opacity. The times of its keys are values of the parameter named.
/// </summary>
public sealed class FigurePart
{
    /// <summary>Marks a part without a texture, or without a parent.</summary>
    public const int None = -1;

    /// <summary>Parts may share an id, and then share their opacity.</summary>
    public string Id { get; init; } = "";
    public int Parent { get; init; } = None;
    public int Texture { get; init; } = None;
    public Rect Area { get; init; }

    /// <summary>The piece of the texture, in fractions from its top left, so that a replacement may differ in size.</summary>
    public Rect Source { get; init; } = Rect.Unit;
    public Vector2 Pivot { get; set; }
    public List<FigureDrive> Drives { get; init; } = [];

    /// <summary>The point that the part turns, leans and scales about; at first the middle of its area.</summary>
    public FigurePart About(float x, float y)
    {
        Pivot = new(x, y);
        return this;
    }

    public FigurePart Move(string parameter, params Key[] keys) => Add(parameter, FigureEffect.Move, keys);

    /// <summary>Degrees, clockwise as seen.</summary>
    public FigurePart Turn(string parameter, params Key[] keys) => Add(parameter, FigureEffect.Turn, keys);

    /// <summary>Degrees by which what hangs below the pivot slants to the right, as hair does.</summary>
    public FigurePart Lean(string parameter, params Key[] keys) => Add(parameter, FigureEffect.Lean, keys);

    public FigurePart Scale(string parameter, params Key[] keys) => Add(parameter, FigureEffect.Scale, keys);

    public FigurePart Fade(string parameter, params Key[] keys) => Add(parameter, FigureEffect.Fade, keys);

    internal (Matrix3x2 Place, float Alpha) Evaluate(FigureModel model)
    {
        var (offset, scale, turn, lean, alpha) = (Vector2.Zero, Vector2.One, 0f, 0f, 1f);
        foreach (var (parameter, effect, curve) in Drives)
        {
            var value = curve.At(model.Get(parameter));
            switch (effect)
            {
                case FigureEffect.Move:
                    offset += value.AsVector2();
                    break;
                case FigureEffect.Turn:
                    turn += float.DegreesToRadians(value.X);
                    break;
                case FigureEffect.Lean:
                    lean += float.DegreesToRadians(value.X);
                    break;
                case FigureEffect.Scale:
                    scale *= value.AsVector2();
                    break;
                case FigureEffect.Fade:
                    alpha *= Math.Clamp(value.X, 0, 1);
                    break;
            }
        }
        var place =
            Matrix3x2.CreateScale(scale, Pivot)
            * Matrix3x2.CreateSkew(lean, 0, Pivot)
            * Matrix3x2.CreateRotation(turn, Pivot)
            * Matrix3x2.CreateTranslation(offset);
        return (place, alpha);
    }

    FigurePart Add(string parameter, FigureEffect effect, Key[] keys)
    {
        Drives.Add(new(parameter, effect, new Curve(keys)));
        return this;
    }
}

/// <summary>What a parameter does to a part.</summary>
public enum FigureEffect
{
    Move,
    Turn,
    Lean,
    Scale,
    Fade,
}

/// <summary>A parameter's hold on a part.</summary>
public sealed record FigureDrive(string Parameter, FigureEffect Effect, Curve Curve);
