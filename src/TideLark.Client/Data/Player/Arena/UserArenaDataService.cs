namespace TideLark.Data.Player;

/// <summary>The player's arena state, read whenever the arena screen loads.</summary>
public sealed class UserArenaDataService : DataServiceBase<UserArenaDataService>
{
    UserArenaData _userArenaData = new();
    bool isPlayArenaEntranceVoice;

    public UserArenaData UserArena => _userArenaData;
    public UserArenaDataEntity? ArenaDataEntity => _userArenaData.datas;

    /// <summary>Set by the home screen and cleared by the arena, so the voice plays once for each visit.</summary>
    public bool IsPlayArenaEntranceVoice
    {
        get => isPlayArenaEntranceVoice;
        set => isPlayArenaEntranceVoice = value;
    }

    public void DoRefresh(Action? done) =>
        GetUserData<UserArenaDataWrapper>(
            URIMapper.EndpointType.UserArena,
            answer =>
            {
                _userArenaData = answer.data;
                done?.Invoke();
            },
            new() { data = _userArenaData }
        );
}
