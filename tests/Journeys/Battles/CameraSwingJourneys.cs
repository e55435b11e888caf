using TideLark.Battles.Presentation;
using TideLark.Journeys.Party;
using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>
/// How the battle's camera swings between its shots: the run-in, the wave's flights, the idle sway and the close-ups of
/// blows and skills, as a player watches them in the tower and the arena.
/// </summary>
public sealed class CameraSwingJourneys
{
    /// <summary>What a fighter may be cut by, for rounding.</summary>
    const float Hair = 0.005f;

    /// <summary>
    /// The widest the lens may open for more than <see cref="WideFramesAllowed"/> frames in a row: past it the fight is far
    /// and small in the picture, as if the camera had backed off to another room.
    /// </summary>
    const float WidestLens = 45;

    const int WideFramesAllowed = 2;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    /// <summary>
    /// Wide and at four by three, on the tower's second floor and in an arena match, from the run-in to the last blow: in
    /// every frame that the field camera, a flight or a flight's last pose draws, every fighter that stands is whole in
    /// the part of the picture that the battle's bars leave clear; once the lift has opened, no wall of the map stands
    /// between the camera and a member; and the lens opens no wider than 45 degrees for more than two frames in a row.
    /// </summary>
    [Theory]
    [InlineData(Fight.Tower, 1280)]
    [InlineData(Fight.Tower, 960)]
    [InlineData(Fight.Arena, 1280)]
    [InlineData(Fight.Arena, 960)]
    public void Every_swing_holds_the_whole_fight_close_and_clear_of_the_walls(Fight fight, int width)
    {
        using var game = Enter(fight, width);
        var (looked, faults) = (0, new List<(string Kind, string What)>());
        var (wideRun, widest) = (0, 0f);
        var stood = new Dictionary<BattleCharacter, Vector3>();
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                var routine = waves.CurrentRoutine;
                if (Shot(cameras) is not { } shot || routine == Battle.Routine.Wait)
                {
                    wideRun = 0;
                    return false;
                }
                looked++;
                var at = $"frame {FrameClock.Frame}, wave {BattleWaveManager.Instance.CurrentWave}, {routine}, {shot}";
                var lens = eye.FieldOfView;
                widest = Math.Max(widest, lens);
                // The last blow's shot stays where the blow found the camera and turns to where the blow lands: it can
                // hold the party only by opening its lens.
                wideRun = lens > WidestLens && shot != "last blow" ? wideRun + 1 : 0;
                if (wideRun > WideFramesAllowed)
                    faults.Add(
                        (
                            $"{shot}: wide",
                            $"{at}: the lens at {lens:0.0} degrees, fighters across {Spread(eye)} of the clear part"
                        )
                    );
                foreach (var unit in Fighters())
                {
                    // The idle camera eases after one that runs or is knocked away, and frames it once it stands.
                    var isStill =
                        stood.TryGetValue(unit, out var before)
                        && Vector3.Distance(before, unit.CharacterAgent!.Object.Position) < 0.001f;
                    if ((isStill || shot != "idle") && IsFramed(cameras, shot, unit) && ClearCut(eye, unit) is { } cut)
                        faults.Add(($"{shot}: cut", $"{at}: {unit.Object.Name} {cut}"));
                    if (
                        unit.Team == BattleCharacterManager.TeamPlayer
                        && IsLiftOpen()
                        && IsWallBetween(eye.Object.Position, unit.CenterJoint.Position)
                    )
                        faults.Add(($"{shot}: wall", $"{at}: a wall between the camera and {unit.Object.Name}"));
                }
                stood.Clear();
                foreach (var unit in Fighters())
                    stood[unit] = unit.CharacterAgent!.Object.Position;
                return false;
            },
            600,
            "the battle to end"
        );
        CameraJourneys.AssertLookedWithoutFaults(
            looked,
            300,
            faults.Count,
            $"{faults.Count} in {looked} frames, lens at most {widest:0.0}: "
                + string.Join(
                    "; ",
                    faults
                        .GroupBy(fault => fault.Kind)
                        .Select(kind =>
                            $"{kind.Count()} {kind.Key} ({string.Join(", ", kind.Take(2).Select(fault => fault.What))})"
                        )
                )
        );
    }

    /// <summary>
    /// Chapter 7's third episode with the demo party on auto, wide and at four by three: every close-in on a skill between
    /// a member and a foe, or on one unit, ends at least a twentieth nearer the point it steps toward than it began. Its
    /// step back to hold the party gave the whole step in back, and at four by three often more.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_skills_close_in_ends_nearer_than_it_began(int width)
    {
        const float Nearer = 0.95f;
        using var game = CameraJourneys.EnterQuestBattle(Preset.Demo, 1010703, width).Tap("AutoOFF");
        var (ends, far) = (new List<float>(), new List<string>());
        var (eyeBefore, from, now) = ((Vector3?)null, (float?)null, 0f);
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                var at = eye.Object.Position;
                if (cameras.FieldCloseInCentre is { } centre)
                {
                    from ??= Vector3.Distance(eyeBefore ?? at, centre);
                    now = Vector3.Distance(at, centre);
                }
                else if (from is { } start)
                {
                    ends.Add(now / start);
                    if (now / start > Nearer)
                        far.Add(
                            $"frame {FrameClock.Frame}, wave {waves.CurrentWave + 1}: {now / start:0.00} of {start:0.0}"
                        );
                    from = null;
                }
                eyeBefore = at;
                return false;
            },
            240,
            "the battle to end"
        );
        Assert.True(ends.Count >= 2, $"{ends.Count} close-ins");
        Assert.True(far.Count == 0, $"{far.Count} of {ends.Count}: {string.Join("; ", far)}");
    }

    public enum Fight
    {
        Tower,
        Arena,
    }

    /// <summary>Into the tower's second floor, with the first cleared, or an arena match, in a window of the width.</summary>
    static Game Enter(Fight fight, int width)
    {
        if (fight == Fight.Arena)
        {
            var arena = Game.Start(Preset.Veteran, shape: (width, 720));
            arena.EnterArena();
            arena.StartBattle();
            return arena;
        }
        var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                foreach (var row in player.Call.Masters.Get<MasterTowerQuestData>().datas.Where(row => row.floor < 2))
                    player.RecordAttempt(QuestType.Tower, row.quest_id, QuestProgress.MAX_STAR);
            },
            shape: (width, 720)
        );
        var floor = MasterQuestDataService.Instance.GetTowerQuestDataByFloor(2)!;
        PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestTower(floor));
        game.Tap("Auto-Set").Wait(1).EnterBattle().Tap("AutoOFF");
        return game;
    }

    /// <summary>Which of the camera's own shots draws this frame, if one does: not a special's close-up, nor the win's pose.</summary>
    static string? Shot(BattleCameraManager cameras) =>
        cameras.IsSpecialCamera ? null
        : !cameras.IsAnimation ? "flight"
        : cameras.IsFieldIdle ? "idle"
        : cameras.IsFieldFraming ? (Roster.IsAliveEnemy() ? "framing" : "last blow")
        : Roster.IsAliveEnemy() ? "held flight"
        : null;

    /// <summary>The units that stand in the fight and are drawn: one that a support's run brings in from afar is not yet.</summary>
    static IEnumerable<BattleCharacter> Fighters() =>
        Roster
            .GetPlayerObjects()
            .Concat(Roster.GetEnemyObjects())
            .Where(unit => unit.HasHP && !unit.IsHidden && unit.SupportCameraWait <= 0 && unit.CharacterAgent.Exists());

    /// <summary>
    /// Whether the shot holds the unit: a flight over the party holds the party, whose run it follows; a blow's or a
    /// skill's close-up holds the party and the two it frames, and in the arena the other party too.
    /// </summary>
    static bool IsFramed(BattleCameraManager cameras, string shot, BattleCharacter unit) =>
        unit.Team == BattleCharacterManager.TeamPlayer
        || shot is "idle" or "held flight"
        || (
            shot is "framing" or "last blow"
            && (BattleManager.Instance.IsArena || cameras.FieldFramed is var (a, t) && (unit == a || unit == t))
        );

    static string? ClearCut(Camera eye, BattleCharacter unit) =>
        CameraJourneys.ClearBox(eye, unit) switch
        {
            null => "wholly out of the picture",
            var (left, right, bottom, top) when left < -Hair || right > 1 + Hair || bottom < -Hair || top > 1 + Hair =>
                $"drawn at {left:0.00}..{right:0.00} across, {bottom:0.00}..{top:0.00} up of the clear part",
            _ => null,
        };

    /// <summary>How far across the clear part the fighters reach, together.</summary>
    static string Spread(Camera eye)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var unit in Fighters())
            if (CameraJourneys.ClearBox(eye, unit) is var (l, r, _, _))
                (left, right) = (Math.Min(left, l), Math.Max(right, r));
        return left > right ? "nothing" : $"{left:0.00} to {right:0.00}";
    }

    /// <summary>Whether the tower's lift, where the party rises, has opened: a map without one is open from the start.</summary>
    internal static bool IsLiftOpen() => BattleStageManager.Instance is { IsStartProcess: true, IsMapAnimation: false };

    /// <summary>From either end, so that a camera inside a set piece, which sees only its backs, is caught as well.</summary>
    static bool IsWallBetween(Vector3 eye, Vector3 unit)
    {
        var (stage, length) = (BattleStageManager.Instance, Vector3.Distance(eye, unit));
        return stage.OpenReach(new Ray(eye, unit - eye), length) < length
            || stage.OpenReach(new Ray(unit, eye - unit), length) < length;
    }
}
