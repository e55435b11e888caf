/*
 * Lets callers set up, update and query a fighter through methods that have empty bodies or answer
 * false, so only the two auto-properties declared here keep a value between calls.
 */
namespace TideLark.Battles.Units;

/// <summary>A fighter on the field.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleCharacter : BattleCharacterBase
{
    public int InitiativeWait { get; set; }
    public float SupportCameraWait { get; set; }

    /// <summary>
    /// SolidOwnerOf asks this and IsBadStatus before a contact is resolved; with both false, a unit
    /// found above the collision volume counts as solid and can be pushed.
    /// </summary>
    public bool IsState(int stateFlag) => false;

    public bool IsBadStatus(int stateFlag) => false;

    public void InitializeData(int type, int index, int battleId, DataCard dataCard) { }

    public void DelState(BattleCharacterMotionState state) { }

    public void OnOthersDeathNotice(BattleCharacter unit) { }

    public void Initialize() { }

    public void InitParameter() { }

    public void AddSkill() { }

    public void AddPassiveSkill() { }

    public void AddReactionSkill() { }

    public void AddAttack() { }

    public void IdleProc() { }

    public void Show() { }

    public void Hide() { }

    public void SearchTarget() { }

    public void PreUpdateCharacter() { }

    public void UpdateCharacter() { }

    public void PauseUpdate() { }

    public void LateUpdateCharacter() { }
}
