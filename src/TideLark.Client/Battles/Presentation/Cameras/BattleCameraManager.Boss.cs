/*
 * Drains the main camera's picture of colour for a boss's entrance and lets the colour flow back
 * when the camera goes to idle. SetBossEncount adds the grey effect and SetToIdle hands it to a
 * task that raises its rate and then removes it; both pass the framing and the callback on to the
 * field camera.
 */
namespace TideLark.Battles.Presentation;

// A boss's entrance: alone on a field drained of colour.
partial class BattleCameraManager
{
    const float BossColourRate = 0.15f;
    const int ColourReturnFrames = 30;

    GreyEffect? m_grayEffect;

    public void SetBossEncount(BattleCharacter target, Action? callback)
    {
        BattleCharacterManager.Instance.SetEnableCharacters(target, false);
        SetBossEncountEffect();
        m_fieldCamera?.SetBossEncount(target, callback);
    }

    public void SetToIdle(BattleCharacter target, Action? callback)
    {
        RemoveBossEncountEffect();
        m_fieldCamera?.SetToIdle(target, callback);
    }

    public void SetBossEncountEffect()
    {
        // Removes an effect still held, so that two never stack from repeated calls.
        m_grayEffect?.Remove();
        m_grayEffect = m_camera?.Object.Add<GreyEffect>(grey => grey.Rate = BossColourRate);
    }

    public void RemoveBossEncountEffect()
    {
        if (m_grayEffect is { } grey)
            StartTask(ReturnColour(grey));
        // From here the task alone owns the effect, so a new entrance cannot remove it halfway.
        m_grayEffect = null;
    }

    static IEnumerator<Wait> ReturnColour(GreyEffect grey)
    {
        var seconds = 0f;
        for (var frame = 0; frame < ColourReturnFrames; frame++)
        {
            yield return Wait.Frame;
            seconds += FrameClock.Delta;
            // The elapsed seconds serve as the fraction: after 0.5 seconds the rate is 0.15 + 0.85
            // * 0.5 = 0.575. The loop itself ends by frames.
            grey.Rate = Maths.Lerp(BossColourRate, 1, seconds);
        }
        grey.Remove();
    }
}
