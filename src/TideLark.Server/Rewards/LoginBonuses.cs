namespace TideLark.Server;

/// <summary>The rewards for the first visit of a day.</summary>
static class LoginBonuses
{
    // Pending: advancing the bonus calendars and granting their rewards.
    [Post("/user/login-bonus")]
    static LoginBonusList Receive(Call call)
    {
        var status = call.Player.Status;
        if (call.ToLocal(status.daily_reward_ts).Date < call.Today)
            status.daily_reward_ts = (int)call.Now;
        return call.Player.Changes(new LoginBonusList());
    }
}
