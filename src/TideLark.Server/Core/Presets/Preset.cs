namespace TideLark.Server;

/// <summary>How far a ready-made player has come.</summary>
public enum Career
{
    InTutorial,
    AfterTutorial,
    Veteran,
    Simulated,
}

/// <summary>A kind of ready-made player.</summary>
/// <param name="Step">The last step finished in the start-up tutorial.</param>
/// <param name="Strength">From 0, a beginner, to 1, the strongest that the sample world has.</param>
/// <param name="LeaderCharacter">The character whose card leads a seasoned player's party; 0 for any.</param>
/// <param name="Seed">Draws the player's rolls from a stream of its own, so that it comes out the same on any server of
/// this build; null draws them from the server's.</param>
public sealed record Preset(
    Career Career,
    int Step = UserDataService.TUTORIAL_STEP_COMPLETE,
    double Strength = 0,
    int LeaderCharacter = 0,
    int? Seed = null
)
{
    const double VeteranStrength = 0.6;
    const int DemoSeed = 20_27;

    static readonly IPlayerSetup[] Setups = [.. Discovery.Instances<IPlayerSetup>().OrderBy(setup => setup.Order)];

    /// <summary>What a registration makes.</summary>
    public static Preset New { get; } = AtStep(TutorialStep.None);
    public static Preset AfterTutorial { get; } = new(Career.AfterTutorial);

    /// <summary>Every mode unlocked, a varied collection and means to spend.</summary>
    public static Preset Veteran { get; } = new(Career.Veteran, Strength: VeteranStrength);

    /// <summary>
    /// The veteran whom the demo plays: the same collection, means, raid and friends in every new data folder.
    /// </summary>
    public static Preset Demo { get; } = Veteran with { Seed = DemoSeed, HasFriends = true };

    /// <summary>Whether the player has friends among the others, and requests from more of them, from the start.</summary>
    public bool HasFriends { get; init; }

    /// <summary>A veteran or a simulated player: one with a history beyond the tutorial.</summary>
    public bool IsSeasoned => Career is Career.Veteran or Career.Simulated;

    public static Preset AtStep(TutorialStep finished) => new(Career.InTutorial, (int)finished);

    public bool HasFinished(TutorialStep step) => Step >= (int)step;

    /// <param name="loginKey">Null for a player as whom nobody can log in.</param>
    internal Account Create(Call call, string? loginKey)
    {
        var player = call.Open(call.Server.Store.AddAccount(loginKey is null ? null : Secrets.Hash(loginKey)));
        var shared = call.Random;
        if (Seed is { } seed)
            call.Random = new Random(seed);
        player.IsInPast = IsSeasoned;
        try
        {
            foreach (var setup in Setups)
                setup.Apply(player, this);
        }
        finally
        {
            call.Random = shared;
            player.IsInPast = false;
        }
        return player;
    }
}
