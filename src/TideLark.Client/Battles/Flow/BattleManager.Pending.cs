/*
 * Holds a battle's switches, such as pause, auto and the special-skill bans, as properties that
 * callers read back directly; a change shows at once rather than at the next frame.
 */
namespace TideLark.Battles.Flow;

// Pending: the real members.
partial class BattleManager
{
    public bool IsPause { get; set; }
    public Battle.BattleType BattleType { get; set; }
    public int TutorialId { get; set; }
    public BattleView? BattleView { get; set; }
    public bool IsSkillLogDisp { get; set; } = true;

    public string GetMapLocation(int wave) => "";

    public void PlayerResultPointInitialize() { }

    public void EnemyResultPointInitialize() { }

    public void AddFriendResultPoint(BattleCharacter unit) { }

    public bool IsAuto { get; set; }

    public bool IsTutorial01 => TutorialId == 1;

    public bool IsBanPlayerSpecialSkill { get; private set; }

    /// <summary>
    /// Mirrors the player's flag, so one SetIsBanSpecialSkill call bans or frees both sides
    /// together.
    /// </summary>
    public bool IsBanEnemySpecialSkill => IsBanPlayerSpecialSkill;

    public bool IsBanPlayerSpecialSkillForAuto { get; private set; }

    public string MaterialPropertyID => Material.ColorKey;

    public BattleCriticalSkillLog CriticalSkillLog { get; } = new();

    public BattleQuestData GetQuestData { get; } = new();

    public void SetIsBanSpecialSkill(bool isBan) => IsBanPlayerSpecialSkill = isBan;

    /// <summary>
    /// The latest call decides: bans do not nest, and one holds until a call with isBan false. The
    /// general ban above is a separate flag and stays untouched.
    /// </summary>
    public void SetIsBanPlayerSpecialSkillForAuto(bool isBan, bool isForce, float time) =>
        IsBanPlayerSpecialSkillForAuto = isBan;

    public void AddResultPoint(BattleCharacter unit, int basePoint, int supportPoint) { }

    /// <summary>The quest's stage values.</summary>
    public sealed class BattleQuestData
    {
        public int battle_wave_time;
    }
}
