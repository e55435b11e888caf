/*
 * Makes the digit sprites so that a digit's value is its index in each set, which lets ShowNumber
 * and the texture bank look one up by number.
 */
namespace TideLark.Battles.Screen;

/// <summary>The white digits of the battle screen, in three sizes.</summary>
static class DigitSprites
{
    /// <summary>
    /// Static fields are set in the order they are written, so both sign lists must stay above the
    /// sets made from them.
    /// </summary>
    static readonly (string Name, string Sign)[] s_digits = [.. "0123456789".Select(digit => ($"{digit}", $"{digit}"))];
    /// <summary>
    /// The signs land at 10 and 11, the keys BattleUITextureBank gives as Plus and Minus.
    /// </summary>
    static readonly (string Name, string Sign)[] s_signed = [.. s_digits, ("plus", "+"), ("minus", "-")];

    public static readonly Sprite[] Small = Set(s_digits, "battle_ui_count_s_", "", new(22, 30), 23);
    public static readonly Sprite[] Middle = Set(s_signed, "battle_ui_count_m_", "_e", new(36, 44), 35);
    public static readonly Sprite[] Large = Set(s_signed, "battle_ui_count_l_", "_e", new(44, 56), 50);

    /// <summary>Shows a number on digit images, the lowest first, and returns how many it took.</summary>
    public static int ShowNumber(this Image[] places, int value, Func<int, Sprite?> spriteOf)
    {
        var used = 0;
        foreach (var place in places)
        {
            // The first place shows even for 0. With 305 the places get 5, 0 and 3, the rest are
            // switched off and 3 is returned.
            place.Enabled = used == 0 || value != 0;
            if (!place.Enabled)
                continue;
            place.Show(spriteOf(value % 10));
            (value, used) = (value / 10, used + 1);
        }
        return used;
    }

    static Sprite[] Set(
        (string Name, string Sign)[] signs,
        string prefix,
        string suffix,
        Vector2 size,
        float fontSize
    ) =>
        [
            .. signs.Select(sign =>
                Lettering.Make(prefix + sign.Name + suffix, size, fontSize, Theme.Foam, () => sign.Sign)
            ),
        ];
}
