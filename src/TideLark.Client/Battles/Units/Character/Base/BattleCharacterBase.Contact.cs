namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    /// <summary>Squared movements that differ by less than this count as equal.</summary>
    const float EqualMovement = 0.3f;

    /// <summary>The room, in hundredths, that two units who both give way leave beyond each radius.</summary>
    const int ContactMargin = 5;

    /// <summary>Separates the owners of two touching bodies: the one that moved less gives way.</summary>
    public static void OnHitCharacter(BattleCollision current, BattleCollision target)
    {
        if (BattleWaveManager.Instance?.CurrentRoutine != Battle.Routine.Loop)
            return;
        if (SolidOwnerOf(current) is not { } a || SolidOwnerOf(target) is not { } b || (a.IsPause && b.IsPause))
            return;
        var (radiusA, radiusB) = (current.Param[0], target.Param[0]);
        var (atA, atB) = (a.Position, b.Position);
        var touching = (radiusA + radiusB) / (float)Hundred;
        if (Vector3.DistanceSquared(atA, atB) >= touching * touching)
            return;

        var (movedA, movedB) = (a.SquaredMovement, b.SquaredMovement);
        var towardsB = (atB - atA).Normalized;
        if (MathF.Abs(movedA - movedB) < EqualMovement)
        {
            var middle = atA + (atB - atA) * 0.5f;
            b.PushTo(middle + towardsB * (radiusB + ContactMargin) / Hundred);
            a.PushTo(middle - towardsB * (radiusA + ContactMargin) / Hundred);
        }
        else if (movedA > movedB)
            b.PushTo(atA + towardsB * touching);
        else
            a.PushTo(atB - towardsB * touching);
    }

    float SquaredMovement => IsPause ? 0 : Vector3.DistanceSquared(OldPotision, Position);

    static BattleCharacter? SolidOwnerOf(BattleCollision volume) =>
        volume.Object.GetInParent<BattleCharacter>() is { } unit
        && !unit.IsBadStatus(BattleBadStatus.BadStateExpulsionFlag)
        && !unit.IsState(BattleCharacterMotionState.StateDeadFlag)
            ? unit
            : null;

    void PushTo(Vector3 position)
    {
        CharacterAgent?.StopMove();
        Position = position;
    }
}
