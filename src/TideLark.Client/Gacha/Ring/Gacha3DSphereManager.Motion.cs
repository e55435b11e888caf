/*
 * Holds the time scale that the balls multiply their steps by, and the movement of the axis they
 * hang on. Tick in the manager calls MoveAxis and then advances the current ease by one step, both
 * only while swiping is enabled. A slowdown is a chain: the end callback of one ease starts the
 * next, until one has no callback.
 */
namespace TideLark.Gacha;

// The ring's rocking and swinging, and the easing that slows its spin for a prize.
partial class Gacha3DSphereManager
{
    const float m_curAxisTwist_Phase_Delta = 0.04f;
    const float m_curAxisTwist_Amplitude = 0.2f;
    const float m_swingAmplitudeMax = 0.6f;
    const float m_curSwingAmplitude_dumpingrate = 0.8f;
    const float m_curSwing_Phase_delta = 0.8f;
    const float waitnormalsec = 0.06f;

    FloatLerp m_timeScaleLerp = new(0, 1, 1, null);
    Vector3 m_Vector3Swing;
    float m_curAxisTwist_Phase;
    float m_curSwingAmplitude;
    float m_curSwingDisplacement;
    float m_curSwing_Phase;

    public float TimeScale => m_timeScaleLerp.Val;

    /// <summary>
    /// Starts from the present value, so an ease that is cut short goes on without a jump.
    /// </summary>
    public void LerpTimeScale(float val, float duration, Action? onEnd) =>
        m_timeScaleLerp = new(TimeScale, val, duration, onEnd);

    public void OnLerpWait() => LerpTimeScale(0.01f, 0.9f, OnLerpEnd);

    public void OnLerpWaitNormal() => LerpTimeScale(1, waitnormalsec, OnLerpEndNormal);

    public void OnLerpEnd() => LerpTimeScale(1, 0.1f, null);

    public void OnLerpEndNormal() => LerpTimeScale(1, waitnormalsec, null);

    void MoveAxis(float scale)
    {
        m_curAxisTwist_Phase += m_curAxisTwist_Phase_Delta;
        m_Axis.LocalRotation *= Quaternion.AngleAxis(
            MathF.Sin(m_curAxisTwist_Phase) * m_curAxisTwist_Amplitude * scale,
            m_initAxisRight
        );
        // The swing shrinks by a fifth on each call: from 0.6 it is down to about 0.06 after ten.
        // The position is rebuilt from the resting place, so the axis settles there.
        m_curSwingAmplitude *= m_curSwingAmplitude_dumpingrate;
        m_curSwing_Phase += m_curSwing_Phase_delta;
        var displacement = MathF.Sin(m_curSwing_Phase) * m_curSwingAmplitude;
        m_Axis.LocalPosition = m_initAxisPosition + m_Vector3Swing * (displacement - m_curSwingDisplacement) * scale;
        m_curSwingDisplacement = displacement;
    }

    /// <summary>A value that moves to its goal in even steps, one a frame.</summary>
    sealed class FloatLerp(float fromVal, float toVal, float duration, Action? onEnd)
    {
        const float FramesPerSecond = 30;

        /// <summary>
        /// A duration of 0.1 gives steps of a third, so three calls finish it.
        /// </summary>
        readonly float frameDelta = 1 / duration / FramesPerSecond;
        float curFlame;

        public float Val => float.Lerp(fromVal, toVal, curFlame);

        public void Lerp()
        {
            // The callback runs before the last step is stored, so a follow-up ease starts from
            // the value one step short of the goal. The condition stays true once the end is
            // reached, so a callback has to start another ease or it would be called again on the
            // next frame.
            if (curFlame + frameDelta >= 1)
                onEnd?.Invoke();
            curFlame = Math.Min(1, curFlame + frameDelta);
        }
    }
}
