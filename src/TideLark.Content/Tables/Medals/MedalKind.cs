/*
 * Defines the medal designs and derives from each the id, name and prize of its version in a given
 * metal. A design holds no amounts, only which stats it touches; MedalsRecipe crosses All with
 * Metals and works out the figures. Ids are computed, not stored, so a prize and the medal's own
 * row agree because both call Id. The order of All and Metals also counts, since the recipe
 * numbers the collection by it.
 */
using static TideLark.Const.Battle;

namespace TideLark.Content;

/// <summary>A design of medal, which is struck in all four metals.</summary>
/// <param name="Main">The stat that it adds to.</param>
/// <param name="Second">The stat that gold and platinum ones also multiply.</param>
public sealed record MedalKind(
    int Number,
    MedalShapeType Shape,
    Motif Emblem,
    string Name,
    BuffEffectId Main,
    BuffEffectId Second,
    string Description
)
{
    /// <summary>
    /// Leaves room for numbers up to 99 within a shape; a higher one would run into the ids of the
    /// next shape.
    /// </summary>
    const int IdsPerShape = 1000;
    /// <summary>
    /// Leaves one digit for the metal, so the metal's value must stay below 10.
    /// </summary>
    const int IdsPerKind = 10;

    /// <summary>Good only for feeding to other medals.</summary>
    public static MedalKind Blank { get; } =
        new(
            1,
            MedalShapeType.Material,
            Motif.Star,
            "Blank",
            BuffEffectId.None,
            BuffEffectId.None,
            "Never struck. Melt it into another medal to strengthen that one."
        );

    /// <summary>
    /// Blank has to be declared above this list, because static initialisers run from top to bottom
    /// and the list would otherwise hold null. Numbers start again at 1 for each shape and must be
    /// unique only within it. A design inserted in the middle shifts the collection numbers of
    /// those after it.
    /// </summary>
    public static IReadOnlyList<MedalKind> All { get; } =
    [
        new(
            1,
            MedalShapeType.Octo,
            Motif.Sword,
            "Valour",
            BuffEffectId.Atk,
            BuffEffectId.Atk,
            "For being first onto the pier when the bell rang twice."
        ),
        new(
            2,
            MedalShapeType.Octo,
            Motif.Star,
            "Insight",
            BuffEffectId.PsyAtk,
            BuffEffectId.PsyAtk,
            "For finding the way home by a single star."
        ),
        new(
            3,
            MedalShapeType.Octo,
            Motif.Bolt,
            "Dispatch",
            BuffEffectId.Agi,
            BuffEffectId.Atk,
            "For room service that arrived before it was ordered."
        ),
        new(
            4,
            MedalShapeType.Octo,
            Motif.Wave,
            "Daring",
            BuffEffectId.Crit,
            BuffEffectId.PsyAtk,
            "For a plan that had no right to work."
        ),
        new(
            1,
            MedalShapeType.Hexa,
            Motif.Shield,
            "Vigil",
            BuffEffectId.Def,
            BuffEffectId.Def,
            "For a hundred night watches without a yawn."
        ),
        new(
            2,
            MedalShapeType.Hexa,
            Motif.Heart,
            "Devotion",
            BuffEffectId.HP,
            BuffEffectId.HP,
            "For going back for the last guest."
        ),
        new(
            3,
            MedalShapeType.Hexa,
            Motif.Moon,
            "Serenity",
            BuffEffectId.PsyDef,
            BuffEffectId.PsyDef,
            "For hearing the drowned bell and finishing one's tea."
        ),
        new(
            4,
            MedalShapeType.Hexa,
            Motif.Anchor,
            "Service",
            BuffEffectId.HP,
            BuffEffectId.Def,
            "For long years at the hotel, in all weathers."
        ),
        Blank,
    ];

    /// <summary>
    /// From the lowest to the highest, which is the order in which a design's medals follow each
    /// other in the collection.
    /// </summary>
    public static IEnumerable<MedalRarity> Metals =>
        [MedalRarity.Bronze, MedalRarity.Silver, MedalRarity.Gold, MedalRarity.Platinum];

    /// <summary>
    /// Shape, number and metal each take their own digits: number 2 in a metal of value 1 gives the
    /// shape's thousands plus 21. Changing a design's shape or number therefore changes its ids.
    /// </summary>
    public int Id(MedalRarity metal) => (int)Shape * IdsPerShape + Number * IdsPerKind + (int)metal;

    // The top metal shares its value with the count, so its name cannot be left to the runtime.
    public string NameIn(MedalRarity metal) =>
        $"{(metal == MedalRarity.Platinum ? nameof(MedalRarity.Platinum) : metal.ToString())} {Name}";

    /// <summary>
    /// Uses the same Id as the medal's row, so the prize points at a medal that the recipe writes.
    /// </summary>
    public Prize Prize(MedalRarity metal) => new(ItemType.Medal, Id(metal), 1);
}
