namespace TideLark.Cards;

/// <summary>Works out what a grade-up takes when the empty sphere slots of the grade are filled on the way.</summary>
/// <remarks>Pure over the tables it is given, so the client's estimate and the server's charge are the same.</remarks>
public static class GradeUpPlanner
{
    /// <summary>Adds what it takes to have some spheres: those in stock, and the making of the rest.</summary>
    /// <param name="stock">A copy of the player's stock, from which the spheres are taken.</param>
    /// <returns>False when one of them can only be found; what was added until then stays.</returns>
    public static bool AddSphereCost(
        int sphereId,
        int count,
        UserSphereData stock,
        TotalGradeUpCost cost,
        Func<int, MasterSphereDataEntity?> sphereOf
    )
    {
        HashSet<int> inTheMaking = [];
        return Obtain(sphereId, count);

        bool Obtain(int id, int needed)
        {
            if (sphereOf(id) is not { } sphere)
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

    /// <summary>Adds the spheres of the card's empty slots at its grade, the first four and then the fifth.</summary>
    /// <returns>False at the first slot whose sphere cannot be had.</returns>
    public static bool AddEmptySlots(
        UserCardDataEntity card,
        MasterCardGradeDataEntity grade,
        UserSphereData stock,
        TotalGradeUpCost cost,
        Func<int, MasterSphereDataEntity?> sphereOf
    ) =>
        GradeSlots
            .Of(card, grade)
            .Where(slot => !slot.IsFilled)
            .All(slot => AddSphereCost(slot.SphereId, 1, stock, cost, sphereOf));

    /// <summary>A copy of a stock that shares nothing with it.</summary>
    public static UserSphereData CopyOf(IEnumerable<UserSphereDataEntity> stock)
    {
        var copy = new UserSphereData();
        foreach (var stack in stock)
            copy.Datas.Add(new UserSphereDataEntity { sphere_id = stack.sphere_id, num = stack.num });
        return copy;
    }
}
