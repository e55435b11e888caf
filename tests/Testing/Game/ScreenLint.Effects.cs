namespace TideLark.Testing;

partial class ScreenLint
{
    public const string EffectOnText = "effect playing on text";

    /// <summary>
    /// A sparkle, a glint or a spinner that plays in place for as long as the screen stands, blinking, swelling or
    /// turning, and that lies on the letters of a text of another object somewhere in its play: the player reads the
    /// words through it for as long as they look. A shine that sweeps across a button, or a burst that plays once, passes
    /// over the words and goes, and a light lets them through; a plate that swells is looked at as a plate once it is
    /// drawn whole, but a frame that swells round a place, clear in its middle, is an effect: at the top of its swell its
    /// edge lies on what stands beside it, words painted into a picture as well as a text.
    /// </summary>
    static IEnumerable<LintFinding> EffectsOnTexts(string view, List<Seen> drawn)
    {
        for (var j = 0; j < drawn.Count; j++)
        {
            var effect = drawn[j];
            if (
                effect.Graphic is not Image
                || IsPlate(effect) && !IsSwellingFrame(effect)
                || IsWordsPicture(effect)
                || effect.Graphic.Object.GetInParent<InteractiveTutorialUI>() is not null
                || PlayArea(effect) is not { } play
            )
                continue;
            // A swelling frame crosses the words beside it whether it is drawn under them or over them.
            var reach = IsSwellingFrame(effect) ? drawn.Count : j;
            for (var i = 0; i < reach; i++)
            {
                if (i == j)
                    continue;
                var text = drawn[i];
                if (text.Graphic is not Label && !IsWordsPicture(text) || AreKin(text, effect))
                    continue;
                // A glow that blinks round a place, beckoning, rings the words inside it; only its edge lies on them.
                // Words painted into a picture are read where its letters lie, as one line.
                var lines = text.Graphic is Label ? text.Item.LineRects() : [LettersOf(text)];
                var line = lines
                    .Select(line => line.Intersect(text.Visible))
                    .FirstOrDefault(line =>
                        IsCrossing(line, play) && !(IsHollow(effect) && Contains(Inset(play, FrameLine), line))
                    );
                if (line.IsEmpty)
                    continue;
                var meeting = line.Intersect(play);
                var between = i < j ? drawn[(i + 1)..j] : drawn[(j + 1)..i];
                if (!between.Exists(cover => IsCover(cover) && Contains(cover.Visible, meeting)))
                    yield return new(view, EffectOnText, Subject(text.Graphic), meeting, Describe(effect.Graphic));
            }
        }
    }

    static bool IsSwellingFrame(Seen effect) =>
        IsPlate(effect) && IsHollow(effect) && IsSwelling(effect.Graphic.Object);

    /// <summary>Whether the object, or one it lies in, swells and shrinks for ever.</summary>
    static bool IsSwelling(SceneObject item)
    {
        for (var at = item; at is not null && at.Get<Canvas>() is null; at = at.Parent)
            if (at.Get<ScaleTween>() is { Enabled: true, Style: TweenStyle.PingPong })
                return true;
        return false;
    }

    static Rect LettersOf(Seen picture) =>
        picture.Graphic.Object.Get<WordsPicture>() is { } words ? words.On(picture.Ink) : picture.Ink;

    static bool IsCrossing(Rect line, Rect play) => line.Intersect(play) is { Width: > Tolerance, Height: > Tolerance };

    /// <summary>
    /// The part of the screen that an effect playing in place reaches at some moment of its play: where it blinks, as
    /// large as it swells, and for one that turns about a point, the square round the circle that it sweeps. Null for
    /// what plays no such motion.
    /// </summary>
    static Rect? PlayArea(Seen effect)
    {
        Rect? play = null;
        var area = effect.Visible;
        for (var item = effect.Graphic.Object; item is not null && item.Get<Canvas>() is null; item = item.Parent)
        {
            foreach (var tween in item.GetAll<Tween>())
            {
                if (!tween.Enabled || tween.Style == TweenStyle.Once)
                    continue;
                if (tween is ScaleTween)
                    area = Swollen(area, item);
                else if (tween is RotationTween && item.HasRect)
                {
                    var pivot = UIGeometry.ScreenRect(item).Center;
                    var reach = new[] { area.Min, area.Max, new(area.X, area.YMax), new(area.XMax, area.Y) }.Max(
                        corner => Vector2.Distance(corner, pivot)
                    );
                    area = new(pivot - new Vector2(reach), new Vector2(2 * reach));
                }
                play = area;
            }
        }
        return play;
    }
}
