using Microsoft.AspNetCore.Routing;

namespace TideLark.Server;

/// <summary>A set of HTTP routes. Every implementation is found and mapped when a server starts.</summary>
public interface IRoutes
{
    void Map(IEndpointRouteBuilder routes, GameServer server);
}
