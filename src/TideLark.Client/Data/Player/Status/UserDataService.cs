namespace TideLark.Data.Player;

/// <summary>Holds the player's account row and the state of this run that belongs to the account.</summary>
public sealed partial class UserDataService : DataServiceBase<UserDataService>
{
    UserData _userData = new();

    public UserData User
    {
        get => _userData;
        set
        {
            _userData = value;
            CrashReportRapper.SetUserId(UserId);
            ResetApTimer();
        }
    }

    /// <summary>The account row. An answer replaces it whole, and with it every change made locally.</summary>
    public UserStatusDataEntity UserStatusData
    {
        get => _userData.data.user;
        set
        {
            _userData.data.user = value;
            ResetApTimer();
            RefreshHeader();
            UserSaveDataService.Instance.SavePolicyLocalVersion(value);
        }
    }

    public string UserId => UserStatusData.id;
    public string UserUniqueID => UserStatusData.id;
    public string NickName => UserStatusData.nickname;
    public int Gender => UserStatusData.Gender;
    public int LeaderCardId => UserStatusData.leader_card_id;
    public int HomeChara2DId => UserStatusData.home_character_id;
    public string HomeChara2DName => MasterCharacterDataService.Instance.GetNameById(HomeChara2DId);

    public string LoginKey => UserSaveDataService.Instance.LoginKey;
    public bool HasLoginKey => UserSaveDataService.Instance.HasLoginKey;

    /// <summary>Reads the account row from the server again. A failed read never calls back.</summary>
    public void DoRefresh(Action? callback) =>
        GetUserData(
            URIMapper.EndpointType.User,
            answer =>
            {
                User = answer;
                callback?.Invoke();
            },
            _userData
        );

    /// <summary>Logs in with the stored key, else with an account-link key, else registers a new player.</summary>
    public void RequestLogin(string? accountLinkKey, bool coinReset, Action<ResponseRegisterSubmit> callback)
    {
        var api = GameApiManager.Instance;
        if (HasLoginKey)
            api.APICall_PostLoginSubmit(LoginKey, coinReset, callback);
        else if (string.IsNullOrEmpty(accountLinkKey))
            api.APICall_PostRegisterSubmit("", callback);
        else
            api.APICall_PostLoginSubmitForCreateLink(accountLinkKey, coinReset, callback);
    }

    public bool IsLeaderCard(int cardId) => cardId == LeaderCardId;

    public void CallNetworkAPI_SetLeaderCard(UserCardDataEntity? userCard, Action<bool>? callback)
    {
        if (callback is null)
            return;
        if (userCard is null)
        {
            callback(false);
            return;
        }

        var cardId = userCard.card_id;
        GameApiManager.Instance.APICall_PostUserCardLeader(cardId, response =>
        {
            var accepted = response.Content.IsSuccess && UserCardDataService.Instance.HasCardId(cardId);
            if (accepted)
                UserStatusData.leader_card_id = cardId;
            callback(accepted);
        });
    }

    /// <summary>Changes the home character locally; telling the server is the caller's business.</summary>
    public void SetFavoriteCharacter(int characterId) => UserStatusData.home_character_id = characterId;

    /// <summary>
    /// Brings the header up to what the player holds: every store whose figures the header shows calls it after a
    /// change. The account row also arrives on the title screen, which has no header.
    /// </summary>
    internal static void RefreshHeader()
    {
        if (CommonFrameUI.IsInstance)
            CommonFrameUI.Instance.RefreshHeader();
    }
}
