namespace TideLark.Battles.Screen;

/// <summary>The row of enemy icons.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleEnemyThumbnailManager
    : SingletonBase<BattleEnemyThumbnailManager, SingletonDefaultPolicy>
{
    public void SetEnemyThumbnail(int battleId, int cardid, int bossType, int index) { }

    public void SetEnable(bool isEnable, int index) { }

    public void AddStatusIcon(
        int battleId,
        BattleUIStatusIcon.IconType type,
        BattleUIStatusIcon.LifeCycle life,
        int frame
    ) { }

    public void ResumeStatusIcon(int battleId, BattleUIStatusIcon.IconType type) { }

    public void SetEnemyHP(int battleId, float rate) { }

    public void Initialize() { }
}
