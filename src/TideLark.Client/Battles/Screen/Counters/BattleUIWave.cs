namespace TideLark.Battles.Screen;

/// <summary>The current wave over the number of waves.</summary>
public sealed class BattleUIWave : Component
{
    public const int ITEM_DIGIT = 2;

    const int MaxPlace = 0;
    const int NowPlace = 1;

    [Wired]
    Image[] m_waveData = new Image[ITEM_DIGIT];

    public void SetWave(int currentWave, int waveNum)
    {
        SetDigitImage(MaxPlace, waveNum, isSmall: true);
        SetDigitImage(NowPlace, currentWave, isSmall: false);
    }

    public void SetDigitImage(int place, int digit, bool isSmall) =>
        m_waveData[place].Show(isSmall ? BattleUITextureBank.Small(digit) : BattleUITextureBank.Middle(digit));

    [Template]
    static void Build(SceneObject root, BattleUIWave wave) =>
        root.Size(72, 44)
            .Children(
                Kit.Image(out wave.m_waveData[NowPlace]).Named("Now").At(-18, 0),
                Kit.Caption().Says("/").Size(20, 32).At(4, -3),
                Kit.Image(out wave.m_waveData[MaxPlace]).Named("Max").At(20, -4)
            );
}
