namespace TideLark.Server;

/// <summary>The chimeras that a player has met, by card id.</summary>
public sealed class ChimeraBook
{
    public SortedSet<int> Met { get; } = [];

    /// <summary>Enters the chimeras of a main quest's waves.</summary>
    public static void Meet(Account player, int questId) =>
        player
            .State<ChimeraBook>()
            .Met.UnionWith(
                player
                    .Call.Masters.Get<MasterMainQuestEnemyData>("quest_enemy.json")
                    .ForQuest(questId)
                    .Select(enemy => enemy.EnemyId)
            );

    /// <summary>Enters a raid's boss once the player has fought it.</summary>
    public static void Meet(Account player, RaidRecord raid)
    {
        if (player.Call.Masters.Get<MasterRaidData>().ById(raid.RaidId) is { card_id: not 0 } boss)
            player.State<ChimeraBook>().Met.Add(boss.card_id);
    }

    [Get("/picturebook/chimera")]
    static UserPictureBookChimeraDataEntity Read(Call call) =>
        new()
        {
            datas = new()
            {
                id_list =
                [
                    .. call
                        .Player.State<ChimeraBook>()
                        .Met.Select(id => new UserPictureBookChimeraIdListDataEntity { card_id = id }),
                ],
            },
        };
}
