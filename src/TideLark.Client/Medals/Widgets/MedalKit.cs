namespace TideLark.Medals;

/// <summary>Pieces of layout that the medal screen's tabs and popups share.</summary>
static class MedalKit
{
    /// <summary>The most effects that a medal has.</summary>
    public const int EffectCount = 3;

    /// <summary>
    /// A row for each effect, with its name on the left and its value on the right, no smaller on the screen than the
    /// given pixels; each row holds a line of that size at the window's shape.
    /// </summary>
    public static SceneObject[] EffectRows(
        out CommonTextUI[] names,
        out CommonTextUI[] values,
        float fontSize,
        float leastPixels = CommonTextUI.LeastSize
    )
    {
        var (nameTexts, valueTexts) = (names, values) = (new CommonTextUI[EffectCount], new CommonTextUI[EffectCount]);
        var height = MathF.Max(fontSize + 6, MathF.Ceiling(CommonTextUI.Units(leastPixels) * TextBlock.LineHeight));
        return Kit.Repeat(EffectCount, row =>
            Kit.Row(
                    4,
                    Kit.Caption(out nameTexts[row])
                        .FontSize(fontSize)
                        .AtLeast(leastPixels)
                        .OneLine()
                        .Align(Anchor.Left)
                        .Flex(),
                    Kit.Number(out valueTexts[row]).Says("").FontSize(fontSize).AtLeast(leastPixels)
                )
                .Height(height)
        );
    }

    /// <summary>
    /// Colours an effect's name: the extra effect that the medal drew in sea-glass, as the drawn medal's popup marks it,
    /// and a main one of its kind as a caption, so that two effects that raise the same figure read apart.
    /// </summary>
    public static void MarkEffectKind(CommonTextUI name, UserBuffEntity? buff) =>
        name.Color = buff?.effect_index == UserMedalDataEntity.EffectIndex.RANDOM_1 ? Theme.Glass : Theme.Mist;

    /// <summary>
    /// Says so in the first row when a medal has no effects, as a blank medal made to be fed to others: its rows would
    /// otherwise stand empty, as if its lines had failed to load. The saying takes the first row's value place and the
    /// second row too, where it may go on to a second line, so that it stays whole where a window's shape makes its
    /// type wider.
    /// </summary>
    public static void SayWhenNoEffects(CommonTextUI[] names, CommonTextUI[] values)
    {
        var none = Array.TrueForAll(names, name => name.Text.Length == 0);
        if (none)
            (names[0].LabelId, values[0].Text) = ("MEDAL_EFFECT_NONE", "");
        values[0].Object.SetActive(!none);
        var (first, second) = (names[0].Object.Parent!, names[1].Object.Parent!);
        names[0].Wrap = none;
        first.Height(second.Rect.Height * (none ? 2 : 1));
        second.SetActive(!none);
    }

    /// <summary>An unseen place for an icon.</summary>
    public static SceneObject Place(out SceneObject place, float side = MedalThumbnailSummary.Side) =>
        place = Kit.Group().Size(side);

    /// <summary>A tab's whole area, a column.</summary>
    public static SceneObject Sheet(this SceneObject root, params SceneObject[] rows) =>
        root.Fill().Children(Kit.Panel(rows).Padding(Theme.Margin).Fill());

    /// <summary>Shows one of two objects and hides the other.</summary>
    public static void Switch(bool showFirst, SceneObject first, SceneObject second)
    {
        first.SetActive(showFirst);
        second.SetActive(!showFirst);
    }
}
