namespace TideLark.Data.Master;

partial class MasterUnlockDataService
{
    /// <summary>The kinds of content that a quest can open.</summary>
    public enum ContentType
    {
        Tower = 1,
        SpQuest = 2,
        SpQuestType = 3,
        PengEx = 4,
        Arena = 5,
        Raid = 6,
        Event = 7,
        Another = 8,
    }

    /// <summary>The SP quest types that open one by one.</summary>
    public enum SpQuestType
    {
        Exp = 1,
        Gold = 2,
        Chimera = 10,
    }

    /// <summary>The kinds of delivery.</summary>
    public enum PengExType
    {
        Mail = 1,
        Express = 2,
        International = 3,
    }
}
