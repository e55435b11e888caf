/*
 * Checks the making, loading and refusing of the settings file inside a temporary folder that is
 * deleted after each test. LoadOrCreate writes a file only where none stands, while Load refuses
 * an origin that breaks the address rule.
 */
namespace TideLark.Tests.Net;

/// <summary>The settings file.</summary>
public sealed class ClientSettingsTests : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-settings");

    string FilePath => Path.Combine(m_folder.FullName, "settings.json");

    public void Dispose() => m_folder.Delete(recursive: true);

    [Fact]
    public void Secrets_are_made_once_for_each_installation()
    {
        var first = ClientSettings.LoadOrCreate(FilePath).Environment;
        // The second call finds the file made by the first, so equal values show that the
        // generated auth_param was saved.
        var again = ClientSettings.LoadOrCreate(FilePath).Environment;

        Assert.Matches("^tidelark:[A-Za-z0-9]{32}$", first.auth_param);
        Assert.Equivalent(first, again);
        Assert.NotEqual(first.auth_param, new ClientSettings().Environment.auth_param);
    }

    [Theory]
    [InlineData("https://game.example", true)]
    [InlineData("http://localhost:9000/", true)]
    [InlineData("http://game.example", false)]
    [InlineData("http://127.0.0.1.example", false)]
    [InlineData("file:///tmp", false)]
    public void Plain_http_is_only_for_this_machine(string origin, bool accepted)
    {
        var settings = new ClientSettings();
        settings.Environment.PointAt(origin);
        // Save takes a bad origin without complaint; the check happens on Load.
        settings.Save(FilePath);

        Assert.Equal(
            accepted ? null : typeof(InvalidDataException),
            Record.Exception(() => ClientSettings.Load(FilePath))?.GetType()
        );
    }

    /// <param name="text">The file's text; null for a folder in its place.</param>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"environment":null}""")]
    [InlineData(null)]
    public void A_malformed_file_is_reported_and_kept(string? text)
    {
        if (text is null)
            Directory.CreateDirectory(FilePath);
        else
            File.WriteAllText(FilePath, text);

        Assert.Contains(
            FilePath,
            Assert.Throws<InvalidDataException>(() => ClientSettings.LoadOrCreate(FilePath)).Message
        );
        // The text must survive the failed load, so the user can still repair the file.
        Assert.Equal(text, text is null ? null : File.ReadAllText(FilePath));
        Assert.Equal(text is null, Directory.Exists(FilePath));
    }
}
