namespace TideLark.Battles.Screen;

/// <summary>The current wave over the number of waves.</summary>
public sealed class BattleUIWave : Component
{
    public const int ITEM_DIGIT = 2;

    const int MaxPlace = 0;
    const int NowPlace = 1;

    [Wired]
    Image[] m_waveData = new Image[ITEM_DIGIT];

    /// <summary>The stroke between the two numbers, which shows only with both: alone it reads as a fault.</summary>
    [Wired]
    SceneObject m_slash = null!;

    public void SetWave(int currentWave, int waveNum)
    {
        SetDigitImage(MaxPlace, waveNum, isSmall: true);
        SetDigitImage(NowPlace, currentWave, isSmall: false);
    }

    public void SetDigitImage(int place, int digit, bool isSmall)
    {
        var image = m_waveData[place];
        image.Show(isSmall ? BattleUITextureBank.Small(digit) : BattleUITextureBank.Middle(digit));
        m_slash.SetActive(Array.TrueForAll(m_waveData, each => each is { Enabled: true, Sprite: not null }));
    }

    [Template]
    static void Build(SceneObject root, BattleUIWave wave)
    {
        root.Size(72, 44)
            .Children(
                Kit.Image(out wave.m_waveData[NowPlace]).Named("Now").At(-18, 0),
                Kit.Caption().Says("/").Size(20, 32).At(4, -3).Hidden().As(out wave.m_slash),
                Kit.Image(out wave.m_waveData[MaxPlace]).Named("Max").At(20, -4)
            );
        // Each place is enabled when it is set.
        Array.ForEach(wave.m_waveData, image => image.Enabled = false);
    }
}
