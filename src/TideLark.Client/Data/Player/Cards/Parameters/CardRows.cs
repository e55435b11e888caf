namespace TideLark.Data.Player;

/// <summary>The master rows that a card's values are computed from.</summary>
/// <param name="Spheres">The spheres set in the card's slots.</param>
/// <param name="Skills">All skills of the card, locked ones included.</param>
public sealed record CardRows(
    MasterCardDataEntity Card,
    MasterCardLevelDataEntity? Level,
    MasterCardGradeDataEntity? Grade,
    IEnumerable<MasterSphereDataEntity> Spheres,
    IEnumerable<MasterCardSkillDataEntity> Skills
);
