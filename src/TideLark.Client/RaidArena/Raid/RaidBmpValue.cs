namespace TideLark.RaidArena;

/// <summary>A number drawn from digit sprites, growing leftwards from its parent's bottom right corner.</summary>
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
        var size = glyphs[0].Size * new Vector2(number.valSprite.Count(cell => cell.Object.ActiveSelf), 1);
        number.Object.Size(size).At(Anchor.Center);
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
    }

    static int numComma(int digits) => Math.Clamp((digits - 1) / GroupLength, 0, 3);

    void Initialize(Sprite[] glyphs, int limit, bool withCommas)
    {
        (fontImage, digitLimit, isComma, commaLimit) = (glyphs, limit, withCommas, numComma(limit));
        (valSprite, commaSprite) = (new Image[limit], new Image[commaLimit]);
        Object.Size(0).At(Anchor.BottomRight);
        var x = 0f;
        for (var place = 0; place < limit; place++)
        {
            if (isComma && place > 0 && place % GroupLength == 0 && place / GroupLength <= commaLimit)
            {
                var comma = commaSprite[place / GroupLength - 1] = AddCell("comma", glyphs[CommaGlyph]);
                comma.Object.Rect.Pivot = new(1, 0.5f);
            }
            valSprite[place] = AddCell($"{place}", glyphs[0]);
        }

        Image AddCell(string name, Sprite glyph)
        {
            Kit.Image(out var cell, glyph).Named(name).At(Anchor.BottomRight, x, 0).Hidden().Enter(Object);
            x -= glyph.Size.X;
            return cell;
        }
    }
}
