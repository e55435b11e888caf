namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float FullTurn = 360f;

    /// <summary>The directions in which up to three balls fly; more are spread evenly.</summary>
    static readonly int[] s_fewBallDirections = [0, 90, 270];

    BattleItemBall[] m_rewardItemBall = [];

    /// <summary>Gives the unit balls to drop when it dies, ahead of those that it already carries.</summary>
    public void SetRewardItemBall(BattleItemBall[] balls) => m_rewardItemBall = [.. balls, .. m_rewardItemBall];

    public void DropPop()
    {
        var count = m_rewardItemBall.Length;
        for (var i = 0; i < count; i++)
            m_rewardItemBall[i].Initialize(Object.Position, BallDirection(i, count), CollectBall);
    }

    /// <summary>The degrees about the vertical in which one of a number of dropped balls flies out.</summary>
    public static int BallDirection(int index, int count) =>
        count <= s_fewBallDirections.Length ? s_fewBallDirections[index] : (int)(index * (FullTurn / count));

    static void CollectBall(BattleItemBallManager.BallColor color)
    {
        BattleUtility.PlaySE(Battle.SE_GET_DROPITEM_NAME);
        if (color == BattleItemBallManager.BallColor.Gold)
            View?.AddGoldBall(1);
        else
            View?.AddSilverBall(1);
    }
}
