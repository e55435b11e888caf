using TideLark.Medals;
using TideLark.Tests.Data;

namespace TideLark.Tests.Medals;

/// <summary>Where a medal's icon puts its level among the rest of what it shows.</summary>
public sealed class MedalThumbnailTests
{
    /// <summary>
    /// The medal art paints a gold or platinum medal's glint in the picture's top-right corner, over a box reaching
    /// from a tenth of the side right of the centre and a tenth above it; the wearer's face stands on the right.
    /// </summary>
    const float GlintFrom = MedalThumbnailSummary.Side / 10;

    [Fact]
    public void The_level_stands_inside_the_icon_clear_of_the_glint_the_wearer_and_the_marks()
    {
        using var player = new ScriptedPlayer();
        var medal = Templates.Instantiate<MedalThumbnailSummary>();
        (medal.level, medal.isEquip, medal.isNotify) = (3, true, true);
        var level = medal.Object.GetAllInChildren<Label>().Single(label => label.Text == "+2").Object;
        var icon = UIGeometry.WorldRect(medal.Object);
        var (shown, centre) = (UIGeometry.WorldRect(level), icon.Center);
        var glint = new Rect(centre + new Vector2(GlintFrom, GlintFrom), new(MedalThumbnailSummary.Side));
        var marks = medal
            .Object.GetAllInChildren<Label>(includeInactive: true)
            .Select(label => label.Object.Parent!)
            .Where(tag => tag != medal.Object && tag.ActiveSelf && tag.Name.Length > 0 && tag != level.Parent)
            .Select(UIGeometry.WorldRect)
            .ToList();

        // The slots that hold the icon frame it at its edge: a level reaching past it crosses the frame.
        Assert.True(icon.Intersect(shown) == shown, $"the level {shown} reaches out of the icon {icon}");
        Assert.False(shown.Overlaps(glint), $"the level {shown} lies on the glint {glint}");
        Assert.True(shown.XMax <= centre.X + GlintFrom, $"the level {shown} reaches the wearer's side");
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.False(shown.Overlaps(mark), $"the level {shown} lies on a mark {mark}"));
    }
}
