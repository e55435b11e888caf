/*
 * Draws the ten digit sprites once for all instances, and shows a level by putting two of them
 * into a tens image and a units image.
 */
namespace TideLark.Cards;

/// <summary>A character's level as two brass digits.</summary>
public sealed class CharacterListItemLevel : Component
{
    const int Digits = 10;

    static readonly Vector2 s_digitSize = new(21, 32);
    /// <summary>
    /// Must stay below s_digitSize: static fields are initialised in textual order, and Digit reads
    /// that size.
    /// </summary>
    static readonly Sprite[] s_digits = [.. Enumerable.Range(0, Digits).Select(Digit)];

    [Wired]
    Image m_image10sPlace = null!,
        m_imageUnitsPlace = null!;

    [Wired]
    Sprite[] m_numSprites = [];

    /// <summary>A number that does not fit changes nothing.</summary>
    public void Render(int number)
    {
        // The range is 0 to 99. 47 gives sprites 4 and 7, and 5 gives 0 and 5, so the leading zero
        // shows; 100 or -1 leaves the previous digits standing.
        if (number is >= 0 and < Digits * Digits)
            (m_image10sPlace.Sprite, m_imageUnitsPlace.Sprite) = (
                m_numSprites[number / Digits],
                m_numSprites[number % Digits]
            );
    }

    [Template]
    static void Build(SceneObject root, CharacterListItemLevel level)
    {
        level.m_numSprites = s_digits;
        root.Size(80, s_digitSize.Y)
            .Row(
                0,
                Kit.Note("CHARACTER_LEVEL").Tint(Theme.Mist).OneLine(),
                Kit.Space(4),
                Kit.Image(out level.m_image10sPlace, s_digits[0]),
                Kit.Image(out level.m_imageUnitsPlace, s_digits[0])
            );
    }

    static Sprite Digit(int digit) =>
        Brush.Skin($"Level{digit}", s_digitSize.X, s_digitSize.Y, 0, brush =>
            brush.Figure($"{digit}", Theme.Brass, s_digitSize.Y)
        );
}
