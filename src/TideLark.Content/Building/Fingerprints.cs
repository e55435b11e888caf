using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace TideLark.Content;

/// <summary>
/// Hashes what a recipe's output depends on, so that no recipe has to declare it: its source file, every file that
/// declares a type or extension named there (and so on), the data folders those spell out, and the outlines of the
/// engine's and client's types that they name.
/// </summary>
sealed partial class Fingerprints
{
    /// <summary>Raise it to rebuild everything, after a change outside this project that the outlines do not show.</summary>
    const int Generation = 1;

    const string SourceExtension = ".cs";
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    readonly string m_fonts;
    readonly ILookup<string, Source> m_declaring;
    readonly ILookup<string, Type> m_outsideTypes;
    readonly ConcurrentDictionary<Type, string> m_outlines = [];

    /// <param name="fonts">What the lettering is set in: <see cref="InstalledFonts"/>, unless a test says otherwise.</param>
    public Fingerprints(string fonts)
    {
        m_fonts = fonts;
        m_declaring = ContentFiles
            .Under("", SourceExtension)
            .Where(path => !path.StartsWith("Building/", StringComparison.Ordinal))
            .AsParallel()
            .Select(Scan)
            .SelectMany(source => source.Declares.Select(name => (name, source)))
            .ToLookup(pair => pair.name, pair => pair.source);
        m_outsideTypes = new[] { typeof(World), typeof(MasterTables) }
            .SelectMany(type => type.Assembly.GetExportedTypes())
            .Where(type => !type.IsNested || type.IsEnum)
            .ToLookup(type => type.Name);
    }

    /// <summary>
    /// The installed fonts that the game's text is set in, one for each weight, so that pictures lettered before the
    /// game's font was installed, in another, are painted again once it is there.
    /// </summary>
    public static string InstalledFonts() =>
        string.Join(
            ",",
            Enum.GetValues<FontWeight>()
                .Select(weight => FontFace.Of(weight).Typeface)
                .Select(typeface => $"{typeface.FamilyName}/{typeface.FontStyle.Weight}")
        );

    public string Of(Type recipe)
    {
        HashSet<string> names = [recipe.Name, recipe.DeclaringType?.Name ?? recipe.Name];
        HashSet<Source> sources = [];
        Queue<string> unread = new(names);
        while (unread.TryDequeue(out var name))
        {
            foreach (
                var word in m_declaring[name].Where(sources.Add).SelectMany(source => source.Words).Where(names.Add)
            )
                unread.Enqueue(word);
        }

        var outlines = names
            .SelectMany(name => m_outsideTypes[name])
            .Select(type => m_outlines.GetOrAdd(type, Outline));
        var parts = sources.Select(source => source.Hash).Concat(outlines).Order(StringComparer.Ordinal);
        return $"{recipe.Name}-{Files.Hash([$"{Generation}.{BundleWriter.FormatVersion}", m_fonts, .. parts])}";
    }

    static Source Scan(string path)
    {
        var text = ContentFiles.Read(path);
        var data = DataFolder()
            .Matches(text)
            .Select(match => match.Groups[1].Value)
            .Distinct()
            .SelectMany(folder => ContentFiles.Under(folder))
            .Where(file => !file.EndsWith(SourceExtension, StringComparison.Ordinal));
        var code = Comment().Replace(text, "");
        IEnumerable<string> declares = Declaration().Matches(code).Select(match => match.Groups["name"].Value);
        if (code.Contains("extension(", StringComparison.Ordinal))
            declares = declares.Concat(BlockMember().Matches(code).Select(match => match.Groups["name"].Value));
        return new(
            Files.Hash([code, .. data.Select(file => file + ContentFiles.Read(file))]),
            [.. declares],
            [.. Word().Matches(code).Select(match => match.Value)]
        );
    }

    /// <summary>A type's fields and constants; for the engine, whose writers shape the files, also the size of its code.</summary>
    static string Outline(Type type)
    {
        var fields = type.GetFields(Declared)
            .Select(field => $"{field} {(field.IsLiteral ? field.GetRawConstantValue() : "")}");
        var code =
            type.Assembly == typeof(World).Assembly
                ? type.GetMethods(Declared | BindingFlags.NonPublic)
                    .Sum(method => method.GetMethodBody()?.GetILAsByteArray()?.Length ?? 0)
                : 0;
        return $"{type.FullName} {code} {string.Join(';', fields)}";
    }

    [GeneratedRegex(@"^\s*//.*\n", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\b[A-Z]\w+")]
    private static partial Regex Word();

    /// <summary>A type at the top level of its file, or an extension method.</summary>
    [GeneratedRegex(
        @"^(?:[a-z]+ )*(?:class|struct|record|interface|enum) (?<name>[A-Z]\w*)|\b(?<name>[A-Z]\w*)(?:<[\w, ]+>)?\(\s*this \w",
        RegexOptions.Multiline
    )]
    private static partial Regex Declaration();

    [GeneratedRegex(
        @"^ {8}(?:public|internal) [^=\n]*?\b(?<name>[A-Z]\w*)(?:<[\w, ]+>)?(?:\(| =>|$)",
        RegexOptions.Multiline
    )]
    private static partial Regex BlockMember();

    [GeneratedRegex("\"((?:[A-Z]\\w*/)+)")]
    private static partial Regex DataFolder();

    /// <summary>A source file: the hash of it and its data, the names that it declares and those that it uses.</summary>
    sealed record Source(string Hash, HashSet<string> Declares, HashSet<string> Words);
}
