/*
 * Spreads one start answer over the player's data services, replacing the contents of their
 * tables.
 */
namespace TideLark.Data.Player;

/// <summary>Reads the start answer and hands its parts to the services that hold them.</summary>
public sealed class UserDataManagerService : DataServiceBase<UserDataManagerService>
{
    protected override void OnRefresh() => GetUserData<UserStartData>(URIMapper.EndpointType.UserStart, Distribute);

    static void Distribute(UserStartData answer)
    {
        // Without an account row the whole answer is dropped and the tables keep their rows.
        if (answer.data is not { user: { } user } start)
            return;

        UserDataService.Instance.UserStatusData = user;
        Refill(UserItemDataService.Instance.UserItems, start.items);
        Refill(UserSphereDataService.Instance.UserSpheres, start.spheres);
        Refill(UserCardDataService.Instance.UserCards, start.cards);

        var medals = UserMedalDataService.Instance;
        // Effect parameters are filled in before the medals enter the table.
        start.medals?.ForEach(medal => medals.SetEffectParams_ToUserMedalDataEntity(medal));
        Refill(medals.UserMedals, start.medals);
        Refill(UserCharacterDataService.Instance.UserCharacters, start.characters);

        // Refill has copied the rows into the tables, so the answer's lists can go.
        start.Clear();
        answer.data = null;
    }

    /// <summary>
    /// Missing rows leave the table empty.
    /// </summary>
    static void Refill<T>(DataObjListBase<T> table, List<T>? rows)
        where T : class
    {
        table.Clear();
        table.Datas.AddRange(rows ?? []);
    }
}
