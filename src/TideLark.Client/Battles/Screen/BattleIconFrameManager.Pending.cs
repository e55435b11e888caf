/*
 * Takes the battle's calls about the player icons and the support icon, such as their card,
 * health, status and death, and leaves everything as it was, since the bodies are empty. The calls
 * keep no state and give nothing back, so none depends on Initialize or on another having come
 * first, and battleId, index and the rates are not checked.
 */
namespace TideLark.Battles.Screen;

/// <summary>The strip of player icons.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleIconFrameManager : SingletonBase<BattleIconFrameManager, SingletonDefaultPolicy>
{
    public void SetSerif(int battleId, string text, bool isShort) { }

    public void InitPlayerIcon(int index, int battleId) { }

    public void InitSupportIcon(int battleId) { }

    public void SetPlayerIconSprite(int battleId, DataCard card, int level, int grade) { }

    public void SetSupportIcon(DataCard card, int level, int grade) { }

    public void SetPlayerHP(int battleId, float rate) { }

    public void SetPlayerEP(int battleId, float rate) { }

    public void AddStatusIcon(
        int battleId,
        BattleUIStatusIcon.IconType type,
        BattleUIStatusIcon.LifeCycle life,
        int frame
    ) { }

    public void ResumeStatusIcon(int battleId, BattleUIStatusIcon.IconType type) { }

    public void SetCriticalStunbyEffect(int battleId) { }

    public void DestroyCriticalStunbyEffect(int battleId) { }

    public void SetCriticalEnterEffect(int battleId) { }

    public void Dead(int battleId, bool isSupportReady) { }

    public void Initialize(Battle.BattleType type) { }
}
