/*
 * Answers reads of the player's status and belongings, and changes the name, sex, accepted policy
 * and tutorial progress. The changing calls check their input before they store it, and answer
 * with the updated status through Status.
 */
namespace TideLark.Server;

/// <summary>Reads and changes the account row.</summary>
static class ProfileOperations
{
    /// <summary>
    /// Counted in text elements by Wording, so a letter with combining marks counts as one.
    /// </summary>
    const int LongestNickname = 10;

    [Get("/user")]
    static ResponseUserStatusEntity Status(Call call) => new() { user = call.Player.Status };

    /// <summary>
    /// The belongings are read straight from the account, while receive_item_list is sent empty.
    /// </summary>
    [Get("/user/start")]
    static UserStartDataEntity Start(Call call) =>
        new()
        {
            receive_item_list = [],
            user = call.Player.Status,
            items = call.Player.Items,
            spheres = call.Player.Spheres,
            cards = call.Player.Cards,
            medals = call.Player.Medals,
            characters = call.Player.Characters,
        };

    // The event map reads the stacks again when it is shown anew.
    [Get("/item")]
    static UserItemData Items(Call call) => call.Player.State<UserItemData>();

    // The title screen asks for this before it logs in.
    [Post("/user/update-policy", Access = Access.LoginKey)]
    static ResponseUserStatusEntity AcceptPolicy(Call call)
    {
        var accepted = call.Form.Text("checked_policy_version");
        // Only the exact version that the server now holds is accepted; with another, nothing is
        // stored.
        Refusal.Unless(accepted == call.Server.Switches.PolicyVersion, ERR_USER_INVALIED_POLICY);
        call.Player.Status.checked_policy_android = accepted;
        return Status(call);
    }

    [Post("/user/update")]
    static ResponseUserStatusEntity Update(Call call)
    {
        var player = call.Player;
        var sex = call.Form.Int("sex", UserStatusDataEntity.SexMale, UserStatusDataEntity.SexFemale);
        // Trimmed before the checks, so blanks at the ends do not count towards the ten, and a
        // name of blanks alone is refused.
        var nickname = call.Form.OptionalText("nickname").Trim();
        Refusal.Unless(Wording.IsWellFormed(nickname, LongestNickname), ERR_USER_INVALID_MESSAGE);
        Refusal.If(Wording.IsOffensive(nickname), ERR_USER_FILTERED_MESSAGE);

        // A change costs a ticket only once the tutorial is over and a sex has been set. This must
        // come before the lines below: they may complete the tutorial and they overwrite the sex,
        // and a first choice would then be charged.
        if (player.IsPastTutorial && !player.Status.IsGenderNone)
            player.Charge(Goods.Item(ItemID.PlayerInfoUpdateTicket));
        // Naming the player is what finishes the opening tutorial, but only from HomeTalkLast on;
        // an earlier step is left as it is.
        if (player.StepOf(TutorialType.StartUp) >= (int)TutorialStep.HomeTalkLast)
            player.ReachStep(TutorialType.StartUp, UserDataService.TUTORIAL_STEP_COMPLETE);
        (player.Status.sex, player.Status.nickname) = (sex, nickname);
        return Status(call);
    }

    [Post("/user/tutorial")]
    static ResponseUserStatusEntity ReachStep(Call call)
    {
        var tutorial = call.Form.Enum<TutorialType>("tutorial_type");
        var step = call.Form.Int("step_value");
        Refusal.If(tutorial == TutorialType.None);
        // The completing value is let through by name, and other steps must be members of
        // TutorialStep, whichever tutorial is meant.
        Refusal.Unless(step == UserDataService.TUTORIAL_STEP_COMPLETE || Enum.IsDefined((TutorialStep)step));
        call.Player.ReachStep(tutorial, step);
        // The opening battle ends by its script and sends no clear, so this step is the server's only word that the
        // player has faced its chimera.
        if (tutorial == TutorialType.StartUp && step >= (int)TutorialStep.Battle)
            ChimeraBook.Meet(call.Player, Battle.TUTORIAL_BATTLE_1_QUEST_ID);
        return Status(call);
    }

    /// <summary>
    /// These reports get an answer but change nothing.
    /// </summary>
    [Get("/log/pageview-quest")]
    [Get("/log/pageview-quest-tower")]
    [Get("/log/pageview-mission")]
    [Get("/log/pageview-mission-beginner")]
    [Post("/log/story-read-to-last")]
    [Post("/log/story-skip")]
    [Post("/log/story-unlock")]
    static void AcknowledgeLog(Call call) { }
}
