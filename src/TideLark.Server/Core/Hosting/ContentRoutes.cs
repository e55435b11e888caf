/*
 * Answers GET requests for content under three path prefixes. Master tables come from the tables
 * the server holds, found by file name alone, while asset and web paths are tried as files below
 * the content folder. Each finder returns a result that the shared local function executes, and a
 * path that matches nothing gets a 404.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.StaticFiles;

namespace TideLark.Server;

/// <summary>The master, asset and web-page hosts.</summary>
sealed class ContentRoutes : IRoutes
{
    const string Binary = "application/octet-stream";

    static readonly FileExtensionContentTypeProvider MediaTypes = new();

    public void Map(IEndpointRouteBuilder routes, GameServer server)
    {
        Serve("master", path => Table(server, path));
        Serve("asset", path => FirstFile(server, "assets", path));
        // A request for help tries help, help.html and help/index.html in that order; an empty
        // path ends at index.html.
        Serve("web", path => FirstFile(server, "web", path, path + ".html", Path.Join(path, "index.html")));

        void Serve(string host, Func<string, IResult> find) =>
            routes.MapGet($"/{host}/{{**path}}", context =>
                find((context.GetRouteValue("path") as string ?? "").Trim('/')).ExecuteAsync(context)
            );
    }

    // The version before the file name only keeps caches apart.
    static IResult Table(GameServer server, string path) =>
        server.Masters.Files.TryGetValue(Path.GetFileName(path), out var table)
            ? Results.Bytes(table.Bytes, Binary)
            : Results.NotFound();

    static IResult FirstFile(GameServer server, string folder, params string[] paths)
    {
        if (server.Options.ContentFolder is not { } content)
            return Results.NotFound();
        // The closing separator keeps a sibling such as webold from matching the prefix of web.
        var root = Path.GetFullPath(Path.Join(content, folder)) + Path.DirectorySeparatorChar;
        foreach (var path in paths)
        {
            // Resolves any ".." first, so the prefix test sees the real location.
            var file = Path.GetFullPath(Path.Join(root, path));
            if (file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file))
                return Results.File(file, MediaTypes.TryGetContentType(file, out var type) ? type : Binary);
        }
        return Results.NotFound();
    }
}
