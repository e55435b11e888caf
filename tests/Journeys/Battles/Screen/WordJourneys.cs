using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The status words over the units go where their units go.</summary>
public sealed class WordJourneys
{
    /// <summary>
    /// A wave's passives reach the party at its entry marks, and their words show as it runs in to its places and the
    /// camera flies in: through the run-in, and the fight after it, each member's word stays within reach of the
    /// member's body as each frame's camera draws it, within the member's height or as near as it first stood, and is
    /// not left on the floor where the member stood.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701)]
    [InlineData(960, 1010702)]
    [InlineData(1280, 1010701)]
    [InlineData(1280, 1010703)]
    public void Through_the_run_in_each_word_stays_within_reach_of_its_members_body(int width, int quest)
    {
        // Of the member's height as drawn: a word that leaves drifts a little farther up.
        const float DropBack = 0.25f;
        var (looked, astray) = (0, new List<string>());
        var (first, landing) = (new Dictionary<BattleUISkillTexture, float>(), new HashSet<BattleUISkillTexture>());
        WatchTheFight(width, quest, 60, null, 0, (_, frame, eye) =>
        {
            var roster = BattleCharacterManager.Instance;
            foreach (var word in BattleSkillTextureManager.Instance.Words)
            {
                if (!word.IsShown || roster.SearchByBattleId(word.Owner) is not { IsPlayer: true } unit)
                {
                    first.Remove(word);
                    landing.Remove(word);
                    continue;
                }
                looked++;
                var (body, tall) = Body(eye, unit);
                var plate = word.AreaAt(word.RectTransform.AnchoredPosition);
                var gap = Vector2.Max(Vector2.Zero, Vector2.Max(body.Min - plate.Max, plate.Min - body.Max));
                // A word of the ring that pops again while it shows starts afresh.
                if (!word.IsLanding)
                    landing.Remove(word);
                else if (landing.Add(word))
                    first[word] = gap.Length();
                first.TryAdd(word, gap.Length());
                if (gap.Length() > Math.Max(tall, first[word]) + DropBack * tall)
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {word.Effect} at "
                            + $"{plate.X:0}..{plate.XMax:0}, {plate.Y:0}..{plate.YMax:0}, {gap.X:0} across and "
                            + $"{gap.Y:0} up or down from the body of {unit.Object.Name}, {tall:0} tall, first {first[word]:0}"
                    );
            }
        });
        Assert.True(looked > 30, $"{looked}");
        Assert.True(astray.Count == 0, $"{astray.Count} of {looked}: {string.Join("\n", astray.Take(12))}");
    }

    /// <summary>
    /// A late quest on auto, each member's special tapped in turn (the singer's encore that frees the whole party of a
    /// charm among them), through every wave: in every frame that the fight's camera draws, each word of a member or a
    /// foe stands on its unit's body as that frame draws it, its plate across part of the body rather than beside it
    /// over the floor, and no higher over the head than a word standing in its unit's column reaches, not up by the top
    /// strip far from every unit. Only a unit hidden behind the other side's bodies in that frame, as a foe behind the
    /// member who stands before it (ch.7 ep.3), may have its word a little higher, as high as its numbers may stand;
    /// there its word stands off the bodies hiding it, not across one of them, where it would read as that one's.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701, null)]
    [InlineData(960, 1010702, null)]
    [InlineData(1280, 1010701, null)]
    [InlineData(1280, 1010702, null)]
    [InlineData(1280, 1010701, 50)]
    [InlineData(960, 1010701, 50)]
    [InlineData(1280, 1010701, 15)]
    [InlineData(960, 1010701, 15)]
    [InlineData(1280, 1010703, null)]
    [InlineData(960, 1010703, null)]
    [InlineData(960, 1010701, 15, Game.WindowTapSeconds)]
    public void In_every_frame_of_the_battle_each_word_stands_on_its_units_body(
        int width,
        int quest,
        int? rate,
        float held = 0
    )
    {
        var (looked, astray) = (0, new List<string>());
        List<BattleUIPlayerIcon>? portraits = null;
        var (perSecond, specials) = (rate ?? 60, 0);
        var nextSpecial = perSecond * 8;
        WatchTheFight(width, quest, 180, rate, held, (game, frame, eye) =>
        {
            var roster = BattleCharacterManager.Instance;
            portraits ??= BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>();
            if (frame >= nextSpecial && BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop)
            {
                var members = roster.GetPlayerObjects().Where(unit => unit.HasHP).ToList();
                var hero = members[specials++ % members.Count];
                FloatingJourneys.AskForSpecial(game, hero, portraits);
                nextSpecial = frame + perSecond * 9;
                return;
            }
            foreach (var word in BattleSkillTextureManager.Instance.Words)
            {
                if (
                    !word.IsShown
                    || roster.SearchByBattleId(word.Owner) is not { HasHP: true } unit
                    || FloatingJourneys.BodyOnCanvas(eye, unit, word.Object.Parent!) is not { } body
                    || MathF.Abs(body.Center.X) > word.Object.Parent!.Rect.Width / 2
                )
                    continue;
                var layer = word.Object.Parent!;
                looked++;
                var drawn = word.AreaAt(word.RectTransform.AnchoredPosition);
                if (
                    Astray(drawn, body, word.IsStanding) is { } how
                    && !(IsBeyondHead(eye, unit, drawn, body, word.IsStanding) && IsHidden(eye, unit, drawn, layer))
                )
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {word.Effect} of "
                            + $"{unit.Object.Name} {how}"
                    );
                // As it takes its place: a plate across a neighbour too reads as the neighbour's.
                if (word.IsStanding && OnAnother(eye, word, unit, word.IsSeen) is { } across)
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {word.Effect} of "
                            + $"{unit.Object.Name} {across}"
                    );
            }
        });
        Assert.True(specials > 3, $"{specials}");
        Assert.True(looked > 300, $"{looked}");
        Assert.True(astray.Count == 0, $"{astray.Count} of {looked}: {string.Join("\n", astray.Take(12))}");
    }

    /// <summary>
    /// How a word's plate lies off its unit's body, or null where it stands on it: across, the plate's middle lies over
    /// the body, so that the plate reads as lying on the unit rather than beside it over the floor with only its end on
    /// the head; up, its foot stands no higher over the body than half the unit's height, or a word's step where the
    /// unit is drawn smaller, and a fading word a drift more; down, it reaches onto the body, or by it where the unit
    /// hops.
    /// </summary>
    static string? Astray(Rect plate, Rect body, bool isStanding)
    {
        var over = Math.Max(body.Height / 2, Step) + (isStanding ? 0 : Drift);
        if (IsAcross(plate, body) && plate.Y <= body.YMax + over && plate.YMax >= body.Y - Lunge(body))
            return null;
        return $"at {plate.X:0}..{plate.XMax:0}, {plate.Y:0}..{plate.YMax:0}, the body at {body.X:0}..{body.XMax:0}, "
            + $"{body.Y:0}..{body.YMax:0}";
    }

    /// <summary>How far a word drifts up as it fades, and a word's step, its plate and the gap to the next.</summary>
    const float Drift = 20,
        Step = 36;

    /// <summary>A body is drawn a little off its own place as it lunges into a blow or hops, for a few frames.</summary>
    static float Lunge(Rect body) => body.Height / 6;

    static bool IsAcross(Rect plate, Rect body) =>
        plate.Center.X >= body.X - Lunge(body) && plate.Center.X <= body.XMax + Lunge(body);

    /// <summary>
    /// Whether a word's plate lies across its unit's body, its foot no higher over the unit's head than a number of a
    /// hidden unit may stand, one and a half times the unit's height, and a fading word a drift more. A word that took
    /// its place at the very top of that room holds still there while the camera draws its unit a fraction smaller,
    /// so the top is judged to a pixel.
    /// </summary>
    static bool IsBeyondHead(Camera eye, BattleCharacter unit, Rect plate, Rect body, bool isStanding)
    {
        const float Pixel = 1;
        var (head, foot) = HeadAndFoot(eye, unit);
        var beyond = 1.5f * (head.Y - foot.Y) + Pixel + (isStanding ? 0 : Drift);
        return IsAcross(plate, body) && plate.Y <= head.Y + beyond && plate.YMax >= body.Y - Lunge(body);
    }

    /// <summary>
    /// Whether the other side's bodies as the game measures them, with the bars and the skill log's plates, leave a
    /// plate of a word of <paramref name="unit"/>, where it stands across, no height clear of them, with the gap that
    /// the figures keep, in its unit's column, looked through as the game's search looks: from its feet, or the top of
    /// the portraits, to half its height over its head, or a word's step where it is drawn smaller, and no higher over
    /// its body as the game measures it. The unit stands hidden behind them.
    /// </summary>
    static bool IsHidden(Camera eye, BattleCharacter unit, Rect plate, SceneObject layer)
    {
        List<Rect> bars = [.. UnitBars.OnField(), .. SkillLogPlates.On(layer)];
        var (head, foot) = HeadAndFoot(eye, unit);
        var top = head.Y + Math.Max((head.Y - foot.Y) / 2, Step);
        if (UnitBodies.OfUnit(unit, eye, layer) is { } body)
            top = Math.Min(top, body.YMax + Math.Max(body.Height / 2, Step));
        var lowest = Math.Max(foot.Y, PortraitRow.Ceiling(layer));
        return lowest + plate.Height <= top
            && FreePlace.IsHidden(
                new(plate.X, lowest),
                plate.Size,
                lowest,
                top - plate.Height,
                (plate.X, plate.X),
                bars,
                UnitBodies.Of(unit.IsPlayer, eye, layer)
            );
    }

    static (Vector2 Head, Vector2 Foot) HeadAndFoot(Camera eye, BattleCharacter unit) =>
        (OnCanvas(eye, unit.GetHeadPosition()), OnCanvas(eye, unit.GetHeadPosition() - Vector3.Up * unit.GetHeight()));

    /// <summary>
    /// How a word's plate, as it takes its place, lies across the body of a unit other than its own, or null where it
    /// does not, or where its unit's column held no height at which the plate, its middle where it is, stood clear of
    /// the other units' bodies as the game measures them, the bars, and the numbers and words that show: from a plate
    /// on its unit's feet to one half the unit's height over its head, and no higher than a word may climb over its
    /// point. Across a body of the other side that hides its unit (<see cref="IsHidden"/>) it never stands: there it
    /// reads as that one's.
    /// </summary>
    static string? OnAnother(Camera eye, BattleUISkillTexture word, BattleCharacter unit, bool isSeen)
    {
        const float Sliver = 6;
        var (plate, layer) = (word.AreaAt(word.RestingPlace), word.Object.Parent!);
        var roster = BattleCharacterManager.Instance;
        var (other, body) = roster
            .GetPlayerObjects()
            .Concat(roster.GetEnemyObjects())
            .Where(other => other != unit && other.HasHP)
            .Select(other => (other, body: FloatingJourneys.BodyOnCanvas(eye, other, layer)))
            .FirstOrDefault(pair => pair.body is { } drawn && Lies(plate, drawn));
        if (body is not { } on)
            return null;
        var where =
            $"at {plate.X:0}..{plate.XMax:0}, {plate.Y:0}..{plate.YMax:0} across {other.Object.Name} drawn at "
            + $"{on.X:0}..{on.XMax:0}, {on.Y:0}..{on.YMax:0}";
        if (
            other.IsPlayer != unit.IsPlayer
            && plate.Center.X >= on.X
            && plate.Center.X <= on.XMax
            && UnitBodies.Of(unit.IsPlayer, eye, layer).Any(hiding => Lies(plate, hiding))
            && IsHidden(eye, unit, plate, layer)
        )
            return $"{where}, which hides it";
        // Once it shows, as the camera flies or the fight moves the bodies under it, it rides with its unit.
        if (isSeen)
            return null;
        List<Rect> kept =
        [
            .. UnitBodies.Besides(unit, eye, layer),
            .. UnitBodies.Of(unit.IsPlayer, eye, layer),
            .. UnitBars.OnField(),
            .. BattleDamageDataManager.Instance.Numbers.Where(number => number.IsShown).Select(number => number.Area),
            .. BattleSkillTextureManager
                .Instance.Words.Where(other => other != word && other.IsStanding)
                .Select(other => other.Area),
        ];
        var (head, foot) = HeadAndFoot(eye, unit);
        // A word's stagger and its climb over its point leave it at least this far over its unit's head.
        const float Climb = 28;
        var top = Math.Min(head.Y + Math.Max((head.Y - foot.Y) / 2, Step), head.Y + Climb + plate.Height / 2);
        for (var y = foot.Y; y + plate.Height <= top; y += 2)
        {
            // With the room the words keep beside and between plates.
            var place = new Rect(new(plate.X - 8, y - 6), plate.Size + new Vector2(16, 12));
            if (!FreePlace.Meets(place, kept))
                return $"{where}, though {y:0}..{y + plate.Height:0} was clear";
        }
        return null;

        static bool Lies(Rect plate, Rect drawn) =>
            Math.Min(drawn.XMax, plate.XMax) - Math.Max(drawn.X, plate.X) > Sliver
            && Math.Min(drawn.YMax, plate.YMax) - Math.Max(drawn.Y, plate.Y) > Sliver;
    }

    /// <summary>
    /// Enters a late quest's battle with a seasoned party at a window's width, turns AUTO on, and shows
    /// <paramref name="look"/> each frame, for <paramref name="seconds"/> at the most, that the fight's camera draws with
    /// the words, outside a close-up.
    /// </summary>
    /// <param name="held">
    /// How long the tap on AUTO holds the button down: a player's click starts the fight some frames later than a tap
    /// of one frame, and another moment of it then passes before the watcher.
    /// </param>
    static void WatchTheFight(int width, int quest, int seconds, int? rate, float held, Action<Game, int, Camera> look)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width);
        game.TapSeconds = held;
        game.Tap("AutoOFF");
        var perSecond = rate ?? 60;
        if (rate is not null)
            game.FrameSeconds = 1f / perSecond;
        // The watcher looks at every frame: a tap that it makes presses and lets go in one, so no frame passes unseen.
        game.TapSeconds = 0;
        for (var frame = 0; frame < perSecond * seconds && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (
                BattleSkillTextureManager.IsInstance
                && BattleCameraManager.Instance is { MainCamera: { } eye } cameras
                && !cameras.IsSpecialCamera
            )
                look(game, frame, eye);
        }
    }

    /// <summary>
    /// The box that a unit's body fills on the canvas as <paramref name="eye"/> draws it, from its head to its feet and
    /// half its height to either side, and its height as drawn.
    /// </summary>
    static (Rect Body, float Tall) Body(Camera eye, BattleCharacter unit)
    {
        var head = OnCanvas(eye, unit.GetHeadPosition());
        var foot = OnCanvas(eye, unit.GetHeadPosition() - Vector3.Up * unit.GetHeight());
        var tall = (head - foot).Length();
        var (low, high) = (Vector2.Min(head, foot), Vector2.Max(head, foot));
        return (Rect.FromCorners(low - new Vector2(tall / 2, 0), high + new Vector2(tall / 2, 0)), tall);
    }

    static Vector2 OnCanvas(Camera eye, Vector3 world) =>
        TLTransitionManager.Instance.WorldToScreenPoint(eye, world, TLTransitionManager.CanvasType.UI);
}
