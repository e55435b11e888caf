/*
 * Checks that when the server refuses a growth step, the answer with its status reaches the
 * caller's callback and no general error is raised. Each row scripts one answer, makes the
 * matching call, lets the player settle and then looks at what the callback heard.
 */
using TideLark.Tests.Data;

namespace TideLark.Tests.Cards;

public sealed class CardGrowthAnswerTests
{
    /// <summary>
    /// The first row is refused in its body alone, under a status of 200; the others carry an error
    /// status.
    /// </summary>
    [Theory]
    [InlineData("/card/grade", 200)]
    [InlineData("/card/grade", GameApiStatus.ERR_USER_MONEY)]
    [InlineData("/card/grade", GameApiStatus.ERR_USER_EXP_POINT_ALMIGHTY)]
    [InlineData("/card/sphere", GameApiStatus.ERR_USER_ITEM_NUM)]
    [InlineData("/card/level-point", GameApiStatus.ERR_USER_MONEY)]
    public void A_refused_growth_step_is_left_to_its_caller(string path, int status)
    {
        using var player = new ScriptedPlayer();
        player.Answer(path, path == "/card/level-point" ? "{}" : """{"is_success":false}""", status);
        // Stays null until the callback runs, so an answer that is swallowed fails the test too.
        int? heard = null;

        void Heard(int answered) => heard = answered;
        switch (path)
        {
            case "/card/grade":
                GameApiManager.Instance.APICall_CardGrade(1001, 2, answer => Heard(answer.Content.status));
                break;
            case "/card/sphere":
                GameApiManager.Instance.APICall_CardSphere(1001, 1, answer => Heard(answer.Content.status));
                break;
            default:
                GameApiManager.Instance.APICall_PostCardLevelPoint(1001, 5, 0, answer => Heard(answer.Content.status));
                break;
        }
        // The answer is looked at after settling, when the call has had its chance to finish.
        player.Settle();

        Assert.Equal(status, heard);
        Assert.Empty(player.Errors);
    }
}
