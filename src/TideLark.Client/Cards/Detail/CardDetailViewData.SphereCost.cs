namespace TideLark.Cards;

// The cost of the next grade-up, with the spheres that are still to be found or made.
public sealed partial class CardDetailViewData
{
    /// <summary>Adds what it takes to have some spheres: those in stock, and the making of the rest.</summary>
    /// <param name="stock">A copy of the player's stock, from which the spheres are taken.</param>
    /// <returns>False when one of them can only be found; what was added until then stays.</returns>
    public static bool AddSphereCost(int sphereId, int count, UserSphereData stock, TotalGradeUpCost cost) =>
        GradeUpPlanner.AddSphereCost(sphereId, count, stock, cost, MasterSphereDataService.Instance.GetMasterSphere);

    /// <summary>The cost of the next grade when every empty slot of the grade is filled on the way.</summary>
    public void UpdateTotalGradeUpCost()
    {
        var cost = new TotalGradeUpCost(MasterCard?.Card_Type ?? CardType.Free);
        var card = DeepCopyUserCard;
        if (card is null || MasterCardRarity is null || card.grade >= MasterCardRarity.grade_max)
        {
            cost.IsPossible = false;
            GradeUpCost = cost;
            return;
        }

        var stock = GradeUpPlanner.CopyOf(UserSphereDataService.Instance.UserSpheres.Datas);
        var canHave =
            MasterCardGrade is { } grade
            && GradeUpPlanner.AddEmptySlots(card, grade, stock, cost, MasterSphereDataService.Instance.GetMasterSphere);
        updateGradeUpExpCost(cost);
        cost.IsPossible =
            canHave && UserDataService.Instance.HaveMoney(cost.Money) && !cost.IsShortageExp && MaxLevel >= cost.Lv;

        // The gold of the grade itself is tested when the player confirms.
        cost.AddMoney(MasterCardDataService.Instance.GetCardGradeData(CardId, card.grade + 1)?.money ?? 0);
        GradeUpCost = cost;
    }

    public void UpdateGradeUpExpCost() => updateGradeUpExpCost(GradeUpCost);

    /// <summary>Fills in the experience that the cost's level takes, split over the two pools of the status copy.</summary>
    public void updateGradeUpExpCost(TotalGradeUpCost cost)
    {
        var card = DeepCopyUserCard;
        if (card is null || card.lv >= cost.Lv)
        {
            cost.SetExp(0, 0, 0);
            return;
        }
        var needed = Border(cost.Lv) - card.exp;
        cost.SetExp(needed, SuitPool, FreePool);
    }
}
