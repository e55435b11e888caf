using System.Text.RegularExpressions;

namespace TideLark.Content;

/// <summary>The written pages of the web host. A link to "game:NAME" becomes the in-app command of that name.</summary>
sealed partial class SiteRecipe : IRecipe
{
    /// <summary>For the pages that open in a browser; the game's web view has a style of its own.</summary>
    const string Head = """
        <!doctype html><meta charset="utf-8"><title>TideLark</title>
        <style>
        body { background: #0B1730; color: #F3F7FA; font: 18px/1.6 sans-serif; max-width: 44em; margin: 3em auto }
        h1, h2 { color: #E8B85C }
        a { color: #3FD0C9 }
        </style>

        """;

    [GeneratedRegex("\"game:(\\w+)\"")]
    private static partial Regex GameLink { get; }

    public void Make(RecipeOutput output)
    {
        foreach (var file in ContentFiles.Under("Pages/Site/", ".html"))
            output.Page(Path.GetFileName(file), Head + GameLink.Replace(ContentFiles.Read(file), CommandLink));
    }

    static string CommandLink(Match link)
    {
        var record = Uri.EscapeDataString($$"""{"cmd":"{{link.Groups[1]}}"}""");
        return $"\"{WebPageView.CommandScheme}{CommandManager.PREFIX}{record}\"";
    }
}
