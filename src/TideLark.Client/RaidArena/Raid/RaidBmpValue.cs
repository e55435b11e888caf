namespace TideLark.RaidArena;

/// <summary>A number drawn from digit sprites, growing leftwards from its parent's bottom right corner.</summary>
/// <remarks>
/// Each shown cell is as wide as its glyph, and neighbours overlap by half an outline, so that the digits stand as close
/// as a written figure's whatever their widths.
/// </remarks>
public sealed class RaidBmpValue : Component
{
    const int Radix = 10;
    const int CommaGlyph = 10;
    const int GroupLength = 3;

    Sprite[] fontImage = [];
    Image[] valSprite = [];
    Image[] commaSprite = [];
    int digitLimit;
    bool isComma;
    int commaLimit;

    /// <summary>The width of the shown digits and commas, from the first's left edge to the last's right.</summary>
    public float ShownWidth { get; private set; }

    /// <param name="glyphs">The digits 0 to 9, then a comma.</param>
    /// <returns>A number for the caller to place; null without all digits or without room for one.</returns>
    public static RaidBmpValue? Create(Sprite[]? glyphs, int limit, bool withCommas)
    {
        if (glyphs is not { Length: >= Radix } || limit < 1)
            return null;
        var number = new SceneObject(nameof(RaidBmpValue)).Add<RaidBmpValue>();
        number.Initialize(glyphs, limit, withCommas && glyphs.Length > CommaGlyph);
        return number;
    }

    /// <summary>Makes a number without commas that stands in the middle of <paramref name="parent"/>.</summary>
    public static RaidBmpValue? CreateCentred(Sprite[] glyphs, int limit, int value, SceneObject parent)
    {
        if (Create(glyphs, limit, withCommas: false) is not { } number)
            return null;
        number.Object.SetParent(parent);
        number.SetValue(value);
        number.Object.Size(new Vector2(number.ShownWidth, glyphs[0].Size.Y)).At(Anchor.Center);
        return number;
    }

    /// <summary>Shows as many of the lowest digits as there are cells; a negative value changes nothing.</summary>
    public void SetValue(int value)
    {
        if (value < 0)
            return;
        var filled = 0;
        for (var i = 0; i < digitLimit; i++, value /= Radix)
        {
            var isUsed = i == 0 || value > 0;
            valSprite[i].Sprite = fontImage[value % Radix];
            valSprite[i].Object.SetActive(isUsed);
            filled += isUsed ? 1 : 0;
        }
        for (var i = 0; isComma && i < commaLimit; i++)
            commaSprite[i].Object.SetActive(i < numComma(filled));
        Lay(filled);
    }

    static int numComma(int digits) => Math.Clamp((digits - 1) / GroupLength, 0, 3);

    /// <summary>Whether a comma stands before (to the left of) the digit at a place.</summary>
    bool HasCommaBefore(int place) =>
        isComma && place > 0 && place % GroupLength == 0 && place / GroupLength <= commaLimit;

    void Initialize(Sprite[] glyphs, int limit, bool withCommas)
    {
        (fontImage, digitLimit, isComma, commaLimit) = (glyphs, limit, withCommas, numComma(limit));
        (valSprite, commaSprite) = (new Image[limit], new Image[commaLimit]);
        Object.Size(0).At(Anchor.BottomRight);
        for (var place = 0; place < limit; place++)
        {
            if (HasCommaBefore(place))
            {
                var comma = commaSprite[place / GroupLength - 1] = AddCell("comma", glyphs[CommaGlyph]);
                comma.Object.Rect.Pivot = new(1, 0.5f);
            }
            valSprite[place] = AddCell($"{place}", glyphs[0]);
        }

        Image AddCell(string name, Sprite glyph)
        {
            Kit.Image(out var cell, glyph).Named(name).At(Anchor.BottomRight).Hidden().Enter(Object);
            return cell;
        }
    }

    /// <summary>Sets the shown cells right to left, each as wide as its glyph.</summary>
    void Lay(int filled)
    {
        var (x, overlap) = (0f, TightDigits.Overlap(fontImage[0].Size.Y));
        for (var place = 0; place < filled; place++)
        {
            if (HasCommaBefore(place))
                Place(commaSprite[place / GroupLength - 1]);
            Place(valSprite[place]);
        }
        ShownWidth = filled > 0 ? overlap - x : 0;

        void Place(Image cell)
        {
            var size = cell.Sprite!.Size;
            cell.Object.Rect.SizeDelta = size;
            cell.Object.Rect.AnchoredPosition = new(x, 0);
            x -= size.X - overlap;
        }
    }
}
