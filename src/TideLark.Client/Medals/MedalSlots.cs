namespace TideLark.Medals;

/// <summary>A number for each of a card's two medal slots; 0 stands for an empty slot.</summary>
public record struct MedalSlots(int Octo, int Hexa)
{
    public static IReadOnlyList<MedalShapeType> Shapes { get; } = [MedalShapeType.Octo, MedalShapeType.Hexa];

    /// <summary>A shape that has no slot reads 0 and cannot be set.</summary>
    public int this[MedalShapeType shape]
    {
        readonly get =>
            shape == MedalShapeType.Octo ? Octo
            : shape == MedalShapeType.Hexa ? Hexa
            : 0;
        set =>
            (Octo, Hexa) = (shape == MedalShapeType.Octo ? value : Octo, shape == MedalShapeType.Hexa ? value : Hexa);
    }
}
