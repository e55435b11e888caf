/*
 * Keeps the player's sphere stacks and runs the two server operations that spend them: making a
 * sphere and setting one into a card. Both follow the same path: check the local state, send the
 * request, change the local state only if the answer reports success, then invoke the callback,
 * which therefore sees the new counts. A request that fails the local check is never sent, and its
 * callback gets false at once. Stock is read through GetSphere, by the recipe rules as well.
 */
namespace TideLark.Data.Player;

/// <summary>Holds the sphere stacks, makes spheres and sets them into cards.</summary>
public sealed class UserSphereDataService : DataServiceBase<UserSphereDataService>
{
    readonly UserSphereData _userSphereData = [];

    public UserSphereData UserSpheres => _userSphereData;

    /// <summary>The synthesis rules over the player's stock.</summary>
    public SphereRecipes Recipes =>
        field ??= new(id => MasterSphereDataService.Instance.GetMasterSphere(id), GetSphereCount);

    public UserSphereDataEntity? GetSphere(int sphereId) =>
        UserSpheres.Datas.FindSingle(stack => stack.sphere_id == sphereId);

    public int GetSphereCount(int sphereId) => GetSphere(sphereId)?.num ?? 0;

    /// <summary>
    /// Tests the count, not the presence of a stack, because a used-up stack stays in the list.
    /// </summary>
    public bool HasSphere(int sphereId) => GetSphereCount(sphereId) > 0;

    /// <summary>
    /// Covers a single make from stock alone, without materials that could be made first. A recipe
    /// with no filled slot passes.
    /// </summary>
    public bool HasSphere(Com recipe) => Recipes.HasMaterials(recipe);

    /// <summary>How many kinds of finished sphere the player has ever held.</summary>
    public int GetCompletedSphereCount() =>
        MasterSphereDataService.Instance.GetCompletedSphereDatas().Count(sphere => GetSphere(sphere.id) is not null);

    public void UseSphereData(int sphereId, int num) => UseEntity(UserSpheres.Datas, sphereId, num);

    public void GainSphereData(List<UserSphereDataEntity>? stacks) => GainEntity(UserSpheres.Datas, stacks);

    /// <summary>Replaces the held stack; <see cref="AddSphereData"/> adds to it.</summary>
    public void GainSphereData(UserSphereDataEntity stack) => GainEntity(UserSpheres.Datas, stack);

    /// <summary>
    /// The number is the new total, not an increase: with 3 held, passing 5 leaves 5, while
    /// AddSphereData would leave 8.
    /// </summary>
    public void GainSphereData(int sphereId, int num) =>
        GainSphereData(new UserSphereDataEntity { sphere_id = sphereId, num = num });

    public void AddSphereData(int sphereId, int num)
    {
        if (GetSphere(sphereId) is { } stack)
            stack.num += num;
        else
            GainSphereData(sphereId, num);
    }

    /// <summary>
    /// Checks only the recipe's own gold, not SphereRecipes.Cost, since missing materials are not
    /// made along the way here.
    /// </summary>
    public bool CanSphereSynthesis(MasterSphereDataEntity sphere) =>
        UserDataService.Instance.HaveMoney(sphere.com.money) && HasSphere(sphere.com);

    /// <summary>Books a synthesis that the server accepted.</summary>
    public void SphereSynthesis(MasterSphereDataEntity sphere)
    {
        // Nothing is checked again from here on; APICall_SphereMake has tested gold and materials
        // before sending.
        UserDataService.Instance.UseMoney(sphere.com.money);
        foreach (var (id, count) in SphereRecipes.MaterialsOf(sphere.com))
            UseSphereData(id, count);
        AddSphereData(sphere.id, 1);
    }

    public void APICall_SphereMake(MasterSphereDataEntity sphere, Action<bool>? callback)
    {
        if (!CanSphereSynthesis(sphere))
        {
            callback?.Invoke(false);
            return;
        }

        GameApiManager.Instance.APICall_SphereMake(sphere.id, response =>
        {
            if (response.Content.IsSuccess)
                SphereSynthesis(sphere);
            callback?.Invoke(response.Content.IsSuccess);
        });
    }

    /// <summary>Fills a slot. The request names only the slot, since the card's grade decides the sphere.</summary>
    public void APICall_CardSphere(int cardId, int sphereId, SphereSlot slot, Action<bool>? callback)
    {
        // The sphere must be in stock, the card owned and the slot still empty, or no request goes
        // out.
        var cards = UserCardDataService.Instance;
        if (!HasSphere(sphereId) || cards.GetUserCard(cardId) is not { } card || card.IsEquippedSphere(slot))
        {
            callback?.Invoke(false);
            return;
        }

        // The request numbers slots one higher than the enum, so slot value 0 is sent as 1.
        GameApiManager.Instance.APICall_CardSphere(cardId, (int)slot + 1, response =>
        {
            if (response.Content.IsSuccess)
            {
                // The server was not told this id, so the caller must pass the sphere that the
                // card's grade calls for; otherwise the wrong local stack shrinks.
                UseSphereData(sphereId, 1);
                cards.SetSphereSlotStatus(cardId, slot, UserCardDataEntity.IS_SET_SPHERE_TRUE);
            }
            callback?.Invoke(response.Content.IsSuccess);
        });
    }
}
