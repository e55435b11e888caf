namespace TideLark.Server;

/// <summary>The chimeras that a player has met, by card id.</summary>
public sealed class ChimeraBook
{
    public SortedSet<int> Met { get; } = [];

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
