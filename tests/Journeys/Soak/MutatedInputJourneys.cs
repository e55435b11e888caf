using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using StoryEngine;
using TideLark.Server;
using TideLark.Testing;
using Xunit.Abstractions;

namespace TideLark.Journeys.Soak;

/// <summary>
/// Spoilt tables, saves, answers, bundles, scenarios, battle scripts, command strings and server requests, made by a seeded <see cref="Mutator"/>, each
/// meet their reader: it reads them or refuses them clearly, without a crash or a hang, the server acts for nobody but
/// the sender, and nothing is written outside the data folder. A failure names its case, and
/// <c>TIDELARK_MUTATION_CASE=N</c> plays it alone; <c>TIDELARK_MUTATIONS=10000</c> plays the long form.
/// </summary>
public sealed partial class MutatedInputJourneys(ITestOutputHelper output)
{
    const int QuickCases = 300;
    const int MostSeconds = 10;
    const int ScenarioFrames = 30 * 300;

    /// <summary>A bundle ends in the hexadecimal SHA-256 of all before it.</summary>
    const int SealLength = SHA256.HashSizeInBytes * 2;

    static readonly int Count = int.TryParse(
        Environment.GetEnvironmentVariable("TIDELARK_MUTATIONS"),
        CultureInfo.InvariantCulture,
        out var count
    )
        ? count
        : QuickCases;

    static readonly int? OnlyCase = int.TryParse(
        Environment.GetEnvironmentVariable("TIDELARK_MUTATION_CASE"),
        CultureInfo.InvariantCulture,
        out var only
    )
        ? only
        : null;

    /// <summary>How a bundle is spoilt.</summary>
    enum BundleSpoil
    {
        Container,
        SealedContainer,
        Entry,
    }

    enum Kind
    {
        Table,
        Save,
        Answer,
        Bundle,
        Scenario,
        Request,
        BattleScript,
        Command,
    }

