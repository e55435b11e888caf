/*
 * Picks the reaction skills that answer a trigger and carries out a dying unit's reactions on the
 * spot. RunReactionSkill filters m_reactionSkills and hands each match to its own Run, and
 * OnOthersDeathNotice feeds it the triggers for another unit's death. The own-death methods look a
 * reaction up by id and must open the log before the effect, because OpenSkillLog is passed along
 * with it.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Tries each reaction skill of a trigger; true when any of them ran.</summary>
    public bool RunReactionSkill(Battle.ReactionSkillTrigger trigger, BattleCharacter? target, BattleCharacter? owner)
    {
        // A stunned owner blocks the whole trigger, while a null owner blocks nothing.
        if (owner is { IsStunned: true })
            return false;
        var hasRun = false;
        for (var i = 0; i < m_reactionSkills.Length; i++)
        {
            var data = m_reactionSkills[i].Data;
            var isPossible =
                trigger != Battle.ReactionSkillTrigger.OwnDeath || data.SkillType == Battle.ReactionSkillType.Passive;
            // The compound assignment still calls Run after an earlier success, so one trigger can
            // start several reactions.
            if (data.Trigger == trigger && isPossible)
                hasRun |= m_reactionSkills[i].Run(i, target);
        }
        return hasRun;
    }

    public void OnOthersDeathNotice(BattleCharacter character)
    {
        if (character == this)
            return;
        // The general trigger comes first, then the one for the side: a fallen mate fires
        // OthersDeathAll and then OthersDeathParty.
        RunReactionSkill(Battle.ReactionSkillTrigger.OthersDeathAll, null, this);
        var bySide = IsSameTeam(character)
            ? Battle.ReactionSkillTrigger.OthersDeathParty
            : Battle.ReactionSkillTrigger.OthersDeathEnemy;
        RunReactionSkill(bySide, null, this);
    }

    public void RunReactionPassiveSkill(string reactionPassiveSkillID, BattleSkillLogData? skillLogData)
    {
        PassiveSkill.ReactionPassiveSkill(reactionPassiveSkillID, skillLogData);
        ShowText(BattleUISkillTexture.EffectType.ReAction);
    }

    /// <summary>Applies a reaction's passive at once: a dying unit cannot wait for the queue.</summary>
    public void RunOwnDeathReactionPassiveSkill(int skillId)
    {
        // Leaving here, before the log is opened, keeps a reaction without an associated skill
        // from logging anything.
        if (GetReactionSkill(skillId) is not { Data.AssociationID.Length: > 0 } reaction)
            return;
        OpenReactionLog(reaction);
        RunReactionPassiveSkill(reaction.Data.AssociationID, OpenSkillLog);
        SkillLogSet();
    }

    public void RunOwnDeathReactionAttackSkill(int skillId, BattleAttack attack)
    {
        if (GetReactionSkill(skillId) is not { Data.AssociationID.Length: > 0 } reaction)
            return;
        OpenReactionLog(reaction);
        StrikeAtOnce(reaction, attack);
        SkillLogSet();
    }

    void OpenReactionLog(BattleReactionSkill? reaction) =>
        SkillLogInit(GetSkillName(reaction?.Data.SkillID ?? ""), isPsyAttak: false);

    /// <summary>
    /// Unlike Land, this waits for no hit frame and shakes no camera; ids that match no unit are
    /// skipped.
    /// </summary>
    void StrikeAtOnce(BattleReactionSkill reaction, BattleAttack attack)
    {
        // A kill can fire this same reaction again, which chooses the attack's targets anew.
        foreach (var id in attack.TargetBattleIdList.ToArray())
            Roster.SearchByBattleId(id)?.SkillDamage(reaction, attack, this, OpenSkillLog);
    }
}
