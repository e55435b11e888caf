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
}
