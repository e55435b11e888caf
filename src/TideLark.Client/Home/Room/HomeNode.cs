namespace TideLark.Home;

/// <summary>The nodes of the lobby, numbered as the server's highlights number them.</summary>
public enum HomeNode
{
    Raid,
    Gacha,
    Guild,
    Arena,
    Quest,
    Express,
    PictureBook,
    Shop,
}
