namespace TideLark.Data.Player;

// Whether the spheres that a card lacks can be made, and for how much gold.
partial class UserCardDataService
{
    public bool HasSphereMaterial(int sphereId, int count) => Stock.GetSphereCount(sphereId) >= count;

    public bool IsRequiredSphereMaterial(int materialId, int count) => SphereRecipes.IsMaterial(materialId, count);

    /// <summary>Checks one material slot of a recipe; an empty slot leaves the flag as it was.</summary>
    public void CheckEnableCombine(int materialId, int countPerMake, int makes, ref bool isCombinable)
    {
        if (IsRequiredSphereMaterial(materialId, countPerMake))
            isCombinable = Stock.Recipes.CanSupply(materialId, countPerMake * makes);
    }

    public bool IsCombinableSphere(MasterSphereDataEntity? sphere, int makes = 1) =>
        Stock.Recipes.CanMake(sphere, makes);

    /// <summary>Whether the card lacks spheres and each of them can be made.</summary>
    public bool IsCombinableSpheres(int cardId) =>
        GetUnavailableSpheres(cardId) is { Count: > 0 } missing && missing.All(sphere => IsCombinableSphere(sphere));

    public int GetCombineCost(int goldSoFar, MasterSphereDataEntity? sphere, int makes) =>
        goldSoFar + Stock.Recipes.Cost(sphere, makes);

    public int GetCombinableSpheresCost(IEnumerable<MasterSphereDataEntity> spheres) =>
        spheres.Where(sphere => IsCombinableSphere(sphere)).Sum(sphere => GetCombineCost(0, sphere, 1));

    public void ResetTotalGold(ref int totalGold) => totalGold = 0;
}
