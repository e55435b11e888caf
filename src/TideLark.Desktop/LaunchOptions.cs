namespace TideLark.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="EnvironmentFile">The settings of another server to play on; null runs the local one.</param>
sealed record LaunchOptions(string DataFolder, bool Demo, bool Serve, string? EnvironmentFile)
{
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "TideLark"
        );

    /// <summary>The sample world, which the demo shares with the ordinary game.</summary>
    public string WorldFolder => Path.Combine(DataFolder, "world");

    /// <summary>The folder that only one running copy may use.</summary>
    public string GameFolder => Demo ? Path.Combine(DataFolder, "demo") : DataFolder;

    public string ClientFolder => Path.Combine(GameFolder, "client");
    public string StorePath => Path.Combine(GameFolder, "server", "game.db");
    public string ServedEnvironmentFile => Path.Combine(GameFolder, "environment.json");
}
