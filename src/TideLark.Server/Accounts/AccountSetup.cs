/*
 * Fills in a new account's status row, then grants the starting cards, gold, jewels and
 * experience, and last moves the tutorial on if the preset asks for it.
 */
namespace TideLark.Server;

/// <summary>The account row and the belongings with which every player starts.</summary>
sealed class AccountSetup : IPlayerSetup
{
    /// <summary>
    /// VeteranSetup counts its own order from this one: -100 + 4 = -96.
    /// </summary>
    public const int First = -100;

    const string UnnamedPlayer = "Guest";
    const string ReadyMadeName = "Lark";
    const int StartingGold = 5000;
    const int StartingJewels = 3000;
    const int StartingCardExp = 1000;

    public static readonly int[] StarterCards = [1001, 2701, 51701];

    public int Order => First;

    public void Apply(Account player, Preset preset)
    {
        var (call, status) = (player.Call, player.Status);
        status.id = player.Id;
        // Needs the player's number and the stored account list: without a seed, ShortIdOf draws
        // the world's offset while there is just one account. With offset 0, player 1 gets
        // 100,000,000 + 387,420,499 = 487,420,499.
        status.short_id = PlayerIdRound.ShortIdOf(player);
        status.nickname = UnnamedPlayer;
        status.rank_id = 1;
        status.last_login_ts = (int)call.Now;
        status.checked_policy_android = call.Server.Switches.PolicyVersion;
        player.Restore(Stamina.Quest, player.CapOf(Stamina.Quest));

        var cards = call.Masters.Get<MasterCardData>();
        // A starter card that the master data lacks is skipped rather than granted.
        foreach (var cardId in StarterCards.Where(id => cards.ById(id) is not null))
            player.Grant(Goods.Card(cardId));
        player.Grant(
            Goods.Gold(StartingGold),
            Goods.Jewels(StartingJewels),
            Goods.Item(ItemID.AlmightyExp, StartingCardExp)
        );

        if (preset.Step > 0)
            player.ReachStep(TutorialType.StartUp, preset.Step);
        // Read after ReachStep, because the preset's step decides whether the player still gets to
        // choose a name.
        if (player.IsPastTutorial)
            (status.nickname, status.sex) = (ReadyMadeName, UserStatusDataEntity.SexFemale);
    }
}