    [Fact]
    public void Spoilt_inputs_are_read_or_refused_clearly_and_touch_nobody_else()
    {
        // The samples of answers and requests are those of the screens that spend and grant, each in a game of its own.
        var answers = new List<string>();
        var requests = new List<SentRequest>();
        foreach (var operation in NetworkFaultJourneys.Cases)
        {
            using var played = Game.Start(operation.Player, operation.Prepare);
            played.Interfere = (_, answer) =>
            {
                if (answer.Header("Content-Type").StartsWith("application/json", StringComparison.Ordinal))
                    answers.Add(answer.Text);
                return new(answer);
            };
            operation.Ask(played);
            operation.Finish(played);
            requests.AddRange(played.Sent);
        }

        using var game = Game.Start(Preset.Veteran);
        game.AllowMismatch();
        var victim = game.Server.CreatePlayer(Preset.Veteran);
        var samples = new Samples(
            game,
            answers,
            requests,
            game.Server.WithPlayer(victim, player => player.Status.short_id)
        );
        var victimHeld = game.HeldOnServer(victim);
        var failures = new List<string>();
        var kinds = Enum.GetValues<Kind>();
        var cases = OnlyCase is { } one ? [one] : Enumerable.Range(0, Count);
        var tally = kinds.ToDictionary(kind => kind, _ => (Read: 0, Refused: 0));
        foreach (var index in cases)
        {
            var kind = kinds[index % kinds.Length];
            var mutator = new Mutator(index);
            try
            {
                var refused = kind switch
                {
                    Kind.Scenario => samples.PlayScenario(mutator),
                    Kind.BattleScript => samples.PlayBattleScript(mutator),
                    Kind.Command => samples.RunCommand(mutator),
                    _ => Within(() => samples.Feed(kind, mutator, victim)),
                };
                var (read, refusals) = tally[kind];
                tally[kind] = refused ? (read, refusals + 1) : (read + 1, refusals);
                game.ThrowServerFaults();
            }
            catch (Exception thrown)
            {
                var failure = thrown is AggregateException { InnerException: { } inner } ? inner : thrown;
                var where = failure.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
                failures.Add($"case {index} ({kind}): {failure.GetType().Name}: {failure.Message} {where}");
            }
        }

        Assert.True(game.HeldOnServer(victim).SetEquals(victimHeld), "Another player's holdings changed.");
        Assert.Empty(Escapes(game));
        foreach (var (kind, (read, refused)) in tally)
            output.WriteLine($"{kind}: {read} read, {refused} refused");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(30)) + $"\n{failures.Count} failed");
    }

    /// <summary>Runs a case, and fails it if it takes too long.</summary>
    static bool Within(Func<bool> work)
    {
        var run = Task.Run(work);
        if (!run.Wait(TimeSpan.FromSeconds(MostSeconds)))
            throw new TimeoutException($"No outcome after {MostSeconds} s.");
        return run.GetAwaiter().GetResult();
    }

    /// <summary>Files named as a spoilt path would name them, anywhere but in the game's data folder.</summary>
    static IEnumerable<string> Escapes(Game game)
    {
        // The root of the disk only at its top: below it lie the process tables.
        (string Root, int Depth)[] roots =
        [
            (Path.GetTempPath(), 3),
            (Environment.CurrentDirectory, 3),
            (AppContext.BaseDirectory, 3),
            ("/", 0),
        ];
        return roots
            .Where(root => Directory.Exists(root.Root))
            .SelectMany(root =>
                Directory.EnumerateFileSystemEntries(
                    root.Root,
                    Mutator.EscapeName + "*",
                    new EnumerationOptions
                    {
                        RecurseSubdirectories = root.Depth > 0,
                        MaxRecursionDepth = root.Depth,
                        IgnoreInaccessible = true,
                    }
                )
            )
            .Where(found => !found.StartsWith(game.DataFolder, StringComparison.Ordinal))
            .Distinct();
    }

    /// <summary>Sample inputs of each kind, and the reader of each.</summary>
    sealed partial class Samples
    {
        static readonly JsonSerializerByProduct Stored = new();

        readonly Game m_game;
        readonly HttpClient m_http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
        readonly List<(string Name, Type Type, string Json)> m_tables;
        readonly List<(Type Type, string Json)> m_saves;
        readonly List<string> m_answers;
        readonly List<byte[]> m_bundles;
        readonly List<string> m_scenarios;
        readonly List<SentRequest> m_requests;
        IReadOnlyList<KeyValuePair<string, string>> m_headers;

        public Samples(Game game, List<string> answers, List<SentRequest> requests, string victimShortId)
        {
            m_game = game;
            var world = TestWorld.Folder.Root;
            m_tables =
            [
                .. MasterTables
                    .All.Where(table => File.Exists(Path.Combine(world, "master", table.Key)))
                    .Select(table =>
                        (
                            table.Key,
                            table.Value,
                            Encoding.UTF8.GetString(
                                Convert.FromBase64String(File.ReadAllText(Path.Combine(world, "master", table.Key)))
                            )
                        )
                    ),
            ];
            SaveData[] saves =
            [
                new RegisterSaveData(),
                new MasterVersionSaveData(),
                new PolicyVersionSaveData(),
                new InfoSaveData(),
            ];
            foreach (var save in saves)
                save.SetDefault();
            m_saves = [.. saves.Select(save => (save.GetType(), Stored.Serialize(save)))];
            m_answers = answers;
            var bundles = Directory
                .EnumerateFiles(Path.Combine(world, "assets"), "*", SearchOption.AllDirectories)
                .Where(path => Path.GetExtension(path).Length == 0)
                .Order(StringComparer.Ordinal)
                .ToList();
            m_bundles = [.. bundles.Where((_, index) => index % 25 == 0).Select(File.ReadAllBytes)];
            m_scenarios =
            [
                .. bundles
                    .Where(path => path.Contains("story_", StringComparison.Ordinal))
                    .Select(path => Bundle.Read(File.ReadAllBytes(path)))
                    .SelectMany(bundle => bundle.AssetNames.Select(name => bundle.Load<string>(name)))
                    .OfType<string>()
                    .Where(text => text.Contains("ADVCommands", StringComparison.Ordinal)),
            ];
            // The operations of the game, which all carry a stamp; downloads are the bundles' and tables' kinds.
            m_requests =
            [
                .. requests
                    .Where(sent => sent.Fields.Contains("time_stamp=", StringComparison.Ordinal))
                    .DistinctBy(sent => sent.Path),
            ];
            GatherScripts(world, bundles, victimShortId);
            m_headers = game.Sent.Last(sent => sent.Fields.Contains("time_stamp=", StringComparison.Ordinal)).Headers;
            Assert.All(
                new[]
                {
                    m_tables.Count,
                    m_saves.Count,
                    m_answers.Count,
                    m_bundles.Count,
                    m_scenarios.Count,
                    m_requests.Count,
                    m_battleScripts.Count,
                    m_commands.Count,
                },
                found => Assert.NotEqual(0, found)
            );
        }

        /// <summary>Feeds one spoilt input to its reader.</summary>
        /// <returns>Whether it was refused; a refusal that is not clear throws.</returns>
        public bool Feed(Kind kind, Mutator mutator, string victim)
        {
            // The server's refusals come back in its answers; an exception here is the test's own.
            if (kind == Kind.Request)
                return Send(mutator, victim);
            try
            {
                switch (kind)
                {
                    case Kind.Table:
                        var (_, type, json) = mutator.Pick(m_tables);
                        Stored.Deserialize(mutator.Json(json), type);
                        return false;
                    case Kind.Save:
                        // As a save file is read: a record that parses is kept, and then asked whether it is valid.
                        var (saveType, save) = mutator.Pick(m_saves);
                        return !((SaveData)Stored.Parse(mutator.Json(save), saveType)).Validation();
                    case Kind.Answer:
                        JsonSerializerByProduct.ForAnswers.Deserialize<NetworkManager.DataResponse>(
                            mutator.Json(mutator.Pick(m_answers))
                        );
                        return false;
                    case Kind.Bundle:
                        return ReadBundle(mutator);
                    default:
                        throw new ArgumentOutOfRangeException(nameof(kind));
                }
            }
            catch (Exception refusal)
                when (refusal
                        is InvalidDataException
                            or JsonException
                            or ValidationFaildException
                            or FormatException
                            or ArgumentException { Message: "json null or empty" }
                )
            {
                return true;
            }
        }

        /// <returns>Whether the bundle, or one of its assets, was refused.</returns>
        bool ReadBundle(Mutator mutator)
        {
            var sample = mutator.Pick(m_bundles);
            // Half spoil the container itself, half one file inside a whole zip, so that the readers of the
            // index and of every kind of asset meet spoilt input too.
            var bytes = mutator.Pick(s_bundleSpoils) switch
            {
                BundleSpoil.Container => mutator.Bytes(sample),
                BundleSpoil.SealedContainer => Sealed(mutator.Bytes(sample)),
                _ => SpoilAnEntry(sample, mutator),
            };
            var bundle = Bundle.Read(bytes);
            var refused = false;
            foreach (var name in bundle.AssetNames)
                refused |= bundle.Load(name, typeof(object)) is null && bundle.LastError is not null;
            return refused;
        }

        static readonly BundleSpoil[] s_bundleSpoils =
        [
            BundleSpoil.Container,
            BundleSpoil.SealedContainer,
            BundleSpoil.Entry,
            BundleSpoil.Entry,
        ];

        /// <summary>Gives the bytes a seal that fits, so that the reading goes on past it.</summary>
        static byte[] Sealed(byte[] bytes)
        {
            if (bytes.Length > SealLength)
                Encoding
                    .ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(..^SealLength))))
                    .CopyTo(bytes, bytes.Length - SealLength);
            return bytes;
        }

        /// <summary>The bundle with one of its files spoilt, written again as a whole, sealed zip.</summary>
        static byte[] SpoilAnEntry(byte[] sample, Mutator mutator)
        {
            using var read = new ZipArchive(new MemoryStream(sample, writable: false));
            var files = read
                .Entries.Select(entry =>
                {
                    using var stream = entry.Open();
                    using var copy = new MemoryStream();
                    stream.CopyTo(copy);
                    return (entry.FullName, Bytes: copy.ToArray());
                })
                .ToList();
            var target = mutator.Pick(files);
            var spoilt =
                Path.GetExtension(target.FullName) == ".json"
                    ? Encoding.UTF8.GetBytes(mutator.Json(Encoding.UTF8.GetString(target.Bytes)))
                    : mutator.Bytes(target.Bytes);
            using var file = new MemoryStream();
            using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
            {
                zip.Comment = new string('0', SealLength);
                foreach (var (name, content) in files)
                {
                    using var stream = zip.CreateEntry(name).Open();
                    stream.Write(name == target.FullName ? spoilt : content);
                }
            }
            return Sealed(file.ToArray());
        }

        /// <summary>Plays a spoilt scenario in a story of its own, tapping on, until it ends.</summary>
        /// <returns>Whether the story ended it as malformed.</returns>
        public bool PlayScenario(Mutator mutator)
        {
            var screen = new SceneObject().With<Canvas>();
            try
            {
                var story = StoryManager.Create();
                story.Object.SetParent(screen);
                Templates
                    .Instantiate<StoryCommonParts>(screen)
                    .Initialize(() => { }, isSkip: true, isAuto: false, isCoop: true);
                typeof(StoryManager)
                    .GetField("m_script", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .SetValue(story, mutator.Json(mutator.Pick(m_scenarios)));
                story.StartScenario();
                // A question is answered with its first choice, and every line is hurried on.
                for (var frame = 0; !story.IsEnd; frame++)
                {
                    if (frame > ScenarioFrames)
                        throw new TimeoutException($"The scenario still runs after {ScenarioFrames} frames.");
                    if (story.IsWaitChoice && m_game.CanTap("Choice0"))
                        m_game.Tap("Choice0");
                    story.QuickNextRequest();
                    m_game.Step();
                }
                return story.Fault is not null;
            }
            finally
            {
                screen.DestroyNow();
            }
        }

        /// <summary>Sends a spoilt request as the game's player, now and then in another player's name.</summary>
        bool Send(Mutator mutator, string victim)
        {
            var sample = mutator.Pick(m_requests);
            var fields = mutator.Form(sample.Fields);
            var isPost = sample.Method == HttpMethod.Post;
            var address = m_game.Server.Address + sample.Path + (isPost ? "" : "?" + fields);
            using var request = new HttpRequestMessage(sample.Method, address);
            if (isPost)
                request.Content = new StringContent(fields, Encoding.UTF8, "application/x-www-form-urlencoded");
            foreach (var (name, value) in m_headers)
            {
                var sent =
                    name == "GAME-USER-AGENT" && mutator.Seed % 7 == 0 ? victim + value[value.IndexOf('%')..] : value;
                request.Headers.TryAddWithoutValidation(name, sent);
            }

            using var response = m_http.Send(request);
            // A login that went through ends the session before it: later requests carry the new one.
            if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
                m_headers =
                [
                    .. m_headers.Where(header => header.Key != "Cookie"),
                    KeyValuePair.Create("Cookie", cookies.First().Split(';')[0] + ";"),
                ];
            // The chat's tree turns a wrong token away at the door.
            if (
                response.StatusCode == HttpStatusCode.Forbidden
                && sample.Path.StartsWith("/realtime/", StringComparison.Ordinal)
            )
                return true;
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            var envelope = JsonNode.Parse(response.Content.ReadAsStream())!;
            Assert.IsType<JsonObject>(envelope["data"]);
            return (int)envelope["status"]!
                is not (ResponseDataBase.STATUS_SUCCESS_200 or ResponseDataBase.STATUS_SUCCESS_201);
        }
    }
}
