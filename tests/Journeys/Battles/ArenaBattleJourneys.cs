using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The battle screen of the arena, where two parties of five fight on auto.</summary>
public sealed class ArenaBattleJourneys
{
    const int TeamSize = 5;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Ten_frames_and_two_gauges_stand_auto_only_explains_itself_and_the_fallen_make_room(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.FightInArena();
        var strip = BattleIconFrameManager.Instance;
        var frames = Enumerable
            .Range(0, 2 * TeamSize)
            .Select(index => strip.Object.Find($"IconFrame{index}")!.Require<BattleUIPlayerIcon>())
            .ToList();
        Assert.All(frames, frame => Assert.True(frame.IsVisible && frame.Object.ActiveInHierarchy));
        Assert.Equal(2, game.Find<BattleUIArenaGaugeManager>().Object.GetAllInChildren<BattleUIArenaTeamGauge>().Count);
        game.Wait(1).Shot("arena-battle");

        var wasAuto = BattleManager.Instance.IsAutoSetFlag;
        game.Tap("AutoON").See("always fought on auto").Shot("arena-auto");
        Assert.Equal(wasAuto, BattleManager.Instance.IsAutoSetFlag);

        var roster = BattleCharacterManager.Instance;
        game.Until(() => roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()).Any(unit => !unit.HasHP), 120)
            .Wait(8)
            .Shot("arena-fallen");
        foreach (var team in frames.Chunk(TeamSize).Index())
        {
            var standing = team.Item.Where(frame => frame.IsVisible).ToList();
            Assert.Equal(
                standing.Select((_, rank) => BattleIconFrameManager.ARENA_ICONS[team.Index * TeamSize + rank]),
                standing.Select(frame => frame.RectTransform.AnchoredPosition)
            );
        }
        Assert.Contains(frames, frame => !frame.IsVisible);
    }

    /// <summary>
    /// A special that comes ready reads READY over its frame only until the fight, always on auto here, calls it, often
    /// for a single frame, which no shot falls on: the screen is looked at in that frame, so that the badge over the
    /// arena's smaller frames is held to reading as well as over a quest's.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_ready_special_reads_over_the_arenas_smaller_frames(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.FightInArena();
        var frames = BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>();
        game.Until(() => frames.Any(frame => frame.Effect.ActiveInHierarchy), 120, "a special to come ready");
        Assert.True(game.IsCalm, "The screen was not looked at while READY stood.");
        game.Shot("arena-ready");
    }

    /// <summary>
    /// A special's close-up hides the HUD's words over the field, and the band that says the arena is fought on auto
    /// hides with them, whether it is still sliding in or stands, and comes back where its own run has got to after.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_auto_only_band_hides_for_a_specials_close_up_and_comes_back_after(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.FightInArena();
        var (band, cameras, view) = (
            game.Find<BattleUIArenaAutoMessage>(),
            BattleCameraManager.Instance,
            BattleManager.Instance.BattleView!
        );
        var words = band.Object.Find("AutoMessage")!;
        // The band takes up a change of camera on its next frame, as the other hidden words do.
        var (seen, covered, back, since) = (new List<string>(), 0, 0, int.MaxValue);
        for (var frame = 0; frame < 60 * 90 && (covered == 0 || back == 0); frame++, game.Step())
        {
            var isCloseUp = cameras.IsSpecialCamera;
            if (view.ArenaAutoBand is null && !isCloseUp && game.CanTap("AutoON"))
                game.Tap("AutoON");
            var group = UIGeometry.GroupAlpha(words);
            var drawn = group * words.Require<CommonTextUI>().Alpha;
            var isShown = view.ArenaAutoBand is not null && words.ActiveInHierarchy;
            since =
                isCloseUp ? 0
                : since == int.MaxValue ? since
                : since + 1;
            if (isShown && isCloseUp && since == 0)
            {
                covered++;
                if (drawn > 0.01f)
                    seen.Add($"frame {frame}: the band's words drawn at {drawn:0.00} in a close-up");
            }
            else if (isShown && since == 2)
            {
                back++;
                if (group < 0.99f)
                    seen.Add($"frame {frame}: the band's words held at {group:0.00} once the close-up ended");
            }
        }
        Assert.True(covered > 0 && back > 0, $"close-ups over the band {covered}, ended under it {back}");
        Assert.Empty(seen);
    }

    /// <summary>
    /// The scene loads the battle's parts one group after another, and the resource manager runs dry between them: the
    /// face-off's bar reads full only once the last group has arrived, not while its units and stage are still being loaded.
    /// </summary>
    [Fact]
    public void The_face_offs_bar_reads_full_only_once_the_battle_has_loaded()
    {
        using var game = Game.Start(Preset.Veteran);
        game.EnterArena();
        game.OpenFullParty().Tap("Battle");
        var matching = game.Find<UIArenaMatching>(10);
        var read = new List<string>();
        while (matching.Object.ActiveInHierarchy && read.Count < 60 * 30)
        {
            // The percentage is written once the first report comes.
            var shown = matching.Object.GetAllInChildren<CommonTextUI>().Select(text => text.Text).First(IsPercentage);
            read.Add(shown);
            if (shown == "100%")
            {
                // The scene sets the waves up once all that the battle needs has loaded.
                Assert.True(
                    BattleWaveManager.Instance.WaveNum > 0,
                    $"full while the battle still loads, after {string.Join(" ", read.Distinct())}"
                );
                return;
            }
            game.Step(1);
        }
        Assert.Fail($"the bar never read full: {string.Join(" ", read.Distinct())}");

        static bool IsPercentage(string text) => text.EndsWith('%') || text.Length == 0;
    }
}
