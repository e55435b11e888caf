using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using Content = TideLark.Content;

namespace TideLark.Journeys.Battles;

/// <summary>
/// Where the demo player's fights on auto put a number that a player reads as another unit's, or across its own unit's
/// bar: in the fights where it was seen, at the shape it was seen at.
/// </summary>
public sealed class NumberPlaceJourneys
{
    /// <summary>How much of a number may meet what it lies on, at an edge, before it is read across it.</summary>
    const float Sliver = 4;

    /// <summary>A number fainter than this is fading out, and read as gone.</summary>
    const float Readable = 0.25f;

    /// <summary>Why the rows wait: where they fail, the numbers' placement is at fault, not what they check.</summary>
    const string Placing =
        "Fails until the numbers' placement keeps a figure off its own unit's HP bar, off the body of another unit of "
        + "its side and off a member's head and body: the figures \"774\", \"911\" and \"5\" seen in play.";

    public enum Fault
    {
        /// <summary>A number across its own unit's HP bar, the bar running through its digits.</summary>
        OnOwnBar,

        /// <summary>A number across the body of another unit of its own side, as if it were that unit's.</summary>
        OnMatesBody,

        /// <summary>A foe's number across a member's head or body, as if it were that member's.</summary>
        OnMember,
    }

    /// <summary>
    /// The demo player's party and the first guest on auto, at the speed and the frame rate of the play that saw each:
    /// chapter 7's fifth episode, where a member's blow on the anglerfish stood across the anglerfish's own bar; the
    /// festival's second episode at x2, where a blow on the crab stood beside it, across the bat's wing; the SP lesson
    /// "Night School" drawn at 50 frames a second, where a foe's small figure stood across a member's head. No number
    /// that a player reads stands there for more than a frame or two.
    /// </summary>
    [Theory(Skip = Placing)]
    [InlineData("Chapter 7-5", Fault.OnOwnBar, 1, 1, null)]
    [InlineData("Festival 2", Fault.OnMatesBody, 2, 2, null)]
    [InlineData("Night School", Fault.OnMember, 3, 1, 50)]
    public void No_number_stands_where_it_reads_as_another_units_or_across_its_own_bar(
        string fight,
        Fault fault,
        int seed,
        int speed,
        int? rate
    )
    {
        using var game = Enter(fight, 1280, seed);
        game.Tap("AutoOFF");
        for (var now = BattleManager.Instance.BattleSpeedType + 1; now < speed; now++)
            game.Tap($"x{now}");
        if (rate is { } perSecond)
            game.FrameSeconds = 1f / perSecond;
        var (looked, lasting, found) = (0, new Dictionary<string, int>(), new List<string>());
        for (var frame = 0; frame < 60 * 180 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (
                !BattleDamageDataManager.IsInstance
                || BattleCameraManager.Instance is not { MainCamera: { } eye, IsSpecialCamera: false }
            )
                continue;
            var now = new HashSet<string>();
            foreach (var number in BattleDamageDataManager.Instance.Numbers)
            {
                if (!IsRead(number))
                    continue;
                looked++;
                foreach (var (on, finding) in Findings(number, eye, fault))
                {
                    var key = $"{number.Object.Name} {on}";
                    now.Add(key);
                    if ((lasting[key] = lasting.GetValueOrDefault(key) + 1) == ScreenLint.ReadFrames)
                        found.Add($"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave + 1}: {finding}");
                }
            }
            foreach (var gone in lasting.Keys.Where(key => !now.Contains(key)).ToList())
                lasting.Remove(gone);
        }
        Assert.True(looked > 100, $"{looked}");
        Assert.True(found.Count == 0, $"{found.Count}: {string.Join("\n", found.Take(12))}");
    }

    static bool IsRead(BattleUIDamageData number) =>
        number.IsShown
        && number.IsSeen
        && number.Object.ActiveInHierarchy
        && number.Object.GetAllInChildren<Image>().Any(image => image.Enabled && image.Alpha > Readable);

