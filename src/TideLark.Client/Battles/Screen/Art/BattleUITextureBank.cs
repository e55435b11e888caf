namespace TideLark.Battles.Screen;

/// <summary>The named sprites and the digits of the battle screen.</summary>
public sealed class BattleUITextureBank : SingletonBase<BattleUITextureBank, SingletonDefaultPolicy>
{
    /// <summary>The keys of the signs among the middle and large digits.</summary>
    public const int Plus = 10,
        Minus = 11;

    readonly Dictionary<string, Sprite> m_spriteList = (
        (Sprite[])
            [
                .. DigitSprites.Small,
                .. DigitSprites.Middle,
                .. DigitSprites.Large,
                .. StatusIconSprites.All,
                HudSkins.GreenBase,
                HudSkins.GreenBar,
                HudSkins.RedBase,
                HudSkins.RedBar,
            ]
    ).ToDictionary(sprite => sprite.Name);

    /// <summary>A small digit, or none when there is no bank.</summary>
    public static Sprite? Small(int key) => Instance?.GetSmallNumberSprite(key);

    public static Sprite? Middle(int key) => Instance?.GetMiddleNumberSprite(key);

    public Sprite? Load(string name) => GetSprite(name);

    public Sprite? GetSprite(string name) => m_spriteList.GetValueOrDefault(name);

    public Sprite? GetSmallNumberSprite(int key) => DigitSprites.Small.ElementAtOrDefault(key);

    public Sprite? GetMiddleNumberSprite(int key) => DigitSprites.Middle.ElementAtOrDefault(key);

    public Sprite? GetLageNumberSprite(int key) => DigitSprites.Large.ElementAtOrDefault(key);
}
