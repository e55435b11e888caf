namespace TideLark.Testing;

partial class ScreenLint
{
    public const string TagOnPlate = "tag touching a sign or a plate";
    public const string BadgeOnButton = "badge on a neighbouring button";
    public const string BadgeOnIcon = "badge on its button's icon";
    public const string BadgeOnWords = "badge on its button's words";
    public const string TextOnMark = "text on a mark";
    public const string PlateOnMark = "plate on a mark";
    public const string TagOnEmblem = "tag on an emblem";
    public const string TagOnHeader = "tag touching the header's foot";
    public const string TextOnTag = "text touching a tag";

    /// <summary>The least air, in pixels, between a tag's plate and the letters beside it on its line.</summary>
    const float TagAir = 3;

    /// <summary>
    /// The least air, in pixels, between a tag and a line of letters above or below it: a card's level 4 over its Support
    /// tag ran into it.
    /// </summary>
    const float StackedTagAir = 5;

    /// <summary>The most that an emblem covers, against the tag over it: larger, it is a picture that the tag may label.</summary>
    const float EmblemShare = 3;

    /// <summary>One of the kit's icons among words, which a player reads with them, as a coin beside a price.</summary>
    static bool IsMark(Seen seen) => CommonTutorialHand.IsMark(seen.Graphic);

    /// <summary>Whether an object is a badge or a part of one.</summary>
    static bool IsOfBadge(SceneObject item) =>
        IsOrIsWithin(item, at => at.Get<Image>() is { Sprite: var sprite } && sprite == Skins.Badge);

