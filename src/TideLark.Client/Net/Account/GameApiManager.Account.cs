/*
 * Sends the account, profile, tutorial, home and document requests, each built by the factory
 * around a callback and passed to Send. Where an answer must be checked or stored first, a local
 * Answered function takes the place of the caller's callback and invokes it only for the answers
 * it lets through. Other methods append a handler that runs after the caller's callback, or pass
 * the callback on unchanged. Accepted accounts end in the save data and accepted status records in
 * StoreUser.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_PostRegisterSubmit(string loginKey, Action<ResponseRegisterSubmit>? callback)
    {
        Send(m_factory.CreateRequestRegisterSubmit(loginKey, DeviceHelper.CustomIdentificationId, Answered));

        void Answered(ResponseRegisterSubmit answer)
        {
            if (AcceptAccount(answer.Content))
                callback?.Invoke(answer);
        }
    }

    /// <summary>
    /// Only checks the status: unlike the account-link login below, it does not store the key from
    /// the answer.
    /// </summary>
    public void APICall_PostLoginSubmit(string loginKey, bool coinReset, Action<ResponseRegisterSubmit>? callback)
    {
        Send(m_factory.CreateRequestLoginSubmit(loginKey, coinReset, Answered));

        void Answered(ResponseRegisterSubmit answer)
        {
            var status = answer.Content.status;
            // The coin-reset status is tested first so that it skips the default check and reaches
            // the caller, who can send the login again with coinReset set to true.
            if (status == GameApiStatus.ERR_USER_COIN_RESET_CONFIRMATION || DefaultStatusCheck(status))
                callback?.Invoke(answer);
        }
    }

    /// <summary>Logs in with a key from the account-link page, and registers under it when no account is linked.</summary>
    public void APICall_PostLoginSubmitForCreateLink(
        string loginKey,
        bool coinReset,
        Action<ResponseRegisterSubmit>? callback
    )
    {
        Send(m_factory.CreateRequestLoginSubmit(loginKey, coinReset, Answered));

        void Answered(ResponseRegisterSubmit answer)
        {
            var status = answer.Content.status;
            // The same key is then registered, and the callback receives the registration's answer
            // instead of this one. For a coin-reset confirmation the callback runs without
            // anything being saved.
            if (status == GameApiStatus.ERR_USER_NOT_FOUND)
                APICall_PostRegisterSubmit(loginKey, callback);
            else if (status == GameApiStatus.ERR_USER_COIN_RESET_CONFIRMATION || AcceptAccount(answer.Content))
                callback?.Invoke(answer);
        }
    }

    public void APICall_PostUserUpdatePolicy(string version, Action<ResponseUserStatus>? callback)
    {
        Send(m_factory.CreateRequestUserUpdatePolicy(version, Answered));

        void Answered(ResponseUserStatus answer)
        {
            if (AcceptUserStatus(answer.Content))
                callback?.Invoke(answer);
        }
    }

    public void APICall_PostUserUpdate(int sex, string nickname, Action<ResponseUserStatus>? callback)
    {
        Send(m_factory.CreateRequestUserUpdate(sex, nickname, Answered));

        void Answered(ResponseUserStatus answer)
        {
            var isBadName =
                answer.Content.status
                is GameApiStatus.ERR_USER_INVALID_MESSAGE
                    or GameApiStatus.ERR_USER_FILTERED_MESSAGE;
            // A refused nickname reaches the caller with its status and stores nothing; any other
            // answer must pass AcceptUserStatus before the callback runs.
            if (isBadName || AcceptUserStatus(answer.Content))
                callback?.Invoke(answer);
        }
    }

    public void APICall_PostTutorialStep(int tutorialType, int step, Action<ResponseUserStatus>? callback)
    {
        // Delegates run in the order they are added, so the caller's callback comes before the
        // held record is updated. A null callback leaves CopySteps alone.
        Send(m_factory.CreateRequestTutorialStep(tutorialType, step, callback + CopySteps));

        static void CopySteps(ResponseUserStatus answer)
        {
            // Only the step info is copied into the held record, and a failed answer, a missing
            // user or no held record leaves everything as it was.
            if (
                answer.Content is { IsSuccess: true, data.user: { } user }
                && UserDataService.Instance.UserStatusData is { } held
            )
                held.tutorial_step_info = user.tutorial_step_info;
        }
    }

    /// <summary>
    /// CheckStatus runs after the callback and does not filter for it, so the callback must itself
    /// cope with a failed answer.
    /// </summary>
    public void APICall_GetHome(Action<ResponseHome>? callback) =>
        Send(m_factory.CreateRequestHome(callback + CheckStatus));

    public void APICall_GetUserData(Action<ResponseNonParse>? callback, URIMapper.EndpointType endPoint) =>
        Send(m_factory.CreateRequestUserData(callback, endPoint));

    public void APICall_GetMasterData(Action<ResponseNonParse>? callback, URIMapper.EndpointType endPoint) =>
        Send(m_factory.CreateRequestMasterData(callback, endPoint));

    /// <summary>Fetches the one scenario document that the server has; the id is not sent.</summary>
    public void APICall_GetScenarioData(string scenarioId, Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestScinario(callback));

    public void APICall_GetMasterUpdateTable(string dataVersion, Action<ResponseMasterUpdateTable>? callback) =>
        Send(m_factory.CreateRequestGetMasterUpdateTable(dataVersion, callback));

    public void APICall_POSTGlimmerfenIDCreateLink(string loginKey, Action<ResponseGlimmerfenIDCreateLink>? callback) =>
        Send(m_factory.CreateRequestGlimmerfenIDCreateLink(loginKey, callback));

    /// <summary>Checks the status and stores the account's key. Joining accepts the policy that the answer announces.</summary>
    bool AcceptAccount(ResponseRegisterData answer)
    {
        if (!DefaultStatusCheck(answer.status))
            return false;
        // The pattern fails for null data, a null key and an empty key alike, so loginKey is known
        // to hold text below.
        if (answer.data is not { login_key: { Length: > 0 } loginKey })
        {
            // Playing on without a key would lose the account at the next start.
            ErrorManager.Instance.SystemError(ErrorManager.ErrorCode.ForbiddenData_GameAPI, true);
            return false;
        }
        var saves = UserSaveDataService.Instance;
        // The policy version and the key are both set before the one Flush, and the caller's
        // callback runs only after it.
        saves.SavePolicyLocalVersion(answer.policy_version);
        saves.SaveRegister(loginKey, false);
        saves.Flush(false);
        return true;
    }

    /// <summary>Checks the status and stores the player's status record.</summary>
    bool AcceptUserStatus(ResponseUserStatusData answer)
    {
        if (!DefaultStatusCheck(answer.status))
            return false;
        // An answer without data or user passes null to StoreUser and still counts as accepted.
        StoreUser(answer.data?.user);
        return true;
    }
}
