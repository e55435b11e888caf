namespace TideLark.Battles.Presentation;

/// <summary>Deals the battle's rewards out to the enemies as balls, and gathers up those that they drop.</summary>
public sealed partial class BattleItemBallManager : SingletonBase<BattleItemBallManager, SingletonDefaultPolicy>
{
    public const string ITEMBALL_SILVER_EFFECT_NAME = "eff_0000050_ItemBall_flash02_01";
    public const string ITEMBALL_GOLD_EFFECT_NAME = "eff_0000050_ItemBall_flash01_01";
    public const string ITEMBALL_RAINBOW_EFFECT_NAME = "eff_0000050_ItemBall_flash00_01";
    public const string SilverTemplate = "Itemball_silver_prefab";
    public const string GoldTemplate = "Itemball_gold_prefab";

    static readonly string[] BALL_DATA = [SilverTemplate, GoldTemplate];
    static readonly string[] BALL_EFFECT_DATA =
    [
        ITEMBALL_SILVER_EFFECT_NAME,
        ITEMBALL_GOLD_EFFECT_NAME,
        ITEMBALL_RAINBOW_EFFECT_NAME,
    ];
    static readonly Vector3 s_outOfSight = new(0, 1000, 0);

    readonly List<BattleItemBall> m_ballList = [];

    /// <summary>A ball's model and counter.</summary>
    public enum BallColor
    {
        Silver,
        Gold,
    }

    /// <summary>The light that plays round a ball.</summary>
    public enum EffectColor
    {
        Silver,
        Gold,
        Rainbow,
    }

    /// <summary>Whether some ball has yet to come to rest.</summary>
    public bool IsItemBallAnimation() => m_ballList.Exists(ball => !ball.IsDropAnimationEnd);

    /// <summary>Whether some ball has yet to reach its counter.</summary>
    public bool IsItemBallCleanAnimation() => m_ballList.Exists(ball => !ball.IsGetAnimationEnd);

    /// <summary>Whether some ball is on its way to its counter.</summary>
    public bool IsItemBallFlight() => m_ballList.Exists(ball => ball.IsFlying);

    /// <summary>Sends every floating ball to its counter; the points are in viewport coordinates.</summary>
    public void CleanUp(Vector3 goldPoint, Vector3 silverPoint)
    {
        foreach (var ball in m_ballList)
            ball.SetCleanFlaot(ball.BallColor == BallColor.Gold ? goldPoint : silverPoint);
    }

    public void DestroyBall()
    {
        m_ballList.ForEach(ball => ball.Object.Destroy());
        m_ballList.Clear();
    }

    public void Destroy()
    {
        m_ballList.Clear();
        m_ballTypeList = null;
    }

    /// <summary>Makes balls, leaving out those whose template is missing, and has an enemy carry them.</summary>
    void Give(BattleCharacter enemy, List<Ball> kinds)
    {
        var first = m_ballList.Count;
        foreach (var kind in kinds)
        {
            if (
                BattleEffectPoolManager.Instance?.Instantiate(BALL_DATA[(int)kind.BallColor], Vector3.One)?.Obect
                is not { } ball
            )
                continue;
            BattleEffectManager.Instance.CreateEffectTarget(
                BALL_EFFECT_DATA[(int)kind.EffectColor],
                ball,
                Vector3.Zero,
                Vector3.Zero,
                Vector3.One,
                duration: 0,
                effectNum: 1,
                BattleEffectManager.NoOwner,
                autoDestroy: false
            );
            ball.SetParent(Object);
            ball.LocalPosition = s_outOfSight;
            m_ballList.Add(ball.Add<BattleItemBall>(made => made.BallColor = kind.BallColor));
        }
        enemy.SetRewardItemBall([.. m_ballList[first..]]);
    }

    /// <summary>One reward, as its ball will look.</summary>
    readonly record struct Ball(BallColor BallColor, EffectColor EffectColor);
}
