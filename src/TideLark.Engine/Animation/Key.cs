namespace TideLark.Engine;

/// <summary>
/// A value at a time, written as a tuple: <c>(time, value)</c>, <c>(time, x, y)</c>, <c>(time, x, y, z)</c>, or a time
/// with a vector, colour or flag. <see cref="Eased"/> shapes the way from the key before.
/// </summary>
public readonly record struct Key(float Time, Vector4 Value, Ease? Ease = null)
{
    /// <summary>Given as x and y only, so a scale keeps its depth.</summary>
    internal bool IsPair { get; init; }

    public static implicit operator Key((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator Key((float Time, bool On) key) => (key.Time, key.On ? 1f : 0f);

    public static implicit operator Key((float Time, float X, float Y) key) =>
        new(key.Time, new Vector4(key.X, key.Y, 0, 0)) { IsPair = true };

    public static implicit operator Key((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector4(key.X, key.Y, key.Z, 0));

    public static implicit operator Key((float Time, Vector2 Value) key) => (key.Time, key.Value.X, key.Value.Y);

    public static implicit operator Key((float Time, Vector3 Value) key) => new(key.Time, new Vector4(key.Value, 0));

    public static implicit operator Key((float Time, Quaternion Value) key) => new(key.Time, key.Value.AsVector4());

    public static implicit operator Key((float Time, Color Value) key) =>
        new(key.Time, new Vector4(key.Value.R, key.Value.G, key.Value.B, key.Value.A));

    // A literal 0 converts to any enum, which would make (time, x, 0) ambiguous; so eases are added by a call.
    public static Key Eased(Key key, Ease ease) => key with { Ease = ease };
}
