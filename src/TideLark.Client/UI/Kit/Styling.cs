namespace TideLark.UI;

/// <summary>Fluent steps that change how an object of a layout looks and reacts. Each returns the object.</summary>
public static class Styling
{
    const float DefaultOutline = 3;

    extension(SceneObject item)
    {
        /// <summary>Shows a sprite on the object itself, behind its children.</summary>
        public SceneObject Skin(Sprite? sprite) => item.Ensure<Image>(image => image.Sprite = sprite);

        /// <summary>Colours the object's image or text.</summary>
        public SceneObject Tint(Color color) => item.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Fades the object with all below it.</summary>
        public SceneObject Alpha(float alpha) => item.Ensure<AlphaGroup>(group => group.Alpha = alpha);

        /// <summary>
        /// Lets the controls on and below the object take taps, or turns them all off for a while that they would ignore a
        /// tap: the kit's controls are drawn disabled meanwhile (<see cref="ControlLook"/>), so that none looks pressable
        /// while a tap on it is dropped.
        /// </summary>
        public SceneObject TakeTaps(bool takes)
        {
            if (item.Get<AlphaGroup>() is { } group)
                group.Interactable = takes;
            else if (!takes)
                item.Add<AlphaGroup>().Interactable = false;
            return item;
        }

        /// <summary>
        /// Turns the taps of the controls on and below the object off for a while, as <see cref="TakeTaps"/> does, but
        /// holds them and leaves the controls lit: a tap on one of them waits, and lands once they take taps again.
        /// </summary>
        public SceneObject HoldTaps(bool holds)
        {
            item.TakeTaps(!holds);
            if (item.Get<AlphaGroup>() is { } group)
                group.HoldsTaps = true;
            return item;
        }

        /// <summary>Makes an image add its light to what is behind it.</summary>
        public SceneObject Additive() => item.Set<Graphic>(graphic => graphic.Additive = true);

        /// <summary>Keeps a picture's shape and crops it to the rectangle, keeping the given side.</summary>
        public SceneObject Cover(Anchor keep = Anchor.Center) =>
            item.Set<Image>(image => (image.Fit, image.Align) = (ImageFit.Cover, keep));

        public SceneObject Rounded(float radius = Theme.CornerRadius) =>
            item.Set<Image>(image => image.CornerRadius = radius);

        /// <summary>Aligns the children of a row, column or grid, else a text or a picture in its rectangle.</summary>
        public SceneObject Align(Anchor anchor) =>
            item.Get<LayoutGroup>() is not null ? item.Set<LayoutGroup>(group => group.Align = anchor)
            : item.Get<Image>() is { Fit: not ImageFit.Stretch } ? item.Set<Image>(image => image.Align = anchor)
            : item.Set<Label>(label => label.Align = anchor);

        /// <summary>Shows a text as it stands, such as a sign or a number, in place of a text key.</summary>
        public SceneObject Says(string text) => item.Set<Label>(label => label.Text = text);

        public SceneObject FontSize(float size) => item.Set<Label>(label => label.FontSize = size);

        public SceneObject Weight(FontWeight weight) => item.Set<Label>(label => label.Weight = weight);

        public SceneObject Bold() => item.Weight(FontWeight.Bold);

        /// <summary>Colours the text on or below the object, such as a button's.</summary>
        public SceneObject TextColor(Color color) => item.Set<Label>(label => label.Color = color);

        /// <summary>Edges a text so that it can be read on any picture.</summary>
        public SceneObject Outline(float width = DefaultOutline, Color? color = null) =>
            item.Set<Label>(label => (label.OutlineWidth, label.OutlineColor) = (width, color ?? Theme.Ink));

        public SceneObject OneLine() => item.Set<Label>(label => label.Wrap = false);

        /// <summary>Marks running words, which are set and shrunk no smaller than the size that reads at length.</summary>
        public SceneObject Reading() => item.Set<CommonTextUI>(text => text.IsReading = true);

        /// <summary>
        /// Keeps a short label no smaller on the screen than the given pixels, above the kit's least: one that stands
        /// beside large figures or flashes by, such as a tag, reads at the size of running words in a 4:3 window too.
        /// </summary>
        public SceneObject AtLeast(float pixels) =>
            item.Set<Label>(label => label.LeastPixels = Math.Max(label.LeastPixels, pixels));

        /// <summary>Cuts a name that may be longer than its box short, with an ellipsis, where it would else run out.</summary>
        public SceneObject Shortened() => item.Set<Label>(label => label.Ellipsis = true);

        /// <summary>Marks a text whose figures are written as plain digits where others carry separators.</summary>
        public SceneObject PlainDigits() => item.With<PlainDigits>();

        /// <summary>Shows tags as they are written; for anything that a player typed.</summary>
        public SceneObject NoMarkup() => item.Set<Label>(label => label.Markup = false);

        /// <summary>Stops the pointer on the object's rectangle, or lets it through.</summary>
        public SceneObject CatchesTaps(bool catches = true) =>
            item.Get<Graphic>() is null
                ? item.With<TapCatcher>(area => area.CatchesTaps = catches)
                : item.Set<Graphic>(graphic => graphic.CatchesTaps = catches);

        /// <summary>
        /// Lets a part of a button that reaches past the button's own plate, as a tag over its edge, take the taps on it
        /// for the button.
        /// </summary>
        public SceneObject TakesControlTaps() => item.Set<Graphic>(graphic => graphic.TakesControlTaps = true);

        /// <summary>Makes any object a button, with the kit's click sound and its pressed and disabled looks.</summary>
        public SceneObject OnClick(Action? clicked = null)
        {
            var button = item.Get<Button>() ?? item.Add<CommonButtonUI>();
            button.Clicked += clicked;
            return item.CatchesTaps().Ensure<ControlLook>(look => look.Control = button);
        }

        public SceneObject OnClick(out CommonButtonUI button, Action? clicked = null) =>
            item.OnClick(clicked).As(out button);

        public SceneObject OnLongPress(Action held) => item.OnClick().Set<Button>(button => button.LongPressed += held);

        /// <summary>Sets a button's click sound; the empty name makes it silent.</summary>
        public SceneObject Sound(string cueName) => item.Set<CommonButtonUI>(button => button.ClickSeName = cueName);

        public SceneObject Disabled() => item.Set<Control>(control => control.Interactable = false);

        /// <summary>Keeps a control's colours while it is not interactable, as a chosen tab should.</summary>
        public SceneObject NeverDim() => item.Set<ControlLook>(look => look.Dims = false);

        /// <summary>Gives a button the small size and text.</summary>
        public SceneObject Small() =>
            item.Size(Theme.SmallButtonSize).Set<CommonTextUI>(text => text.SizeType = CommonTextUI.Size_Type.S);

        /// <summary>Puts an icon before a button's text.</summary>
        public SceneObject WithIcon(Glyph glyph, Color? color = null) => item.WithIcon(out _, glyph, color);

        /// <summary>Puts an icon before a button's text, to be given another picture later.</summary>
        public SceneObject WithIcon(out Image icon, Glyph glyph, Color? color = null)
        {
            item.As(out Label label).Children(Kit.Icon(glyph, label.FontSize, color ?? label.Color).As(out icon));
            icon.Object.SiblingIndex = label.Object.SiblingIndex;
            return item;
        }
    }
}
