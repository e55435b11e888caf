namespace TideLark.Data.Player;

/// <summary>The player's progress in the five kinds of quest, kept current from the clear answers.</summary>
public sealed partial class UserQuestDataService : DataServiceBase<UserQuestDataService>
{
    UserQuestData _userMainQuestData = new();
    UserAnotherQuestData _userAnotherQuestData = new();
    UserSPQuestData _userSPQuestData = new();
    UserTowerQuestData _userTowerQuestData = new();
    UserEventQuestData m_userEventQuestData = new();
    DateTime m_spQuestLimitTime;
    DateTime m_eventQuestLimitTime;

    public UserQuestData UserMainQuests => _userMainQuestData;
    public UserAnotherQuestData UserAnotherQuests => _userAnotherQuestData;
    public UserSPQuestData UserSPQuests => _userSPQuestData;
    public UserTowerQuestData UserTowerQuests => _userTowerQuestData;
    public UserEventQuestData UserEventQuestDatas => m_userEventQuestData;

    static MasterQuestDataService Master => MasterQuestDataService.Instance;

    protected override void OnRefresh()
    {
        GetUserData<UserQuestDataWrapper>(URIMapper.EndpointType.UserQuest, answer => _userMainQuestData = answer.data);
        GetUserData<UserAnotherQuestDataWrapper>(URIMapper.EndpointType.UserAnotherQuest, answer =>
            _userAnotherQuestData = answer.data
        );
        DoRefreshSPQuestData(null);
        GetUserData<UserTowerQuestDataWrapper>(URIMapper.EndpointType.UserQuestTowerAll, answer =>
            _userTowerQuestData = answer.data
        );
        GetUserData<UserEventQuestDataWrapper>(URIMapper.EndpointType.UserEventQuest, answer =>
            m_userEventQuestData = answer.data
        );
    }

    public void DoRefreshSPQuestData(Action<UserSPQuestData>? done) =>
        GetUserData<UserSPQuestDataWrapper>(URIMapper.EndpointType.UserSPQuest, answer =>
        {
            _userSPQuestData = answer.data;
            done?.Invoke(answer.data);
        });

    public UserQuestDataEntity? GetMainQuestUserData(int questId) => Find(_userMainQuestData.datas, questId);

    public UserAnotherQuestDataEntity? GetAnotherQuestUserData(int questId) =>
        Find(_userAnotherQuestData.datas, questId);

    public UserAnotherQuestDataEntity? GetAnotherQuestData(int questId) => GetAnotherQuestUserData(questId);

    public UserEventQuestDataEntity? GetEventQuestUserData(int questId) => Find(m_userEventQuestData.datas, questId);

    public UserTowerQuestDataEntity? GetTowerQuestUserData(int questID) => Find(_userTowerQuestData.datas, questID);

    public UserSPQuestMainDataEntity? GetSPQuestUserMainData(int mainID) =>
        _userSPQuestData.datas.Find(group => group.quest_sp_main_id == mainID);

    public UserSPQuestDataEntity? GetSPQuestUserData(int questID) => GroupOf(questID)?.GetQuestData(questID);

    public IUserQuestDataEntity? GetQuestUserData(int questID) =>
        QuestIDToQuestType(questID) switch
        {
            QuestType.Main => GetMainQuestUserData(questID),
            QuestType.SP => GetSPQuestUserData(questID),
            QuestType.Tower => GetTowerQuestUserData(questID),
            QuestType.Event => GetEventQuestUserData(questID),
            QuestType.Another => GetAnotherQuestUserData(questID),
            _ => null,
        };

    public void SetSPQuestLimitTime(DateTime limitTime) => m_spQuestLimitTime = limitTime;

    public DateTime GetSPQuestLimitTime() => m_spQuestLimitTime;

    public void SetEventQuestLimitTime(DateTime limitTime) => m_eventQuestLimitTime = limitTime;

    public DateTime GetEventQuestLimitTime() => m_eventQuestLimitTime;

    UserSPQuestMainDataEntity? GroupOf(int questId) => GetSPQuestUserMainData(QuestIDToSPQuestMainID(questId));

    static T? Find<T>(List<T> records, int questId)
        where T : QuestProgress => records.Find(record => record.QuestId == questId);
}
