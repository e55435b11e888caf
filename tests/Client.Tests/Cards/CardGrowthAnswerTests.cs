using TideLark.Tests.Data;
using static TideLark.Net.ErrorManager;

namespace TideLark.Tests.Cards;

public sealed class CardGrowthAnswerTests
{
    [Theory]
    [InlineData(200, false)]
    [InlineData(GameApiStatus.ERR_USER_MONEY, false)]
    [InlineData(GameApiStatus.ERR_USER_EXP_POINT_ALMIGHTY, true)]
    public void A_refused_grade_up_is_shown_unless_gold_was_short(int status, bool isShown)
    {
        using var player = new ScriptedPlayer();
        player.Answer("/card/grade", """{"is_success":true}""", status);
        int? heard = null;

        GameApiManager.Instance.APICall_CardGrade(1001, 2, answer => heard = answer.Content.status);
        player.Settle();

        Assert.Equal(status, heard);
        Assert.Equal(isShown ? [ErrorCode.GameAPI_ResponseStatusInvalid] : [], player.Errors);
    }

    [Fact]
    public void A_refused_equip_is_shown()
    {
        using var player = new ScriptedPlayer();
        player.Answer("/card/sphere", """{"is_success":false}""", GameApiStatus.ERR_USER_EXP_POINT_ALMIGHTY);

        GameApiManager.Instance.APICall_CardSphere(1001, 1, null);
        player.Settle();

        Assert.Equal([ErrorCode.GameAPI_ResponseStatusInvalid], player.Errors);
    }
}
