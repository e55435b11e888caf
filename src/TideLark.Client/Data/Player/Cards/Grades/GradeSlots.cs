namespace TideLark.Data.Player;

/// <summary>One sphere slot of a card at its current grade.</summary>
public readonly record struct GradeSlot(SphereSlot Slot, int SphereId, bool IsFilled);

/// <summary>The sphere slots that a grade opens, and whether a card has filled them.</summary>
public static class GradeSlots
{
    /// <summary>The first four slots, and the fifth where the grade names a sphere for it; none without a grade row.</summary>
    public static IEnumerable<GradeSlot> Of(UserCardDataEntity card, MasterCardGradeDataEntity? grade)
    {
        if (grade is null)
            yield break;

        var last = grade.IsUnlockExtraSphere ? SphereSlot.Sphere5 : SphereSlot.Sphere4;
        for (var slot = SphereSlot.Sphere1; slot <= last; slot++)
            yield return new(slot, grade.SphereEquipSlotToSphereId((int)slot), card.IsEquippedSphere(slot));
    }

    /// <summary>The spheres set in the card's slots, in slot order.</summary>
    public static List<MasterSphereDataEntity> SetSpheres(
        UserCardDataEntity card,
        MasterCardGradeDataEntity? grade,
        Func<int, MasterSphereDataEntity?> sphereOf
    ) =>
        [
            .. Of(card, grade)
                .Where(slot => slot.IsFilled)
                .Select(slot => sphereOf(slot.SphereId))
                .OfType<MasterSphereDataEntity>(),
        ];

    public static bool AreFilled(UserCardDataEntity card, MasterCardGradeDataEntity? grade) =>
        grade is not null && Of(card, grade).All(slot => slot.IsFilled);
}
