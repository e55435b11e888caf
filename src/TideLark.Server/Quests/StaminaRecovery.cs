using TideLark.Quests;

namespace TideLark.Server;

/// <summary>Refills quest stamina for friend points or a full-stamina item.</summary>
static class StaminaRecovery
{
    [Post("/user/ap-recovery")]
    static UserApRecovery Recover(Call call)
    {
        //BODY
    }
}
