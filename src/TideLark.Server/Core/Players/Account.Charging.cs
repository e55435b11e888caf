namespace TideLark.Server;

// The one place where anything is taken from a player.
partial class Account
{
    /// <summary>How much of that kind of goods the player has to pay with.</summary>
    public int Held(Goods goods) =>
        goods.Type switch
        {
            ItemType.Sphere => SphereStack(goods.Id)?.num ?? 0,
            ItemType.Medal => Medals.Count(medal => medal.medal_id == goods.Id),
            ItemType.Card => FindCard(goods.Id) is null ? 0 : 1,
            _ when CurrencyId.IsCurrency(goods.Id) => Status.Balance(goods.Id, ItemRules.TakesEitherKind(goods.Id)),
            _ when ItemRules.ExpPool(goods.Id) is { } pool => Status.GetExpPoint(pool),
            _ => ItemStack(goods.Id)?.num ?? 0,
        };

    /// <summary>Takes items, currencies, card experience or spheres, or refuses with the status of what is short.</summary>
    public void Charge(params IEnumerable<Goods> costs)
    {
        foreach (var cost in costs.Where(cost => cost.Count != 0))
        {
            Refusal.Unless(cost is { Count: > 0, Type: ItemType.Item or ItemType.Sphere });
            Refusal.If(Held(cost) < cost.Count, ItemRules.ShortageOf(cost));
            if (cost.Type == ItemType.Sphere)
                SphereStack(cost.Id)!.num -= cost.Count;
            else if (CurrencyId.IsCurrency(cost.Id))
                Status.Spend(cost.Id, cost.Count, ItemRules.TakesEitherKind(cost.Id));
            else if (ItemRules.ExpPool(cost.Id) is { } pool)
                Status.AddExpPoint(pool, -cost.Count);
            else
                ItemStack(cost.Id)!.num -= cost.Count;
        }
    }

    UserItemDataEntity? ItemStack(int itemId) => Items.Find(stack => stack.item_id == itemId);

    UserSphereDataEntity? SphereStack(int sphereId) => Spheres.Find(stack => stack.sphere_id == sphereId);
}
