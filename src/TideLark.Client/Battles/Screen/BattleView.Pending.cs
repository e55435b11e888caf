namespace TideLark.Battles.Screen;

/// <summary>The battle's screen.</summary>
// Pending: all of it.
public sealed partial class BattleView : TLBaseView
{
    public void ClearSkillLog() { }

    public bool IsUIUse { get; set; }

    public void SetBossGauge(float rate) { }

    public void AddGoldBall(int count) { }

    public void AddSilverBall(int count) { }

    public void SetDrive(BattleCharacter unit) { }

    public void SetTrigger(BattleCharacter unit) { }

    public void SetChain(int team, Battle.SkillTypeMaster type) { }

    public int AddSkillLog(
        string skillName,
        int battleId,
        bool isPsyAttack,
        int damage,
        BattleUIStatusIcon.IconType[] iconType
    ) => -1;

    public void SetDamageAndIconType(int id, int damage, BattleUIStatusIcon.IconType[] iconType) { }
}
