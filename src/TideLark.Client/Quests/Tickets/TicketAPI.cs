namespace TideLark.Quests;

/// <summary>Hears how a ticket run went.</summary>
public delegate void TicketCallback(bool isSuccess, int status, ITicketResult? result);

/// <summary>The request that skips one quest.</summary>
public interface ITicketAPI
{
    void Call(TicketCallback callback);
}

/// <summary>The base of the ticket requests, of which each kind of quest has its own.</summary>
public abstract class TicketAPIParameter(int questId) : ITicketAPI
{
    protected readonly int m_questID = questId;

    protected static GameApiManager Api => GameApiManager.Instance;

    public static ITicketAPI? Create(int questId) =>
        UserQuestDataService.QuestIDToQuestType(questId) switch
        {
            QuestType.Main => new TicketAPIMainQuest(questId),
            QuestType.SP => new TicketAPISPQuest(questId),
            QuestType.Tower => new TicketAPITowerQuest(questId),
            QuestType.Event => new TicketAPIEventQuest(questId),
            QuestType.Another => new TicketAPIAnotherQuest(questId),
            _ => null,
        };

    public abstract void Call(TicketCallback callback);

    protected static void Forward<T>(ResponseData<T> answer, TicketCallback callback)
        where T : QuestTicketData => callback(answer.IsSuccess, answer.status, answer.data?.TicketResult);
}

/// <summary>Skips one of the main quests.</summary>
sealed class TicketAPIMainQuest(int questId) : TicketAPIParameter(questId)
{
    public override void Call(TicketCallback callback) =>
        Api.APICall_PostQuestTicket(m_questID, answer => Forward(answer.Content, callback));
}

/// <summary>Skips one of the SP quests.</summary>
sealed class TicketAPISPQuest(int questId) : TicketAPIParameter(questId)
{
    public override void Call(TicketCallback callback) =>
        Api.APICall_PostSPQuestTicket(m_questID, answer => Forward(answer.Content, callback));
}

/// <summary>Skips one of the tower quests.</summary>
sealed class TicketAPITowerQuest(int questId) : TicketAPIParameter(questId)
{
    public override void Call(TicketCallback callback) =>
        Api.APICall_PostTowerQuestTicket(m_questID, answer => Forward(answer.Content, callback));
}

/// <summary>Skips one of the event quests.</summary>
sealed class TicketAPIEventQuest(int questId) : TicketAPIParameter(questId)
{
    public override void Call(TicketCallback callback) =>
        Api.APICall_PostEventQuestTicket(m_questID, answer => Forward(answer.Content, callback));
}

/// <summary>Skips one of the Another quests.</summary>
sealed class TicketAPIAnotherQuest(int questId) : TicketAPIParameter(questId)
{
    public override void Call(TicketCallback callback) =>
        Api.APICall_PostAnotherQuestTicket(m_questID, answer => Forward(answer.Content, callback));
}
