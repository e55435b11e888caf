namespace TideLark.Cards;

public sealed partial class CardDetailViewData
{
    /// <summary>Adds what it takes to have some spheres: those in stock, and the making of the rest.</summary>
    /// <param name="stock">A copy of the player's stock, from which the spheres are taken.</param>
    /// <returns>False when one of them can only be found; what was added until then stays.</returns>
    public static bool AddSphereCost(int sphereId, int count, UserSphereData stock, TotalGradeUpCost cost)
    {
        HashSet<int> inTheMaking = [];
        return Obtain(sphereId, count);

        bool Obtain(int id, int needed)
        {
            if (MasterSphereDataService.Instance.GetMasterSphere(id) is not { } sphere)
                return false;
            if (stock.Datas.Find(held => held.sphere_id == id && held.num > 0) is { } stack)
            {
                var taken = Math.Min(stack.num, needed);
                (stack.num, needed) = (stack.num - taken, needed - taken);
                cost.AddSphere(id, taken);
                cost.SetLv(sphere.card_level_border);
                if (needed == 0)
                    return true;
            }

            // A recipe that needs its own result cannot be made.
            if (sphere.drop_quest_id_1 > 0 || !inTheMaking.Add(id))
                return false;
            for (; needed > 0; needed--)
            {
                if (!SphereRecipes.MaterialsOf(sphere.com).All(material => Obtain(material.Id, material.Count)))
                    return false;
                cost.AddMoney(sphere.com.money);
                cost.SetLv(sphere.card_level_border);
            }
            inTheMaking.Remove(id);
            return true;
        }
    }
}
