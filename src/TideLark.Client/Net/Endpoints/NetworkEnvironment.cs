/*
 * Forwards each read to the settings of the current world and caches nothing, so a changed setting
 * shows at the next read.
 */
namespace TideLark.Net;

/// <summary>The addresses and access parameters of the server that this client talks to.</summary>
public static class NetworkEnvironment
{
    public static NetworkEnviromentEntity Target => World.Current.Get<ClientSettings>().Environment;

    public static string Id => Target.id;
    public static string HostURL => Target.api;
    public static string MasterURL => Target.master;
    public static string AssetURL => Target.asset;
    public static string WebURL => Target.web;
    public static string QueryParameter => Target.query_param;
    public static string AuthParameter => Target.auth_param;
    public static string DebugPageURL => Target.debug_page;
    public static string CloudDbEnvName => Target.clouddb_envname;
    /// <summary>
    /// Hands out the array that the settings hold, not a copy: writing to it would alter the
    /// environment itself.
    /// </summary>
    public static byte[] BtlTknU => Target.btl_tkn_u;
    public static byte[] BtlTknL => Target.btl_tkn_l;
}
