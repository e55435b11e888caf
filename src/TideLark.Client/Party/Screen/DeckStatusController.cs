using static System.FormattableString;

namespace TideLark.Party;

/// <summary>Shows a party's power, and the stamina before and after its battle.</summary>
public sealed class DeckStatusController : Component
{
    static readonly Color s_short = new(1, 0, 0);
    static readonly Color s_afterwards = new(1, 0.56f, 0);

    [Wired]
    CommonTextUI m_TextPower = null!,
        m_textStaminaCurrent = null!,
        m_textStaminaAfter = null!;

    StaminaType m_staminaType;
    int m_power;

    /// <summary>Which stamina the battle costs.</summary>
    public enum StaminaType
    {
        Normal,
        Arena,
        Raid,
    }

    public int Power
    {
        get => m_power;
        set => RefreshPower(m_power = value);
    }

    public int CurrentStamina =>
        m_staminaType switch
        {
            StaminaType.Normal => UserDataService.Instance.Ap,
            StaminaType.Arena => UserDataService.Instance.ArenaAP,
            StaminaType.Raid => UserDataService.Instance.RaidAP,
            _ => 0,
        };

    public static SceneObject Draft(out DeckStatusController status, StaminaType staminaType)
    {
        var root = Kit.Image(Skins.Plate).Size(PartyLayout.FootWidth, PartyLayout.StatusHeight).With(out status);
        status.m_staminaType = staminaType;
        // The stamina that the party spends, drawn as the header draws it.
        var mark = HeaderMenuUI.Mark(
            staminaType switch
            {
                StaminaType.Arena => HeaderMenuUI.IconKind.Arenakey,
                StaminaType.Raid => HeaderMenuUI.IconKind.RaidAp,
                _ => HeaderMenuUI.IconKind.Stamina,
            }
        );
        // A raid's party shows the damage that its cards will deal to the part, as each card does, not their power.
        var figure = staminaType == StaminaType.Raid ? "PARTY_RAID_DAMAGE" : "PARTY_POWER";
        return root.Children(
            Kit.Note(figure).AtLeast(CommonTextUI.ReadingSize).At(Anchor.Top, 0, -2).Size(170, 22),
            Kit.Heading(out status.m_TextPower).OneLine().Size(170, 34).At(Anchor.Top, 0, -22),
            Kit.Row(
                    6,
                    Kit.Icon(mark.Glyph, 22, mark.Color),
                    Kit.Text(out status.m_textStaminaCurrent).FontSize(22).Bold().OneLine(),
                    Kit.Icon(Glyph.ArrowRight, 18, Theme.Mist),
                    Kit.Text(out status.m_textStaminaAfter).FontSize(22).Bold().TextColor(Theme.Glass).OneLine()
                )
                .Size(170, 30)
                .At(Anchor.Bottom, 0, 4)
        );
    }

    public void RefreshPower(int power) => m_TextPower.Text = Invariant($"{power:#,##0}");

    /// <param name="isArenaStamina">Whether the colours say if the stamina is enough.</param>
    public void RefreshStamina(int useAp, bool isArenaStamina)
    {
        var after = CurrentStamina - useAp;
        m_textStaminaCurrent.Text = Invariant($"{CurrentStamina}");
        m_textStaminaAfter.Text = Invariant($"{Math.Max(0, after)}");
        if (isArenaStamina)
            (m_textStaminaCurrent.Color, m_textStaminaAfter.Color) =
                after < 0 ? (s_short, s_short) : (Color.White, s_afterwards);
    }
}
