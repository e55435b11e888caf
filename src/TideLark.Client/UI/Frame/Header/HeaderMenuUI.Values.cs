using System.Globalization;
using static TideLark.UI.HeaderMenuUI.IconKind;

namespace TideLark.UI;

partial class HeaderMenuUI
{
    public static readonly Color STAMINA_MAX_COLOR = Color.Hex(0x25D82C);
    public static readonly Color ARENA_ICON_DISABLE_COLOR = Color.Hex(0x606060);
    public static readonly Color RAID_ICON_DISABLE_COLOR = ARENA_ICON_DISABLE_COLOR;

    [Wired]
    CommonTextUI[] m_txtValues = null!;

    Shown?[] m_shown = new Shown?[(int)TEXT_END];
    string?[] m_shownTexts = new string?[(int)TEXT_END];

    [Wired]
    Image[] m_imageArenaIcons = null!,
        m_imageRaidIcons = null!;

    static UserDataService Player => UserDataService.Instance;
    static MasterGlobalDataService Globals => MasterGlobalDataService.Instance;

    public int GetRawValue(IconKind kind) =>
        kind switch
        {
            Stamina => Player.Ap,
            Coin => Player.Money,
            Jem => Player.Jem,
            Arenakey => Player.ArenaAP,
            FriendPoint => Player.FriendPoint,
            Berry => Player.Berry,
            Crystal => Player.Crystal,
            RaidCoin => UserItemDataService.Instance.GetItemCount((int)ItemID.RaidCoin, true),
            RaidCoin2 => UserItemDataService.Instance.GetItemCount((int)ItemID.RaidCoin2, true),
            QuestKey => Player.SPQuestKey,
            RaidAp => Player.RaidAP,
            _ => 0,
        };

    /// <summary>Seconds over which a held figure counts up to what the player has, once the hold is let go.</summary>
    public const float CountUpSeconds = 0.6f;

    /// <summary>The figures as they stood when a hold was taken, which the bar shows while it lasts.</summary>
    int[]? m_heldFigures;

    /// <summary>The figures that a count-up starts from, and when it started; none when no count is under way.</summary>
    int[]? m_countFrom;
    double m_countStart;

    /// <summary>What a figure counts towards: the held figure while a hold lasts, else what the player has.</summary>
    int TargetValue(IconKind kind) =>
        m_heldFigures is { } held ? held[(int)kind] : Math.Min(GetRawValue(kind), DisplayCap(kind));

    public int GetDispValue(IconKind kind)
    {
        var target = TargetValue(kind);
        if (m_countFrom is not { } from)
            return target;
        var share = Math.Clamp((float)((FrameClock.RealNow - m_countStart) / CountUpSeconds), 0, 1);
        return from[(int)kind] + (int)MathF.Round((target - from[(int)kind]) * share);
    }

    /// <summary>The figures that the bar shows now, to hold it at them.</summary>
    public int[] ShownFigures()
    {
        var figures = new int[(int)TEXT_END];
        for (var kind = TEXT_START; kind < TEXT_END; kind++)
            figures[(int)kind] = GetDispValue(kind);
        return figures;
    }

    /// <summary>
    /// Holds the figures at those given, or lets them go: from what the bar shows they count up (or down) to them or to
    /// what the player has, so that a gift handed over on a popup is seen arriving in the header when it is received,
    /// not before. A hold raised by a gift handed over counts up to it while the rest stay held.
    /// </summary>
    public void HoldFigures(int[]? figures)
    {
        if (m_heldFigures is not null || m_countFrom is not null)
            (m_countFrom, m_countStart) = (ShownFigures(), FrameClock.RealNow);
        m_heldFigures = figures;
        Refresh();
    }

    /// <summary>
    /// The held figures with a gift of an item added to the one that shows it, never past what the player has; the
    /// same figures when no figure of the bar shows that item.
    /// </summary>
    public int[] WithGift(int[] held, int itemType, int itemId, int amount)
    {
        var figures = (int[])held.Clone();
        if (FigureOf(itemType, itemId) is { } kind)
            figures[(int)kind] = Math.Min(
                figures[(int)kind] + amount,
                Math.Max(figures[(int)kind], Math.Min(GetRawValue(kind), DisplayCap(kind)))
            );
        return figures;
    }

    /// <summary>The figure of the bar that counts an item, if any: the paid and free halves of a currency count as one.</summary>
    public static IconKind? FigureOf(int itemType, int itemId) =>
        (ItemType)itemType != ItemType.Item
            ? null
            : (ItemID)itemId switch
            {
                ItemID.Gold => Coin,
                ItemID.Jem or ItemID.JemPay => Jem,
                ItemID.Berry or ItemID.BerryPay => Berry,
                ItemID.Crystal or ItemID.CrystalPay => Crystal,
                ItemID.FriendPoint => FriendPoint,
                ItemID.RaidCoin => RaidCoin,
                ItemID.RaidCoin2 => RaidCoin2,
                _ => null,
            };

