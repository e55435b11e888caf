namespace TideLark.Server;

/// <summary>What a <see cref="GameServer"/> takes from outside.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder to serve, which holds "master", "assets" and "web".</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Tables to use in place of those in the content folder.</summary>
    public Masters? Masters { get; init; }

    /// <summary>The database file, with the server's secrets kept beside it; null keeps everything in memory.</summary>
    public string? StorePath { get; init; }

    /// <summary>Its local time zone decides when days begin.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every roll repeatable. Keys and sessions never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// How many of the other players the world holds at most, the first ones made, or null for all. A world held to
    /// <see cref="FirstOtherPlayers"/> offers the same guests, foes and rivals whatever others join later.
    /// </summary>
    public int? OtherPlayers { get; init; }

    /// <summary>The other players whom every world holds, the first made.</summary>
    public const int FirstOtherPlayers = 30;

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Told of an exception in an operation, which the client sees only as a server fault.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
