using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The party's portraits along the battle's foot.</summary>
public sealed class PortraitRowJourneys
{
    /// <summary>
    /// However many members the party brings, with a support waiting or without, the portraits that show stand centred
    /// on the screen, as a first battle's three do, at either shape: as near the middle as keeps the kit's gap from the
    /// buttons level with the row, which a row of five and a support would otherwise come within a few points of.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_portraits_that_show_stand_centred_on_the_screen(int width, int height)
    {
        foreach (var (members, support) in new[] { (3, false), (5, false), (5, true), (4, true), (2, true) })
        {
            using var stage = new HudStage(shape: (width, height), members: members);
            var strip = HudStage.Strip;
            if (support)
                strip.SetSupportIcon(HudStage.Card(7), 1, 1);
            stage.Game.Step(2);

            var shown = strip
                .Object.GetAllInChildren<BattleUIPlayerIcon>()
                .Where(frame => frame.Icon.Object.ActiveInHierarchy)
                .Select(frame => UIGeometry.ScreenRect(frame.Icon.Object))
                .ToList();
            Assert.Equal(members + (support ? 1 : 0), shown.Count);
            var (left, right) = (shown.Min(picture => picture.X), shown.Max(picture => picture.XMax));
            // The support waits beside the party, not across the places that a smaller party leaves empty.
            var pixels = strip.Object.GetInParent<Canvas>()!.ScaleFactor;
            var widest = shown
                .OrderBy(picture => picture.X)
                .Zip(shown.OrderBy(picture => picture.X).Skip(1), (one, next) => next.X - one.XMax)
                .DefaultIfEmpty(0)
                .Max();
            var room = BattleIconFrameManager.SupportSpacing - BattleUIPlayerIcon.PictureSize;
            Assert.True(
                widest <= room * pixels + 1,
                $"{members}{(support ? " and a support" : "")}: a gap of {widest:0}"
            );
            var (top, bottom) = (shown.Min(picture => picture.Y), shown.Max(picture => picture.YMax));
            var party = $"{members} members{(support ? " and a support" : "")} at {width}x{height}";
            // The buttons that stand level with the row, on either side of it, and the least gap that it keeps from them.
            var beside = World
                .Current.FindComponents<Button>()
                .Where(button => button.Object.ActiveInHierarchy && !button.Object.IsWithin(strip.Object))
                .Select(button => UIGeometry.ScreenRect(button.Object))
                .Where(button => button.Y < bottom && top < button.YMax)
                .ToList();
            var between = (
                Left: beside
                    .Where(button => button.XMax <= right)
                    .Select(button => button.XMax)
                    .DefaultIfEmpty(0)
                    .Max(),
                Right: beside
                    .Where(button => button.X >= left)
                    .Select(button => button.X)
                    .DefaultIfEmpty(Display.Size.X)
                    .Min()
            );
            var gap = Theme.Gap * pixels;
            Assert.True(
                left - between.Left >= gap - 0.5f && between.Right - right >= gap - 0.5f,
                $"{party}: row {left:0}..{right:0} between buttons at {between.Left:0} and {between.Right:0}"
            );
            // Centred, or as near as the gap allows.
            var middle = Math.Clamp(
                Display.Size.X / 2,
                between.Left + gap + (right - left) / 2,
                between.Right - gap - (right - left) / 2
            );
            Assert.True(
                MathF.Abs((left + right) / 2 - middle) < 2,
                $"{party}: middle at {(left + right) / 2:0}, not {middle:0}"
            );
            Assert.DoesNotContain(ScreenLint.Look("battle"), finding => finding.Kind == ScreenLint.ButtonOnButton);
        }
    }

    /// <summary>
    /// When a member falls and the support steps in from the row's far end to the rightmost place, at either shape, no
    /// frame of it is a blank square, it passes behind the portraits that stand rather than over them, and neither its
    /// words nor a member's lie on the skill log's plates, which stand meanwhile.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_support_steps_in_whole_behind_the_row_with_its_words_clear_of_the_skill_log(int width, int height)
    {
        using var stage = new HudStage(shape: (width, height));
        stage.Clock.Dispose();
        var (strip, players) = (HudStage.Strip, BattleCharacterManager.Instance.GetPlayerObjects());
        players.Clear();
        players.AddRange(new[] { 6, 2, 3, 4, 5 }.Select(id => HudStage.Unit(1, id)));
        strip.SetSupportIcon(HudStage.Card(7), 1, 1);
        string[] skills = ["Tidal Mend", "Venom Harpoon", "Lantern of the Deep"];
        foreach (var skill in skills)
            stage.View.AddSkillLog(skill, 2, false, 1234, null);
        stage.Game.Wait(2);

        strip.InitSupportIcon(6);
        strip.Dead(1, isSupportReady: true);
        var support = strip.Object.Find("FriendIconFrame")!.Require<BattleUIPlayerIcon>();
        string[] kinds = [ScreenLint.EmptySlot, ScreenLint.PortraitOverPortrait, ScreenLint.WordsOnSkillLog];
        List<(string Kind, string Said)> seen = [];
        var shown = 0;
        var home = BattleIconFrameManager.QUEST_ICONS[0];
        for (
            var frame = 0;
            frame < 900 && (support.RectTransform.AnchoredPosition != home || support.IconAnimation.IsMoving);
            frame++
        )
        {
            // The log keeps standing, and the support and the leftmost member speak, as the step-in runs.
            if (frame % 40 == 0)
                stage.View.AddSkillLog(skills[frame / 40 % skills.Length], 3, false, 1234, null);
            // The longest of the units' lines in a fight takes the largest bubble.
            if (frame % 180 == 0)
                strip.SetSerif(6, "I said I would come.", isShort: false);
            else if (frame % 180 == 150)
                strip.SetSerif(5, "Thank you, you're too kind!", isShort: false);
            stage.Game.Step(1);
            shown += support.Serif is { IsSpeaking: true } ? 1 : 0;
            seen.AddRange(
                ScreenLint
                    .Look("battle")
                    .Where(finding => kinds.Contains(finding.Kind))
                    .Select(finding => (finding.Kind, $"frame {frame}: {finding}"))
            );
        }
        Assert.True(shown > 0);
        Assert.Equal(home, support.RectTransform.AnchoredPosition);
        Assert.True(
            seen.Count == 0,
            string.Join("\n", seen.GroupBy(finding => finding.Kind, (_, all) => $"{all.Count()} x {all.First().Said}"))
        );
    }
}
