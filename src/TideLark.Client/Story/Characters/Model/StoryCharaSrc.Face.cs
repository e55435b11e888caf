/*
 * Plays a model's loaded expressions and works its mouth. ChangeExpression starts an expression
 * and sets the size of the mouth's waves, but the mouth stays still until StartLipAction begins
 * one. UpdateMouth then moves it frame by frame, chaining wave to wave until the line is over. A
 * zero m_lipCurrentCycle marks a mouth at rest.
 */
namespace TideLark.Story;

// Expressions, and a mouth that moves in random waves while a line is being typed.
partial class StoryCharaSrc
{
    public const string INVALID_EXPRESSION = "off";

    const float LipCycleSpread = 0.2f;
    const float NarrowLipScale = 0.5f;
    const float NarrowLipChance = 0.5f;

    /// <summary>
    /// Starting one of these turns blinking off; starting any other loaded expression turns it on
    /// again.
    /// </summary>
    static readonly string[] INVALID_EYEBLINK_EXPRESSION = ["f03", "f04", "f05"];

    readonly FigureQueue m_expressionManager = new();
    readonly Dictionary<string, FigureExpression> m_expressionsDic = [];
    StoryCharaEyeBlink m_eyeBlink = new();
    float m_lipTime;
    float m_lipCycle;
    float m_lipScale;
    float m_lipCurrentCycle;
    float m_lipCurrentScale;

    /// <summary>Whether the mouth may move.</summary>
    public bool IsLipSync { get; set; }

    /// <summary>Keeps the mouth closed whenever it is not moving, whatever the expression.</summary>
    public bool IsForceMouthClose { get; set; }

    /// <summary>
    /// False when there is no StoryManager, so the waves then go on until something else stops
    /// them.
    /// </summary>
    static bool IsLineOver =>
        StoryManager.IsInstance && StoryManager.Instance is { IsTextBusy: false, IsReserveText: false };

    public void ChangeExpression(string name, float cycle, float scale)
    {
        // A name that was not loaded changes nothing: expression, blinking and mouth carry on.
        if (name == INVALID_EXPRESSION)
            m_expressionManager.StopAll();
        else if (m_expressionsDic.TryGetValue(name, out var expression))
        {
            m_eyeBlink.IsEnable = !INVALID_EYEBLINK_EXPRESSION.Contains(name);
            m_expressionManager.Start(expression);
            SetLipState(cycle, scale);
        }
    }

    /// <summary>Starts the mouth's next wave; what the last one overran carries over.</summary>
    public void StartLipAction()
    {
        if (!IsLipSync)
        {
            EndLipAction();
            return;
        }
        // With 0.53 s on the clock of a 0.5 s wave, the next begins 0.03 s in; from rest both are
        // zero.
        m_lipTime -= m_lipCurrentCycle;
        m_lipCurrentCycle = m_lipCycle * EngineRandom.Range(1 - LipCycleSpread, 1 + LipCycleSpread);
        m_lipCurrentScale = m_lipScale * (EngineRandom.Value < NarrowLipChance ? NarrowLipScale : 1);
    }

    public void EndLipAction() => m_lipTime = m_lipCurrentCycle = m_lipCurrentScale = 0;

    /// <summary>Stops the mouth and sets the length and height of its waves.</summary>
    public void SetLipState(float cycle, float scale)
    {
        EndLipAction();
        (m_lipCycle, m_lipScale) = (cycle, scale);
    }

    public bool IsLipSyncEnable() => IsLipSync && m_lipCurrentCycle > 0 && m_lipCurrentScale > 0;

    public bool IsEyeBlinking() => m_eyeBlink is { IsEnable: true, EyeValue: not StoryCharaEyeBlink.EYE_OPEN_VALUE };

    void UpdateMouth(FigureModel model, float dt)
    {
        if (IsLipSyncEnable())
        {
            m_lipTime += dt;
            if (m_lipTime > m_lipCurrentCycle)
            {
                StartLipAction();
                // Looked at only between waves, so the mouth finishes the one it is in.
                if (IsLineOver)
                    EndLipAction();
            }
            // Checked again because the wave may just have ended: its cycle is then zero and must
            // not divide, and the mouth is set shut.
            model.Set(
                FigureParameter.MouthOpen,
                IsLipSyncEnable() ? m_lipCurrentScale * Cycle(m_lipTime / m_lipCurrentCycle) : 0
            );
        }
        if (IsForceMouthClose && !IsLipSyncEnable())
            model.Set(FigureParameter.MouthOpen, 0);
    }
}
