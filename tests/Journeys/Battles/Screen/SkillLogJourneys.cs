using TideLark.Server;
using TideLark.Testing;
using static TideLark.Battles.Units.BattleCharacterBase;

namespace TideLark.Journeys.Battles;

/// <summary>What the skill log's plates say over whole battles.</summary>
public sealed class SkillLogJourneys
{
    /// <summary>Longer than any skill of these battles takes from its plate's arrival to its last hit.</summary>
    const float LongestResolving = 1f;

    /// <summary>The swings of the second member cut off as they start, and the misses of the first.</summary>
    const int CutOffSwings = 4;
    const int Misses = 6;

    /// <summary>
    /// A plate names a skill and, once the skill has resolved, what it did. A swing that misses, or is cut off by a
    /// hit before it lands, never stands in the log as a bare name waiting for a figure that never comes: the first
    /// member misses its first swings, and the second breaks off a few of its own as they start, as a blow or a
    /// special would break them off.
    /// </summary>
    [Theory]
    [InlineData(1010102, 1280)]
    [InlineData(1010104, 960)]
    public void No_plate_stands_without_its_figure_when_swings_miss_or_are_cut_off(int quest, int width)
    {
        using var game = Game.Start(
            Preset.AfterTutorial,
            player => player.RecordAttempt(QuestType.Main, quest - 1, QuestProgress.MAX_STAR),
            shape: (width, 720)
        );
        var frameSeconds = 1f / FrameClock.TargetRate;
        Dictionary<BattleUISkillName, (int Id, float Seconds)> bare = [];
        List<string> stood = [];
        var (misses, cutOff, figures) = (0, 0, 0);
        HashSet<BattleUISkillTexture> missWords = [];
        HashSet<int> completed = [];
        (BattleCharacter Unit, int Accuracy)? blind = null;
        WatchedBattle.Fight(game, quest, eachFrame: (_, _) => Look());

        Assert.True(misses >= Misses && cutOff == CutOffSwings, $"{misses} misses and {cutOff} swings cut off");
        Assert.True(figures > 0, "no plate showed a figure");
        Assert.Empty(stood);

        void Look()
        {
            if (BattleManager.Instance.BattleView is not { } view)
                return;
            var party = BattleCharacterManager.Instance.GetPlayerObjects();
            if (party is not [var first, var second, ..])
                return;
            if (blind is null)
            {
                blind = (first, first.CharacterData.Accuracy);
                foreach (var attack in first.Object.GetAll<BattleAttack>())
                    (attack.Param.Dexterity, attack.Param.DexterityLvValue) = (0, 0);
            }
            first.CharacterData.Accuracy = misses < Misses ? -BattleUtility.FullRate : blind.Value.Accuracy;
            // Broken off as the swing's plate opens, before its first hit.
            if (cutOff < CutOffSwings && second.RoutineState == RoutineStates.Attack && second.AttackTotalCount == 1)
            {
                second.ChangeState(RoutineStates.Idle);
                cutOff++;
            }

            foreach (var plate in view.Object.GetAllInChildren<BattleUISkillName>())
            {
                var isComplete = Completed(plate);
                if (isComplete && completed.Add(plate.ID))
                    figures++;
                if (!plate.Object.ActiveInHierarchy || Label(plate).Alpha < 1 || isComplete)
                {
                    bare.Remove(plate);
                    continue;
                }
                var (id, seconds) = bare.GetValueOrDefault(plate, (plate.ID, 0));
                seconds = id == plate.ID ? seconds + frameSeconds : frameSeconds;
                bare[plate] = (plate.ID, seconds);
                if (seconds >= LongestResolving && seconds < LongestResolving + frameSeconds)
                    stood.Add($"\"{Label(plate).Text}\" (plate {plate.ID})");
            }
            var words = view
                .Object.GetAllInChildren<BattleUISkillTexture>()
                .Where(word =>
                    word.Object.ActiveInHierarchy
                    && word.Effect is BattleUISkillTexture.EffectType.Miss or BattleUISkillTexture.EffectType.Dodge
                )
                .ToHashSet();
            misses += words.Count(word => !missWords.Contains(word));
            missWords = words;
        }
    }

    static Label Label(BattleUISkillName plate) => plate.Object.GetInChildren<Label>()!;

    /// <summary>Whether the plate shows a figure or a status.</summary>
    static bool Completed(BattleUISkillName plate) =>
        plate
            .Object.GetAllInChildren<Image>()
            .Exists(image =>
                image.Enabled
                && image.Object.ActiveInHierarchy
                && image.Sprite?.Name is { } name
                && (
                    name.StartsWith("battle_ui_count", StringComparison.Ordinal)
                    || name.StartsWith("bt_icon_", StringComparison.Ordinal)
                )
            );
}
