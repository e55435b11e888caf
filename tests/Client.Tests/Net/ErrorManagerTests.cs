/*
 * Raises errors in the whole application and checks which popup shows, what the saves still hold
 * and whether a software reset begins. Errors queue up in the manager, and Choose answers the open
 * popup, which lets the next reaction run or starts the reset.
 */
using static TideLark.Net.ErrorManager;
using static TideLark.UI.SystemPopup;

namespace TideLark.Tests.Net;

/// <summary>The order of reactions, and what each leaves behind.</summary>
public sealed class ErrorManagerTests() : NetFixture(wholeApplication: true)
{
    static ErrorManager Manager => ErrorManager.Instance;

    [Fact]
    public void Reactions_wait_behind_a_deferred_error_and_run_one_at_a_time()
    {
        Manager.SystemError(ErrorCode.Maintenance_Shop, immediate: false);
        // Even an immediate error opens nothing while the deferred one stands ahead of it.
        Manager.GameError(ErrorCode.GameAPI_ResponseStatusInvalid, immediate: true, 1102);
        Assert.True(Manager.StatusInError);
        Assert.Empty(Popups);
        Assert.Equal(2, Errors.Count);

        Manager.ErrorHandle();
        // A second call must not open the second popup beside the first; the choice below closes
        // the first and brings up 2001S1102, where 1102 is the status passed in.
        Manager.ErrorHandle();
        Choose(Result.ClickCenter);

        Assert.EndsWith("\nErrorCode : 2001S1102", Assert.Single(Popups).Message);
    }

    [Theory]
    [InlineData((ErrorCode)77, "ErrorCode : 0S0", "", "key")]
    [InlineData(ErrorCode.ForbiddenData_GameAPI, "ErrorCode : 1002", "", "key")]
    [InlineData(ErrorCode.ForceApplicationUpdate, "", "", "key")]
    [InlineData(ErrorCode.NetworkError_SessionTimeOut, "", "held", "key")]
    [InlineData(ErrorCode.NetworkError_AccountBan, "", "held", "key")]
    [InlineData(ErrorCode.ForbiddenData_SaveData, "", "", "")]
    public void A_reaction_forgets_only_what_it_must(
        ErrorCode code,
        string ending,
        string masterVersion,
        string loginKey
    )
    {
        Saves.SaveRegister("key", false);
        Saves.MasterVersionSaveData.masterVersion = "held";
        Manager.SystemError(code, true);
        // This later error gets no popup of its own, neither beside the first nor after the
        // choice, because the reset has begun by then.
        Manager.SystemError(ErrorCode.Common, true);
        Assert.EndsWith(ending, Assert.Single(Popups).Message);

        Choose(Result.ClickCenter);

        Assert.Equal((masterVersion, loginKey), (Saves.MasterVersionSaveData.masterVersion, Saves.LoginKey));
        Assert.Empty(Popups);
        Assert.True(ApplicationManager.Instance.IsRunSoftwareReset);
    }

    [Fact]
    public void Maintenance_ends_in_a_reset_that_outdates_earlier_requests()
    {
        Server.Answer(GameApiStatus.MAINTENANCE);
        Api.APICall_GetHome(null);
        Run();

        Choose(Result.ClickClose);

        Assert.Equal(1, Manager.Age);
        Assert.True(ApplicationManager.Instance.IsRunSoftwareReset && !Network.ShowingErrorPopup);
    }
}