    /// <summary>
    /// A tag that points at what a sign offers ("Event on now!"), with its pointer, whose paint comes within
    /// <see cref="Tolerance"/> of a sign's or a plate's paint: it stands on the sign rather than over it. The pictures are
    /// judged by their painted pixels, since a sign's picture leaves clear room round its plate.
    /// </summary>
    static IEnumerable<LintFinding> TagsOnPlates(string view, List<Seen> drawn)
    {
        foreach (var tag in drawn.Where(seen => IsTag(seen.Graphic)))
        {
            // Only a tag with a pointer stands over what it names; one without, as "READY" on a portrait's edge, is
            // pinned to it.
            if (!HasPointer(tag, drawn))
                continue;
            var parts = drawn.Where(seen => seen.Graphic.Object.IsWithin(tag.Graphic.Object) && IsPicture(seen));
            // A tag that lies wholly on a plate, as "NEW" in an entry's corner, is that plate's label, and may lie on
            // what the plate holds.
            var labelled = drawn
                .Where(plate => IsPicture(plate) && !IsGround(plate) && Contains(plate.Visible, tag.Visible))
                .Select(plate => plate.Graphic.Object)
                .ToList();
            foreach (var other in drawn)
            {
                if (
                    !IsPicture(other)
                    // A popup's plate over the room hides the tag; it does not stand beside it.
                    || other.Item.Canvas != tag.Item.Canvas
                    || AreKin(tag, other)
                    || other.Item.Alpha < Opaque
                    || IsGround(other)
                    || labelled.Exists(plate => other.Graphic.Object.IsWithin(plate))
                )
                    continue;
                if (parts.FirstOrDefault(part => Touch(part, other, Tolerance)) is { Graphic: not null } touching)
                {
                    yield return new(
                        view,
                        TagOnPlate,
                        PlainText(TagWords(tag)),
                        touching.Visible,
                        Describe(other.Graphic)
                    );
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A speaker's name tag on the top edge of voice words under the header, or a tag pointing at what a sign offers,
    /// that reaches within the kit's small gap of the header's foot: it reads as hung from the header's line.
    /// </summary>
    static IEnumerable<LintFinding> TagsUnderHeader(string view, List<Seen> drawn)
    {
        if (
            World.Current.FindComponent<HeaderMenuUI>() is not { Object.ActiveInHierarchy: true } header
            || header.Object.GetInParent<Canvas>() is not { ScaleFactor: > 0 and var pixels }
        )
            yield break;
        var bar = UIGeometry.ScreenRect(header.Object);
        var gap = Theme.SmallGap * pixels - Tolerance;
        foreach (
            var tag in drawn.Where(seen =>
                IsTag(seen.Graphic)
                && (seen.Graphic.Object.GetInParent<TalkCaption>() is not null || HasPointer(seen, drawn))
            )
        )
        {
            var shown = tag.Visible;
            if (
                tag.Item.Alpha >= Opaque
                && shown.X < bar.XMax
                && bar.X < shown.XMax
                && shown.Y < bar.Y
                && shown.YMax > bar.Y - gap
            )
                yield return new(view, TagOnHeader, PlainText(TagWords(tag)), shown, header.Object.Name);
        }
    }

    /// <summary>
    /// A text that is not a tag's own words and whose letters come within <see cref="TagAir"/> of the tag's plate on
    /// its line, or within <see cref="StackedTagAir"/> above or below it, short of lying on it as the overlaps see: a tag
    /// is a plate of words, and a text that touches it reads as run into it. Any plate of words on the kit's pill counts,
    /// the kit's own tag or one sized to a portrait's foot.
    /// </summary>
    static IEnumerable<LintFinding> TextsOnTags(string view, List<Seen> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var tag = drawn[i];
            if (!IsWordTag(tag))
                continue;
            var own = TagWords(tag);
            for (var j = 0; j < drawn.Count; j++)
            {
                var text = drawn[j];
                if (
                    text.Graphic is not Label { Text: var words } label
                    || string.IsNullOrWhiteSpace(words)
                    || label == own
                    || AreKin(tag, text)
                    || IsPlatesName(tag, text)
                    || IsOnPlateApart(text, tag)
                    || text.Item.Canvas != tag.Item.Canvas
                    || IsPassing(text.Graphic.Object)
                    || IsPassing(tag.Graphic.Object)
                )
                    continue;
                var (letters, plate) = (text.Visible, tag.Visible);
                var across = Math.Max(plate.X - letters.XMax, letters.X - plate.XMax);
                var down = Math.Max(plate.Y - letters.YMax, letters.Y - plate.YMax);
                // Deeper in both ways, a text and a plate lie on each other, as the overlaps find.
                if (across < -Tolerance && down < -Tolerance)
                    continue;
                var isTouching = across < -1 ? down < StackedTagAir : down < -1 && across < TagAir;
                // A popup's plate drawn between the two hides the lower one.
                var lower = i < j ? plate : letters;
                var between = drawn[(Math.Min(i, j) + 1)..Math.Max(i, j)];
                if (isTouching && !between.Exists(cover => IsCover(cover) && Contains(cover.Visible, lower)))
                    yield return new(view, TextOnTag, Subject(label), letters, PlainText(own));
            }
        }
    }

    /// <summary>
    /// Whether the tag names the plate that the text's words lie on, as a speaker's name on the edge of the words' plate:
    /// the two are read together, and the plate's padding keeps them apart.
    /// </summary>
    static bool IsPlatesName(Seen tag, Seen text) =>
        tag.Graphic.Object.Parent is { } plate && plate.Get<Image>() is not null && text.Graphic.Object.IsWithin(plate);

    /// <summary>
    /// Whether the text lies on a plate of its own that does not hold the tag, as a ribbon's words: its plate stands
    /// between them, and how it meets the tag is a matter of plates.
    /// </summary>
    static bool IsOnPlateApart(Seen text, Seen tag)
    {
        for (var at = text.Graphic.Object.Parent; at is not null && at.Get<Canvas>() is null; at = at.Parent)
            if (at.Get<Image>() is not null && !tag.Graphic.Object.IsWithin(at))
                return true;
        return false;
    }

    /// <summary>A plate of words on the kit's pill: its words are its only text.</summary>
    static bool IsWordTag(Seen seen) =>
        seen.Graphic is Image { Sprite: var sprite }
        && sprite == Skins.Pill
        && seen.Graphic.Object.GetInChildren<Label>() is { Text.Length: > 0 };

    /// <summary>Whether a tag is drawn with a pointer under its plate, as one standing over what it names.</summary>
    static bool HasPointer(Seen tag, List<Seen> drawn) =>
        drawn.Count(seen => seen.Graphic.Object.IsWithin(tag.Graphic.Object) && IsPicture(seen)) >= 2;

    /// <summary>
    /// A tag without a pointer, as "NEW" on a card, whose painted pixels lie on those of an emblem: a small picture that
    /// is not the plate the tag lies wholly on, as the card's grade beside its picture. The emblem reads as hidden under
    /// the tag. A tag with a pointer is held clear of every plate (see <see cref="TagsOnPlates"/>).
    /// </summary>
    static IEnumerable<LintFinding> TagsOnEmblems(string view, List<Seen> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var tag = drawn[i];
            if (!IsTag(tag.Graphic) || HasPointer(tag, drawn))
                continue;
            var labelled = drawn
                .Where(plate => IsPicture(plate) && !IsGround(plate) && Contains(plate.Visible, tag.Visible))
                .Select(plate => plate.Graphic.Object)
                .ToList();
            var most = tag.Visible.Width * tag.Visible.Height * EmblemShare;
            foreach (var emblem in drawn[..i])
            {
                var meeting = tag.Visible.Intersect(emblem.Visible);
                if (
                    !IsPicture(emblem)
                    || AreKin(tag, emblem)
                    || emblem.Item.Canvas != tag.Item.Canvas
                    || emblem.Item.Alpha < Opaque
                    || emblem.Visible.Width * emblem.Visible.Height > most
                    || labelled.Exists(plate => emblem.Graphic.Object.IsWithin(plate))
                    || meeting.Width <= Tolerance
                    || meeting.Height <= Tolerance
                    || !Touch(emblem, tag, 0)
                )
                    continue;
                yield return new(view, TagOnEmblem, PlainText(TagWords(tag)), meeting, Describe(emblem.Graphic));
                break;
            }
        }
    }

    /// <summary>
    /// A tag whose plate comes within <see cref="WordAir"/> of a mark's painted pixels, as a floor's "Replayable" tag
    /// grazing the floor's lock: the mark reads as tucked under the tag. A deeper overlap is a plate on a mark, found with
    /// the other overlaps.
    /// </summary>
    static IEnumerable<LintFinding> TagsOnMarks(string view, List<Seen> drawn)
    {
        foreach (var tag in drawn.Where(seen => IsTag(seen.Graphic)))
        foreach (var mark in drawn)
        {
            var meeting = tag.Visible.Intersect(mark.Visible);
            if (
                !IsMark(mark)
                || AreKin(tag, mark)
                || mark.Item.Canvas != tag.Item.Canvas
                || meeting.Width > Tolerance && meeting.Height > Tolerance
                || !Touch(mark, tag, WordAir)
            )
                continue;
            yield return new(view, PlateOnMark, PlainText(TagWords(tag)), mark.Visible, Describe(mark.Graphic));
            break;
        }
    }

    /// <summary>
    /// A badge that, at the top of its pulse, lies on another button than its own or comes within
    /// <see cref="BadgeRoom"/> of it, lies on its own button's icon, or paints within <see cref="WordAir"/> of its own
    /// button's words: it reads as the neighbour's, or hides the icon or the end of the caption.
    /// </summary>
    static IEnumerable<LintFinding> BadgesOnButtons(string view, List<Seen> drawn)
    {
        foreach (var (seen, largest) in Badges(drawn))
        {
            var badge = seen with { Ink = largest, Visible = largest };
            var own = seen.Graphic.Object.GetInParent<Button>()?.Object;
            foreach (var other in drawn)
            {
                if (!IsPicture(other) || other.Graphic.Object.IsWithin(seen.Graphic.Object))
                    continue;
                var item = other.Graphic.Object;
                var isOwnIcon = own is not null && item != own && item.IsWithin(own) && item.Name == nameof(Kit.Icon);
                var isNeighbour =
                    own is not null
                    && item.Get<Button>() is not null
                    && !item.IsWithin(own)
                    && !own.IsWithin(item)
                    && !IsGround(other)
                    // A screen's list slides its rows under a bar's badges, as it does under the bar.
                    && other.Item.Canvas == seen.Item.Canvas
                    && item.GetInParent<ScrollView>() is null;
                if (isOwnIcon && Touch(badge, other, 0))
                    yield return new(view, BadgeOnIcon, seen.Graphic.Object.Path, largest, Describe(other.Graphic));
                else if (isNeighbour && Touch(badge, other, BadgeRoom * other.Item.Canvas.ScaleFactor))
                    yield return new(view, BadgeOnButton, seen.Graphic.Object.Path, largest, Describe(other.Graphic));
            }
            if (own is null)
                continue;
            // The badge's own count is its words, not its button's.
            foreach (var words in drawn)
                if (
                    words.Graphic is Label { Text: var text }
                    && !string.IsNullOrWhiteSpace(text)
                    && words.Graphic.Object.IsWithin(own)
                    && !words.Graphic.Object.IsWithin(seen.Graphic.Object)
                    && words
                        .Item.LineRects()
                        .Exists(line => PaintsIn(badge, Grown(line.Intersect(words.Visible), WordAir)))
                )
                    yield return new(view, BadgeOnWords, seen.Graphic.Object.Path, largest, Describe(words.Graphic));
        }
    }

    /// <summary>Whether a picture paints any pixel of a screen's area.</summary>
    static bool PaintsIn(Seen picture, Rect area)
    {
        var near = area.Intersect(picture.Visible);
        if (near.IsEmpty)
            return false;
        for (var y = MathF.Floor(near.Y) + 0.5f; y < near.YMax; y++)
        for (var x = MathF.Floor(near.X) + 0.5f; x < near.XMax; x++)
            if (IsPainted(picture, new Vector2(x, y)))
                return true;
        return false;
    }

    /// <summary>
    /// The badges drawn on the screen, each with its rectangle at the top of its pulse; a list's rows are left to slide
    /// theirs past what stands still.
    /// </summary>
    static IEnumerable<(Seen Seen, Rect Largest)> Badges(List<Seen> drawn) =>
        drawn
            .Where(seen =>
                seen.Graphic is Image { Sprite: var sprite }
                && sprite == Skins.Badge
                && seen.Graphic.Object.GetInParent<ScrollView>() is null
            )
            .Select(seen => (seen, Swollen(seen.Ink, seen.Graphic.Object)));

    static bool IsTag(Graphic graphic) =>
        graphic is Image { Sprite: var sprite }
        && sprite == Skins.Pill
        && graphic.Object.Get<LegibleAtAnyScale>() is not null;

    static Label TagWords(Seen tag) => tag.Graphic.Object.GetInChildren<Label>()!;

    static bool IsPicture(Seen seen) =>
        seen.Graphic is Image { Sprite.Texture: var texture } && texture is not RenderTarget && !seen.Graphic.Additive;

    /// <summary>A backdrop or a bar that a mark stands on as on the ground, as the header's bar under its buttons.</summary>
    static bool IsGround(Seen seen) => seen.Visible.Width * seen.Visible.Height >= Screen.Width * Screen.Height / 8;

    /// <summary>Whether two pictures' painted pixels come within the given pixels of each other.</summary>
    static bool Touch(Seen a, Seen b, float air)
    {
        var near = Grown(a.Visible, air).Intersect(b.Visible);
        if (near.IsEmpty)
            return false;
        for (var y = MathF.Floor(near.Y) + 0.5f; y < near.YMax; y++)
        for (var x = MathF.Floor(near.X) + 0.5f; x < near.XMax; x++)
        {
            var point = new Vector2(x, y);
            if (
                IsPainted(b, point)
                && (
                    IsPainted(a, point)
                    || IsPainted(a, point + new Vector2(air, 0))
                    || IsPainted(a, point - new Vector2(air, 0))
                    || IsPainted(a, point + new Vector2(0, air))
                    || IsPainted(a, point - new Vector2(0, air))
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a picture paints the screen's point: a plate stretched by its borders all over its rectangle, any other
    /// picture where its pixel is more solid than not.
    /// </summary>
    static bool IsPainted(Seen seen, Vector2 point)
    {
        if (!seen.Visible.Contains(point) || seen.Graphic is not Image { Sprite: { } sprite })
            return false;
        if (sprite.Border != default)
            return true;
        var texture = sprite.Texture;
        if (texture.PixelBytes != Texture.BytesPerPixel)
            return true;
        // The picture's pixels spread over its rectangle and the shadow that it draws round it.
        var perUnit = seen.Ink.Width / Math.Max(1, sprite.Size.X - 2 * sprite.Bleed);
        var rect = Grown(seen.Ink, sprite.Bleed * perUnit);
        // The screen and the sprite's rectangle count from the bottom left, the texture's rows from the top.
        var u = (point.X - rect.X) / rect.Width;
        var v = (point.Y - rect.Y) / rect.Height;
        var column = Math.Clamp((int)(sprite.Rect.X + u * sprite.Rect.Width), 0, texture.Width - 1);
        var row = Math.Clamp((int)(texture.Height - (sprite.Rect.Y + v * sprite.Rect.Height)), 0, texture.Height - 1);
        return texture.Pixels[(row * texture.Width + column) * Texture.BytesPerPixel + 3] >= 128;
    }
}
