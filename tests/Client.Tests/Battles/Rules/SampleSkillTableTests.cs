/*
 * Checks the sample world's skill tables against one another and against limits that the battle
 * rules count on. The tables are read once into static lists, and each test goes through the rows
 * of one kind, following ids into the other lists where a row points elsewhere. Nothing is
 * changed, so the tests can share the lists in whatever order they run.
 */
using TideLark.Content;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Tests.Battles;

/// <summary>The sample world's skills keep to what the battle rules take for granted.</summary>
public sealed class SampleSkillTableTests
{
    /// <summary>
    /// Marks a skill id as a special form. Passives run by a reaction must carry it, and ids in the
    /// card's own skill list must not.
    /// </summary>
    const string SpecialFormMark = "_b";
    const int OwnDeathRuns = 2;

    /// <summary>
    /// Has to stay above the lists: static fields are initialized in textual order, and each of
    /// them reads from this one.
    /// </summary>
    static readonly WorldFolder s_world = TestWorld.Folder;
    static readonly List<MasterCardSkillActionDataEntity> s_actions = s_world.Table<MasterCardSkillActionData>().datas;
    static readonly List<MasterCardSkillAttackDataEntity> s_attacks = s_world.Table<MasterCardSkillAttackData>().datas;
    static readonly List<MasterCardSkillReactionDataEntity> s_reactions = s_world
        .Table<MasterCardSkillReactionData>()
        .datas;
    static readonly List<MasterCardSkillPassiveDataEntity> s_passives = s_world
        .Table<MasterCardSkillPassiveData>()
        .datas;
    static readonly List<MasterCardSkillDataEntity> s_listed = s_world.Table<MasterCardSkillData>().datas;

    [Fact]
    public void Attacks_keep_to_the_limits_of_the_rules()
    {
        Assert.All(s_attacks, attack =>
        {
            var target = (AttackTargetType)attack.attack_target;
            var knock = (AttackAttribute)attack.damage.damage_type;
            // An attack on one's own side must not knock anyone about and must hit for sure.
            if (IsFriendly(target))
                Assert.Equal(
                    (AttackAttribute.None, BattleUtility.ATTACK_SUREHIT_RATE),
                    (knock, attack.hit_value_hit_rate.base_value)
                );
            // This check and the next go by the order of the enum's values, so moving or inserting
            // a member changes which attacks they cover.
            if (knock >= AttackAttribute.BindGround)
                Assert.True(attack.damage.time >= 2, attack.attack_id);
            if (knock <= AttackAttribute.BindAir)
                Assert.Equal(0, attack.damage.angle);
            // For random targets the slashes separate shares that must come to 100, as in "60/40".
            if (target is AttackTargetType.EnemyRandom or AttackTargetType.PartyRandom)
                Assert.Equal(100, attack.attack_value.Split('/').Sum(int.Parse));
            Assert.StartsWith(attack.battle_skill_id, attack.attack_id);
        });
        // A heal is negative damage.
        Assert.Contains(s_attacks, attack => attack.hit_value_damage.base_value < 0);
    }

    [Fact]
    public void Skill_motions_have_the_keys_and_intervals_that_their_kind_needs()
    {
        var kinds = s_actions.Select(action => (MotionCotrolType)action.motion_control_type).ToHashSet();
        // The sample has to use exactly these three kinds, so the branches below all have rows to
        // check.
        Assert.Equal([MotionCotrolType.Single, MotionCotrolType.Loop, MotionCotrolType.SuccessAndFailure], kinds);
        Assert.All(s_actions, action =>
        {
            SkillMotion[] motions = [action.motion_1, action.motion_2, action.motion_3];
            if ((MotionCotrolType)action.motion_control_type == MotionCotrolType.Single)
                Assert.Equal("", action.motion_1.motion_id);
            else
                Assert.All(motions, motion => Assert.NotEqual("", motion.motion_id));
            var type = (SkillTypeMaster)action.skill_type;
            // The interval must fall inside the skill, after its start and before its last frame.
            // With a time_total of 10 it may be 1 to 9, and a total below 2 leaves no valid value.
            if (type is SkillTypeMaster.Critical or >= SkillTypeMaster.AirDrive)
                Assert.InRange(action.time_interval, 1, action.time_total - 1);
        });
    }