    /// <summary>
    /// Moves a count-up on by a frame, and ends it at what the player has. Like <see cref="UpdateCountdowns"/>, the
    /// screens run it while the header is hidden under a popup: a gift received there counts up in the picture too.
    /// </summary>
    public void CountUp()
    {
        if (m_countFrom is null)
            return;
        var isDone = FrameClock.RealNow - m_countStart >= CountUpSeconds;
        for (var kind = TEXT_START; kind < TEXT_END; kind++)
            UpdateTextValue(kind);
        if (isDone)
            m_countFrom = null;
    }

    public string GetDispValueString(IconKind kind) =>
        Grouped(GetDispValue(kind)) + (GetRawValue(kind) > DisplayCap(kind) ? "+" : "");

    public void UpdateTextValue(IconKind kind, bool forced = false)
    {
        if (!forced && !IsVisible(kind))
            return;
        var text = m_txtValues[(int)kind];
        var (maximum, isFull, untilNext) = kind switch
        {
            Stamina => (Player.GetMasterRankDataToNowLevel().ap, Player.IsApMax, Player.ApRecoverTime),
            Arenakey => (Globals.ArenaApMax, Player.IsArenaApMax, Player.ArenaApRecoverTime),
            RaidAp => (Globals.RaidApMax, Player.IsRaidApMax, Player.RaidApRecoverTime),
            _ => (0, true, TimeSpan.Zero),
        };
        if (kind == Arenakey)
            ShowPoints(m_imageArenaIcons, kind, ARENA_ICON_DISABLE_COLOR);
        else if (kind == RaidAp)
            ShowPoints(m_imageRaidIcons, kind, RAID_ICON_DISABLE_COLOR);
        if (kind is Stamina or Arenakey or RaidAp)
            text.Color = isFull ? STAMINA_MAX_COLOR : Color.White;

        // A held figure still takes the points that time brings: else its countdown would start over beside the old count.
        if (
            m_heldFigures is { } held
            && kind is Stamina or Arenakey or RaidAp
            && !isFull
            && m_shown[(int)kind] is { IsFull: false } last
            && untilNext > new TimeSpan(0, last.Minutes, last.Seconds)
            && held[(int)kind] < maximum
        )
            held[(int)kind]++;

        // Refreshed every second, mostly to the same figures: the text is made again only when one of them changed.
        var shown = new Shown(
            GetDispValue(kind),
            GetRawValue(kind) > DisplayCap(kind),
            maximum,
            isFull,
            isFull ? 0 : untilNext.Minutes,
            isFull ? 0 : untilNext.Seconds
        );
        if (m_shown[(int)kind] == shown && text.Text == m_shownTexts[(int)kind])
            return;
        text.Text = GetDispValueString(kind);
        if (kind is Stamina or Arenakey or RaidAp)
            AppendRecovery(text, maximum, isFull, untilNext, HasCountdown(kind) ? null : CountdownSize);
        m_shown[(int)kind] = shown;
        m_shownTexts[(int)kind] = text.Text;
    }

    /// <summary>The figures that a value's text was last made from.</summary>
    readonly record struct Shown(int Value, bool IsOver, int Maximum, bool IsFull, int Minutes, int Seconds);

    static int DisplayCap(IconKind kind) =>
        kind switch
        {
            Stamina or FriendPoint or QuestKey => 999,
            Coin => 9_999_999,
            Jem or Berry or Crystal or RaidCoin or RaidCoin2 => 99_999,
            Arenakey => Globals.ArenaApMax,
            RaidAp => Globals.RaidApMax,
            _ => 0,
        };

    static string Grouped(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <remarks>
    /// Every maximum is grouped as its value is; the arena and raid maxima are small, where that changes nothing.
    /// The stamina's countdown is set smaller than the figure over it, as the lesser of the two, so that the two lines
    /// stand the kit's small gap apart with room left to the capsule's border above and below; the arena's and raid's
    /// keep to the room that their points leave them.
    /// </remarks>
    static void AppendRecovery(CommonTextUI text, int maximum, bool isFull, TimeSpan untilNext, int? countdownSize)
    {
        text.Text += $"/{Grouped(maximum)}";
        if (isFull)
            return;
        var countdown = $"{untilNext.Minutes:D2}:{untilNext.Seconds:D2}";
        text.Text += countdownSize is { } size ? $"\n<size={size}>{countdown}</size>" : $"\n{countdown}";
    }

    void ShowPoints(Image[] points, IconKind kind, Color spent)
    {
        var (current, maximum) = (GetRawValue(kind), DisplayCap(kind));
        for (var i = 0; i < points.Length; i++)
        {
            points[i].Object.SetActive(i < maximum);
            points[i].Color = i < current ? Color.White : spent;
        }
    }
}
