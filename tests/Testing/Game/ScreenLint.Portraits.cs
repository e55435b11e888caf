using TideLark.Battles.Screen;
using TideLark.Cards;

namespace TideLark.Testing;

// The battle's row of portraits, as a player reads it while a support steps in and the units speak.
partial class ScreenLint
{
    public const string PortraitOverPortrait = "portrait passing over another that stands in the row";
    public const string WordsOnSkillLog = "unit's words on a plate of the skill log";

    /// <summary>A pale box at least this opaque over a card's picture leaves its slot reading empty.</summary>
    const float Blanking = 0.7f;

    /// <summary>
    /// A card's picture under a plain pale box of its own frame, drawn over nearly all of it: the player sees a blank
    /// square where the portrait belongs, as if the picture had not come. A box that adds its light blanks it as well.
    /// </summary>
    static IEnumerable<LintFinding> PicturesUnderBoxes(string view)
    {
        var drawn = DrawnGraphic.OnScreen().Where(item => item.Alpha > Faint).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (
                drawn[i].Graphic is not Image { Sprite: not null } icon
                || icon.Object.GetInParent<CardThumbnail>() is not { } card
                || card.ImageIcon != icon
                || card.Object.Parent is not { } frame
            )
                continue;
            var picture = UIGeometry.VisibleScreenRect(icon.Object);
            var area = picture.Width * picture.Height;
            var box = drawn[(i + 1)..]
                .Find(above =>
                    IsPaleBox(above)
                    && above.Graphic.Object.IsWithin(frame)
                    && UIGeometry.VisibleScreenRect(above.Graphic.Object).Intersect(picture)
                        is { IsEmpty: false } shared
                    && shared.Width * shared.Height >= Hidden * area
                );
            if (box.Graphic is not null)
                yield return new(view, EmptySlot, icon.Object.Path, picture, Describe(box.Graphic));
        }
    }

    static bool IsPaleBox(DrawnGraphic item) =>
        item.Graphic is Image image
        && (image.Sprite == Skins.Box || image.Sprite is null && !image.HideWhenEmpty)
        && item.Alpha >= Blanking
        && Math.Min(image.Color.R, Math.Min(image.Color.G, image.Color.B)) > 1 - Blanking;

    /// <summary>
    /// A unit's frame on its way to another place drawn over a portrait that stands in the row: the row reads as piled.
    /// A frame passing behind the row, or one that stands still over a moving one, is the row's own depth.
    /// </summary>
    static IEnumerable<LintFinding> PortraitsPassingOver(string view, List<Seen> drawn)
    {
        var portraits = drawn
            .Where(seen =>
                seen.Graphic.Object.GetInParent<CardThumbnail>() is { } card
                && card.ImageIcon == seen.Graphic
                && card.Object.GetInParent<BattleUIPlayerIcon>() is not null
            )
            .Select(seen => (Seen: seen, Frame: seen.Graphic.Object.GetInParent<BattleUIPlayerIcon>()!))
            .ToList();
        for (var i = 0; i < portraits.Count; i++)
        for (var j = i + 1; j < portraits.Count; j++)
        {
            var ((below, standing), (above, moving)) = (portraits[i], portraits[j]);
            var meeting = below.Visible.Intersect(above.Visible);
            if (
                meeting.Width > Tolerance
                && meeting.Height > Tolerance
                && moving.IconAnimation.IsMoving
                && !standing.IconAnimation.IsMoving
            )
                yield return new(
                    view,
                    PortraitOverPortrait,
                    below.Graphic.Object.Path,
                    meeting,
                    Describe(above.Graphic)
                );
        }
    }

    /// <summary>A unit's speech bubble over a plate of the skill log, both of which stand in the field's lower left.</summary>
    static IEnumerable<LintFinding> BubblesOnSkillLog(string view)
    {
        var plates = World
            .Current.FindComponents<BattleUISkillName>()
            .Select(plate => plate.ScreenArea())
            .Where(area => !area.IsEmpty)
            .ToList();
        if (plates.Count == 0)
            yield break;
        foreach (var serif in World.Current.FindComponents<BattleUISerif>())
        {
            if (!serif.IsSpeaking || serif.Alpha <= Faint || serif.Object.Find("Bubble") is not { } bubble)
                continue;
            var said = UIGeometry.VisibleScreenRect(bubble);
            foreach (var plate in plates)
            {
                var meeting = said.Intersect(plate);
                if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                    yield return new(view, WordsOnSkillLog, bubble.Path, meeting, "skill log");
            }
        }
    }
}
