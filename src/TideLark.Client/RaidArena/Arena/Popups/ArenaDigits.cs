namespace TideLark.RaidArena;

/// <summary>Writes a number into a row of digit images, least significant first.</summary>
public static class ArenaDigits
{
    /// <summary>The digits of a number; 0 and below have one.</summary>
    public static int CountOf(int value) => value < 1 ? 1 : (int)Math.Log10(value) + 1;

    /// <summary>
    /// A row of images, least significant digit first, laid out most significant first. Neighbours overlap by half an
    /// outline, so that their outlines merge as a written figure's do and their faces stand that far apart.
    /// </summary>
    public static SceneObject Row(out Image[] digits, int count, Vector2 size, float gap = 0)
    {
        var images = new Image[count];
        var cells = new SceneObject[count];
        for (var index = 0; index < count; index++)
            cells[count - 1 - index] = Kit.Image(out images[index]).Size(size).Hidden();
        digits = images;
        return Kit.Row(gap - TightDigits.Overlap(size.Y), cells);
    }

    /// <summary>Shows the value's digits from the first image on and hides every later image.</summary>
    public static void Show(Image[] row, Sprite[] sprites, int value, int first = 0)
    {
        var (remaining, count) = (Math.Max(0, value), CountOf(value));
        for (var index = first; index < row.Length; index++)
        {
            var isDigit = index - first < count;
            if (isDigit)
            {
                Put(row[index], sprites[remaining % 10]);
                remaining /= 10;
            }
            row[index].Object.SetActive(isDigit);
        }
    }

    /// <summary>Sets a digit and narrows its image to the digit's own width at the row's height.</summary>
    public static void Put(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        var size = image.Object.Rect.SizeDelta;
        image.Object.Rect.SizeDelta = size with { X = size.Y * sprite.Size.X / sprite.Size.Y };
    }

    public static void HideAll(Image[] row)
    {
        foreach (var image in row)
            image.Object.SetActive(false);
    }
}