    [Fact]
    public void Reactions_reach_what_they_run_and_a_death_is_tried_twice()
    {
        var kinds = s_reactions.Select(reaction => (ReactionSkillType)reaction.reaction_skill_type).ToHashSet();
        // Each kind must occur at least once, so every branch of the switch below is exercised.
        // The kinds are sorted because GetValues returns them in order of value.
        Assert.Equal(Enum.GetValues<ReactionSkillType>(), kinds.Order());
        Assert.All(s_reactions, reaction =>
        {
            var connected = reaction.connect_card_skill_id;
            // The kind decides which table the connected id points into. For an attack it is
            // matched with attack_id, since one skill can have several attacks; the others are
            // matched with battle_skill_id.
            switch ((ReactionSkillType)reaction.reaction_skill_type)
            {
                case ReactionSkillType.Passive:
                    Assert.Contains(s_passives, passive => passive.battle_skill_id == connected);
                    Assert.Contains(SpecialFormMark, connected);
                    break;
                case ReactionSkillType.Attack:
                    Assert.Contains(s_attacks, attack => attack.attack_id == connected);
                    break;
                default:
                    Assert.Contains(s_actions, action => action.battle_skill_id == connected);
                    break;
            }
            if ((ReactionSkillTrigger)reaction.trigger_type == ReactionSkillTrigger.OwnDeath)
                Assert.Equal(OwnDeathRuns, reaction.action_num);
            Assert.Contains(s_listed, listed => listed.battle_skill_id == reaction.battle_skill_id);
        });
    }

    [Fact]
    public void A_skill_change_names_two_skills_of_its_card_and_special_forms_are_never_listed()
    {
        var changes = s_passives.Where(passive => passive.passive_skill_type == (int)PassiveSkillType.SkillChange);
        // Needed because Assert.All passes on an empty sequence, which would hide a sample without
        // skill changes.
        Assert.NotEmpty(changes);
        Assert.All(changes, change =>
        {
            // Both the skill being replaced and its replacement must be actions that can be run.
            Assert.Contains(s_actions, action => action.battle_skill_id == change.base_skill_id);
            Assert.Contains(s_actions, action => action.battle_skill_id == change.advanced_skill_id);
            Assert.DoesNotContain(SpecialFormMark, change.advanced_skill_id);
        });
        Assert.DoesNotContain(s_listed, listed => listed.battle_skill_id.Contains(SpecialFormMark));
        // Rows without an effect group are skipped; the others must hold an id that converts to a
        // bundle name.
        Assert.All(s_listed.Where(listed => listed.effect_group_id.Length > 0), listed =>
            Assert.NotEqual("", BattleUtility.EffectGroupIdToBundleName(listed.effect_group_id))
        );
    }

    [Fact]
    public void Chimeras_that_come_late_have_specials()
    {
        var special = s_actions
            .Where(action => action.skill_type == (int)SkillTypeMaster.Critical)
            .Select(action => action.card_id)
            .ToHashSet();
        Assert.All(CastCards.All, card => Assert.Contains(card.Id, special));
        // The order of the list matters here: the last chimera must have a special and the first
        // must not.
        Assert.Contains(Bestiary.Chimeras[^1].CardId, special);
        Assert.DoesNotContain(Bestiary.Chimeras[0].CardId, special);
    }

    /// <summary>
    /// Decides by the member's name, so a friendly target whose name is not Myself and does not
    /// start with "Party" would escape the check for harmless, sure hits.
    /// </summary>
    static bool IsFriendly(AttackTargetType target) =>
        target == AttackTargetType.Myself || target.ToString().StartsWith("Party", StringComparison.Ordinal);
}
