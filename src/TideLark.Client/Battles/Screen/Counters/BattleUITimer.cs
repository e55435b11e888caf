/*
 * Splits a number of seconds into four digits and shows each on its own image, with place 0 the
 * rightmost. The two seconds places carry a second, transparent image on top, which SeTimer sets
 * pulsing near the end. Build creates the arrays that the setters index by place, so it has to run
 * before them.
 */
namespace TideLark.Battles.Screen;

/// <summary>The time left in the wave, as minutes and seconds. The last seconds pulse.</summary>
public sealed class BattleUITimer : Component
{
    public const int ITEM_DIGIT = 4;

    const int MaxSeconds = 99999;
    const int SecondsPlaces = 2;
    const int PulseFrom = 9;
    const float PulseSeconds = 0.8f;

    [Wired]
    Image[] m_timerData = [],
        m_timerEffectData = [];

    [Wired]
    BattleUIAlphaAnimation[] m_timerEffectAnimData = [];

    public void SeTimer(int seconds)
    {
        var total = Math.Clamp(seconds, 0, MaxSeconds);
        var (minutes, rest) = Math.DivRem(total, 60);
        // Lowest place first: 125 seconds is 2 minutes and 5, which gives 5, 0, 2, 0 and reads
        // 2:05.
        ReadOnlySpan<int> digits = [rest % 10, rest / 10, minutes % 10, minutes / 10 % 10];
        for (var place = 0; place < ITEM_DIGIT; place++)
        {
            SetDigitImage(place, digits[place]);
            // From 9 seconds down to 0 both seconds places pulse, the leading 0 included, and each
            // call starts the pulse anew.
            if (place < SecondsPlaces && total <= PulseFrom)
                SetDigitEffectImage(place, digits[place]);
        }
        // Only the tens of minutes hide when 0; the other places stay, so five seconds reads 0:05.
        SetDigitEnable(ITEM_DIGIT - 1, digits[^1] != 0);
    }

    public void SetDigitImage(int place, int digit) => m_timerData[place].Show(BattleUITextureBank.Middle(digit));

    public void SetDigitEffectImage(int place, int digit)
    {
        m_timerEffectData[place].Show(BattleUITextureBank.Middle(digit));
        m_timerEffectAnimData[place].SetScaleFadeoutAnimation(PulseSeconds, 1);
    }

    public void SetDigitEnable(int place, bool isActive) => m_timerData[place].Enabled = isActive;

    [Template]
    static void Build(SceneObject root, BattleUITimer timer)
    {
        float[] places = [40, 17, -17, -40];
        root.Size(116, 44)
            .Children(Kit.Outlined().Says(":").FontSize(30).Size(20, 44).At(0, 2))
            .Children(Kit.Repeat(ITEM_DIGIT, out timer.m_timerData, i => Kit.Image().At(places[i], 0)))
            .Children(
                Kit.Repeat(SecondsPlaces, out timer.m_timerEffectData, i =>
                    Kit.Image()
                        .At(places[i], 0)
                        .Tint(Theme.Coral.WithAlpha(0))
                        .With<BattleUIAlphaAnimation>(pulse => pulse.Wire())
                )
            );
        // Gathered after the children are attached, since it searches them; its order must match
        // m_timerEffectData, as both are indexed by place.
        timer.m_timerEffectAnimData = [.. root.GetAllInChildren<BattleUIAlphaAnimation>()];
    }
}