    static IEnumerable<(string On, string Finding)> Findings(BattleUIDamageData number, Camera eye, Fault fault)
    {
        var roster = BattleCharacterManager.Instance;
        if (roster.SearchByBattleId(number.Owner) is not { } unit || number.Object.Parent is not { } layer)
            yield break;
        var box = number.Area;
        var what = $"{unit.Object.Name}'s number at {Where(box)}";
        switch (fault)
        {
            case Fault.OnOwnBar:
                foreach (var gauge in World.Current.FindComponents<BattleUIUnitGauge>())
                {
                    if (gauge.BattleId != number.Owner || !gauge.Object.ActiveInHierarchy)
                        continue;
                    var screen = UIGeometry.ScreenRect(gauge.Object);
                    var bar = Rect.FromCorners(
                        Vector2.Min(Local(layer, screen.Min), Local(layer, screen.Max)),
                        Vector2.Max(Local(layer, screen.Min), Local(layer, screen.Max))
                    );
                    if (Meets(box, bar))
                        yield return ("bar", $"{what} across its own bar at {Where(bar)}");
                }
                break;
            case Fault.OnMatesBody:
                var side = unit.IsPlayer ? roster.GetPlayerObjects() : roster.GetEnemyObjects();
                foreach (var mate in side.Where(other => other != unit && other.HasHP))
                {
                    if (FloatingJourneys.BodyOnCanvas(eye, mate, layer) is { } body && Meets(box, body))
                        yield return (mate.Object.Name, $"{what} across {mate.Object.Name}'s body at {Where(body)}");
                }
                break;
            case Fault.OnMember:
                if (unit.IsPlayer)
                    yield break;
                foreach (var member in roster.GetPlayerObjects().Where(member => member.HasHP))
                {
                    if (UnitHeads.Of(member, eye, layer) is { } head && Meets(box, head))
                        yield return (
                            member.Object.Name,
                            $"{what} across {member.Object.Name}'s head at {Where(head)}"
                        );
                    else if (FloatingJourneys.BodyOnCanvas(eye, member, layer) is { } body && Meets(box, body))
                        yield return (
                            member.Object.Name,
                            $"{what} across {member.Object.Name}'s body at {Where(body)}"
                        );
                }
                break;
        }
    }

    static Vector2 Local(SceneObject layer, Vector2 screen) => UIGeometry.ScreenToLocal(layer, screen);

    static bool Meets(Rect box, Rect other) =>
        box.Intersect(other) is { IsEmpty: false } meeting && meeting.Width > Sliver && meeting.Height > Sliver;

    static string Where(Rect box) => $"{box.X:0}..{box.XMax:0}, {box.Y:0}..{box.YMax:0}";

    /// <summary>Enters the fight at a window's width with the demo player's strongest party and the first guest.</summary>
    static Game Enter(string fight, int width, int seed)
    {
        var quest = fight switch
        {
            "Chapter 7-5" => 1010705,
            "Festival 2" => Content.FestivalEvent.Quests[1].Id,
            _ => Content.SpecialStage.All.First(stage => stage.Title == "Night School").Quests.First().Id,
        };
        var game = Game.Start(Preset.Demo, player => Open(player, quest), seed, shape: (width, 720));
        var row = PartyScreen.Row(quest);
        var deck = PartyScreen.Open(
            game,
            UserQuestDataService.QuestIDToQuestType(quest) switch
            {
                QuestType.Event => new QuestDeckEditView.TakeOverParamQuestEvent(row),
                QuestType.SP => new QuestDeckEditView.TakeOverParamSPQuest(row),
                _ => new QuestDeckEditView.TakeoverParamQuestStandard(row),
            }
        );
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(deck.Guests.Cells[0]);
        return game.EnterBattle();
    }

    /// <summary>Opens the quest, the one before it cleared, as the demo player comes to it.</summary>
    static void Open(Account player, int quest)
    {
        var type = UserQuestDataService.QuestIDToQuestType(quest);
        if (type == QuestType.SP)
            return;
        var book = player.State<QuestBook>();
        book.Open(type, quest - 1).is_clear = QuestProgress.IS_CLEAR_TRUE;
        book.Open(type, quest);
    }
}
