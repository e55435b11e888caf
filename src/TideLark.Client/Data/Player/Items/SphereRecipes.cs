namespace TideLark.Data.Player;

/// <summary>What making a sphere takes from a stock, when missing materials are made first.</summary>
/// <param name="sphereOf">Finds the master row of a sphere id.</param>
/// <param name="held">Counts the stock of a sphere id.</param>
public sealed class SphereRecipes(Func<int, MasterSphereDataEntity?> sphereOf, Func<int, int> held)
{
    /// <summary>The recipe's four material slots in order, empty ones included.</summary>
    public static (int Id, int Count)[] SlotsOf(Com recipe) =>
        [
            (recipe.material_id_1, recipe.material_num_1),
            (recipe.material_id_2, recipe.material_num_2),
            (recipe.material_id_3, recipe.material_num_3),
            (recipe.material_id_4, recipe.material_num_4),
        ];

    public static IEnumerable<(int Id, int Count)> MaterialsOf(Com recipe) =>
        SlotsOf(recipe).Where(slot => IsMaterial(slot.Id, slot.Count));

    public static bool IsMaterial(int id, int count) => id > 0 && count > 0;

    /// <summary>Whether the stock covers one make without making anything else.</summary>
    public bool HasMaterials(Com recipe) => MaterialsOf(recipe).All(material => held(material.Id) >= material.Count);

    /// <summary>Whether the sphere can be made. A piece cannot, nor can a recipe whose first slot is empty.</summary>
    public bool CanMake(MasterSphereDataEntity? sphere, int makes) =>
        sphere is { category: not (int)MasterSphereDataEntity.Category.Piece, com: var recipe }
        && IsMaterial(recipe.material_id_1, recipe.material_num_1)
        && MaterialsOf(recipe).All(material => CanSupply(material.Id, material.Count * makes));

    /// <summary>Whether so many of a sphere are held, or the missing ones can be made.</summary>
    public bool CanSupply(int sphereId, int count) =>
        held(sphereId) >= count || CanMake(sphereOf(sphereId), count - held(sphereId));

    /// <summary>The gold for making the sphere and its missing materials. Quest drops count as free.</summary>
    public int Cost(MasterSphereDataEntity? sphere, int makes)
    {
        if (sphere is null || sphere.drop_quest_id_1 > 0)
            return 0;

        var gold = makes * sphere.com.money;
        foreach (var (id, count) in MaterialsOf(sphere.com))
            if (count * makes - held(id) is > 0 and var missing)
                gold += Cost(sphereOf(id), missing);
        return gold;
    }
}
