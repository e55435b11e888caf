namespace TideLark.Battles.Rules;

/// <summary>What the rules ask about a unit and its place in the roster.</summary>
static class UnitFacts
{
    public static IReadOnlyList<BattleCharacter> Players => BattleCharacterManager.Instance.GetPlayerObjects();
    public static IReadOnlyList<BattleCharacter> Enemies => BattleCharacterManager.Instance.GetEnemyObjects();

    /// <summary>The unit with a battle id, or null once it has left the field.</summary>
    public static BattleCharacter? Find(int battleId) => BattleCharacterManager.Instance.SearchByBattleId(battleId);

    extension(BattleCharacter unit)
    {
        public int Id => unit.CharacterData.BattleId;
        public bool IsOnPlayerSide => (unit.Team & BattleCharacterManager.TeamPlayer) != 0;
        public IReadOnlyList<BattleCharacter> OwnSide => unit.IsOnPlayerSide ? Players : Enemies;
        public IReadOnlyList<BattleCharacter> OtherSide => unit.IsOnPlayerSide ? Enemies : Players;

        public bool IsIdle => unit.RoutineState == BattleCharacterBase.RoutineStates.Idle;
        public bool IsCharmed => unit.IsBadStatus(BattleBadStatus.BadStateCharmFlag);

        /// <summary>A unit enters this state only some time after its HP ran out.</summary>
        public bool IsInDeadState => unit.IsState(BattleCharacterMotionState.StateDeadFlag);

        /// <summary>Neither out of HP nor dead.</summary>
        public bool IsFighting => unit.HasHP && !unit.IsInDeadState;

        public void AddSupportPoints(int points) => BattleManager.Instance.AddResultPoint(unit, 0, points);
    }
}
