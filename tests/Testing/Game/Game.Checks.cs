namespace TideLark.Testing;

partial class Game
{
    /// <summary>Checks that the client holds the same means, stocks, cards and medals as the server.</summary>
    public Game AssertMatchesServer()
    {
        Until(() => NetworkManager.Instance.IsIdle);
        var served = OnServer(player =>
            Holdings(player.Status, player.Items, player.Spheres, player.Cards, player.Characters, player.Medals)
        );
        var held = Holdings(
            UserDataService.Instance.UserStatusData,
            UserItemDataService.Instance.UserItems,
            UserSphereDataService.Instance.UserSpheres,
            UserCardDataService.Instance.UserCards,
            UserCharacterDataService.Instance.UserCharacters,
            UserMedalDataService.Instance.UserMedals
        );
        Assert.True(
            served.SetEquals(held),
            $"Only the server has: {string.Join("; ", served.Except(held))}\nOnly the client has: {string.Join("; ", held.Except(served))}"
        );
        return this;
    }

    /// <summary>
    /// Says that the journey has changed one side's data behind the other's back, so that the two need not match when it
    /// ends. Every other journey with a player checks that they do.
    /// </summary>
    public Game AllowMismatch()
    {
        m_mayDiffer = true;
        return this;
    }

    /// <summary>Whether the client has signed in a player whom this process's server holds.</summary>
    bool HoldsPlayer =>
        !IsRemote
        && UserDataService.IsInstance
        && UserDataService.Instance.UserId is { Length: > 0 }
        && UserSaveDataService.IsInstance
        && Server.Run(call => call.FindByKey(LoginKey) is not null);

    /// <summary>The means, stocks, cards and medals of one player, as lines that compare as a set.</summary>
    public static HashSet<string> Holdings(
        UserStatusDataEntity user,
        IEnumerable<UserItemDataEntity> items,
        IEnumerable<UserSphereDataEntity> spheres,
        IEnumerable<UserCardDataEntity> cards,
        IEnumerable<UserCharacterDataEntity> characters,
        IEnumerable<UserMedalDataEntity> medals
    ) =>
        [
            $"rank {user.rank_id} exp {user.exp}",
            $"gold {user.money}",
            $"jewels {user.jem}+{user.jem_pay} berries {user.berry}+{user.berry_pay} crystals {user.crystal}+{user.crystal_pay}",
            $"friend points {user.friend_point} tickets {user.quest_ticket} keys {user.quest_sp_open_ticket}",
            $"exp pools {user.exp_point_almighty} {user.exp_point_spade} {user.exp_point_heart} {user.exp_point_club} {user.exp_point_diamond}",
            .. items.Where(item => item.num != 0).Select(item => $"item {item.item_id} x{item.num}"),
            .. spheres.Where(sphere => sphere.num != 0).Select(sphere => $"sphere {sphere.sphere_id} x{sphere.num}"),
            .. cards.Select(card =>
                $"card {card.card_id} grade {card.grade} level {card.lv} exp {card.exp} breaks {card.limit_break_count} medals {card.u_medal_seq_no_1},{card.u_medal_seq_no_2} "
                + $"spheres {card.is_set_sphere_1}{card.is_set_sphere_2}{card.is_set_sphere_3}{card.is_set_sphere_4}{card.is_set_sphere_5}"
            ),
            .. characters.Select(character =>
                $"character {character.character_id} level {character.lv} exp {character.exp}"
            ),
            .. medals.Select(medal => $"medal {medal.seq_no} exp {medal.exp} on {medal.card_id}"),
        ];
}
