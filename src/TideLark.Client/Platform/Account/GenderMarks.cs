namespace TideLark.Platform;

/// <summary>The names and signs of the genders, male first.</summary>
static class GenderMarks
{
    const int Side = 64;
    const string MaleSign = "M26 20a18 18 0 1 0 .01 0zM26 26a12 12 0 1 1 -.01 0zM35 25L46 14H38V8H56V26H50V18L39 29z";
    const string FemaleSign =
        "M32 4a18 18 0 1 0 .01 0zM32 10a12 12 0 1 1 -.01 0zM29 39H35V45H44V51H35V60H29V51H20V45H29z";

    public static IReadOnlyList<string> Keys { get; } = ["PLAYERINFO_MALE", "PLAYERINFO_FEMALE"];

    public static IReadOnlyList<Sprite> Sprites { get; } =
    [
        Brush.Skin(nameof(MaleSign), Side, Side, 0, brush => brush.FillPath(MaleSign, Theme.Spade)),
        Brush.Skin(nameof(FemaleSign), Side, Side, 0, brush => brush.FillPath(FemaleSign, Theme.Coral)),
    ];

    /// <summary>Anything but female counts as male, as it does on the account.</summary>
    public static Sprite Of(int sex) => Sprites[sex == UserStatusDataEntity.SexFemale ? 1 : 0];
}
