namespace TideLark.Net;

/// <summary>A reserved run of any kind of quest; each kind sends its log under a key of its own.</summary>
public abstract class QuestStartData
{
    /// <summary>What the digest of the clear request is computed from.</summary>
    public string challenge_code = "";

    public abstract LogQuest? Log { get; }
}

/// <summary>A closed run of any kind of quest, with its item changes.</summary>
public abstract class QuestClearData : ResponseItemsInfoData
{
    public abstract LogQuest? Log { get; }
}

/// <summary>A skipped run of any kind of quest, with its item changes.</summary>
public abstract class QuestTicketData : ResponseItemsInfoData
{
    public abstract ITicketResult? TicketResult { get; }
}
