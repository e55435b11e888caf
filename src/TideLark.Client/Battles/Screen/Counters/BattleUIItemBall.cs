namespace TideLark.Battles.Screen;

/// <summary>A count of collected reward balls, redrawn on the battle's logic frames.</summary>
public sealed class BattleUIItemBall : Component
{
    public const int BALL_DIGIT = 3;

    const int MaxCount = 999;

    static readonly string[] s_placeNames = ["000001", "000010", "000100"];

    [Wired]
    Image[] m_ballData = [];

    int m_ball;
    int m_ballBefore;
    CommonContainer? m_container;

    public void SetSilverBall(int count) => m_ball = Math.Clamp(count, 0, MaxCount);

    public void AddSilverBall(int count) => SetSilverBall(m_ball + count);

    public void Destroy()
    {
        if (m_container is not null)
            BattleUpdateContainerManager.Instance?.RemoveContainer(m_container);
    }

    public void SetSilverBallImage()
    {
        for (var (digit, value) = (0, m_ball); digit < BALL_DIGIT; digit++, value /= 10)
        {
            SetDigitImage(digit, value % 10);
            SetDigitEnable(digit, digit == 0 || value != 0);
        }
    }

    public void SetDigitImage(int digit, int number) => m_ballData[digit].Show(BattleUITextureBank.Small(number));

    public void SetDigitEnable(int digit, bool shown) => m_ballData[digit].Enabled = shown;

    protected override void Started()
    {
        m_container = new(Redraw, () => false);
        BattleUpdateContainerManager.Instance?.AddContainer(m_container);
    }

    /// <summary>
    /// Also redraws on the engine's frames: the last wave's balls reach their counters after the battle is won, when no
    /// logic frames run, and a player would watch them arrive at a counter that stays at 0.
    /// </summary>
    protected override void LateTick() => Redraw();

    void Redraw()
    {
        if (m_ball != m_ballBefore)
            SetSilverBallImage();
        m_ballBefore = m_ball;
    }

    [Template]
    static void Build(SceneObject root, BattleUIItemBall counter) =>
        root.Size(52, 30)
            .Children(
                Kit.Repeat(BALL_DIGIT, out counter.m_ballData, i =>
                    Kit.Image(DigitSprites.Small[0])
                        .Named(s_placeNames[i])
                        .At(15 - 15 * i, 0)
                        .Set<Image>(digit => digit.Enabled = i == 0)
                )
            );
}
