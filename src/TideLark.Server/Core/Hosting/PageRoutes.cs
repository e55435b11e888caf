using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace TideLark.Server;

/// <summary>Marks a static method that takes a <see cref="Call"/> and returns the HTML of a page on the web host.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class PageAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Serves the pages that are written on request. The web view names the player in the query.</summary>
sealed class PageRoutes : IRoutes
{
    const string KeyField = "login_key";

    static readonly (string Path, Func<Call, string> Write)[] Pages =
    [
        .. from found in Discovery.Methods<PageAttribute>()
        select (found.Attribute.Path, found.Method.CreateDelegate<Func<Call, string>>()),
    ];

    public void Map(IEndpointRouteBuilder routes, GameServer server)
    {
        foreach (var (path, write) in Pages)
            routes.MapGet("/web" + path, context => Page(server, path, context.Request, write).ExecuteAsync(context));
    }

    static IResult Page(GameServer server, string path, HttpRequest request, Func<Call, string> write)
    {
        try
        {
            var html = server.Run(call =>
            {
                (call.Path, call.Form) = (path, Dispatcher.Parse(request.QueryString.Value ?? ""));
                if (call.FindByKey(call.Form.OptionalText(KeyField)) is { } player)
                    call.Player = player;
                return write(call);
            });
            return Results.Content(html, "text/html; charset=utf-8");
        }
        catch (Refusal)
        {
            return Results.NotFound();
        }
        catch (Exception fault)
        {
            server.Options.OnFault(fault);
            return Results.InternalServerError();
        }
    }
}
