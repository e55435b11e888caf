/*
 * Writes two login campaigns, their day-by-day rewards and the pictures of their cards. Make emits
 * the campaign rows first, then one reward row per day through Reward, and last the pictures,
 * which Background paints and stores. A campaign's id joins its rewards to it, and the name in
 * title_image is the one its picture is stored under.
 */
using Layout = TideLark.Data.Master.MasterLoginBonusDataEntity.Layout;

namespace TideLark.Content;

/// <summary>The stamp card of every day, four weeks long and begun again when full, and a short welcome campaign.</summary>
sealed class LoginBonusRecipe : IRecipe
{
    public const int DailyId = 1;
    public const int WelcomeId = 11;
    /// <summary>
    /// Sets both the day_num of the daily card and the number of its reward rows, so the two cannot
    /// drift apart.
    /// </summary>
    public const int DailyDays = 4 * DaysPerWeek;

    const int DaysPerWeek = 7;
    /// <summary>
    /// The size of the canvas and of the scenery painted on it, so no edge of a card is left bare.
    /// </summary>
    const int CardWidth = 1040;
    const int CardHeight = 600;

    /// <summary>A week of the stamp card; the last day of each week is the best.</summary>
    static readonly Prize[] Week =
    [
        Prize.Gold(5000),
        Prize.Of(ItemID.FriendPoint, 100),
        Prize.Of(ItemID.AdventureTicket, 2),
        Prize.Gold(10_000),
        Prize.Of(ItemID.StaminaFull, 1),
        Prize.Of(ItemID.AlmightyExp, 500),
        Prize.Jewels(50),
    ];

    /// <summary>
    /// The length of this list is also the campaign's day_num, so adding a gift makes the campaign
    /// a day longer.
    /// </summary>
    static readonly Prize[] Welcome =
    [
        Prize.Jewels(50),
        Prize.Item(Catalogue.GachaTicket, 1),
        Prize.Gold(20_000),
        Prize.Of(ItemID.StaminaFull, 2),
        Prize.Item(Catalogue.RareGachaTicket, 1),
    ];

    public void Make(RecipeOutput output)
    {
        // The daily card names itself in next_id, which is what starts it again once it is full;
        // the welcome campaign sets no next_id.
        output.Rows(
            new MasterLoginBonusDataEntity
            {
                id = DailyId,
                layout_type = (int)Layout.FourWeeks,
                day_num = DailyDays,
                sort_no = 1,
                next_id = DailyId,
                title_image = "loginbonus_daily",
                str_title = "Harbour Stamp Card",
                str_complete = "Every stamp is collected! Tomorrow a fresh card begins, and its first day brings this.",
            },
            new MasterLoginBonusDataEntity
            {
                id = WelcomeId,
                layout_type = (int)Layout.OneWeek,
                day_num = Welcome.Length,
                sort_no = 2,
                title_image = "loginbonus_welcome",
                str_title = "Lantern Tide Welcome",
                str_complete = "You have received every welcome gift. Enjoy your stay at the hotel!",
            }
        );
        // Days are counted from 1, as DailyReward needs: day 0 would give the index -1 and throw.
        // Days 7, 14 and 21 bring the week's 50 jewels, and day 28 brings 150 in their place.
        output.Rows(Enumerable.Range(1, DailyDays).Select(day => Reward(DailyId, day, DailyReward(day))));
        output.Rows(Welcome.Select((prize, index) => Reward(WelcomeId, index + 1, prize)));

        Background(output, "loginbonus_daily", Scenery.Harbour);
        Background(output, "loginbonus_welcome", Scenery.Festival);
    }

    /// <summary>The last day of the card is worth more than the end of a week.</summary>
    static Prize DailyReward(int day) => day == DailyDays ? Prize.Jewels(150) : Week[(day - 1) % DaysPerWeek];

    /// <summary>
    /// The pair of campaign and day must be unique; both campaigns start from day 1 and differ only
    /// by id.
    /// </summary>
    static MasterLoginBonusRewardDataEntity Reward(int campaign, int day, Prize prize) =>
        new()
        {
            login_bonus_id = campaign,
            day_num = day,
            item_type = (int)prize.Type,
            item_id = prize.Id,
            item_num = prize.Count,
        };

    /// <summary>
    /// The name must equal the campaign's title_image, letter for letter.
    /// </summary>
    static void Background(RecipeOutput output, string name, Scenery scenery) =>
        output.Picture(FileUtil.AssetBundle_Loginbonus, "loginbonus", name, CardPicture(scenery));

    /// <summary>The picture of a card, which covers the whole card.</summary>
    internal static byte[] CardPicture(Scenery scenery) =>
        Painting.Opaque(CardWidth, CardHeight, pen => Backdrop.Paint(pen, scenery, CardWidth, CardHeight));
}
