namespace TideLark.Data.Player;

/// <summary>The guests borrowed lately, who cannot be borrowed again for a while.</summary>
public sealed class LimitedGuestSaveData : SaveDataEntity
{
    public const int LIMITED_DAYS = 1;

    public List<LimitedGuestData> m_guests = [];

    public List<LimitedGuestData> Guests => m_guests;

    public override void Reset() => m_guests = [];
}

/// <summary>A guest and the server time of the battle they were borrowed for.</summary>
public sealed class LimitedGuestData
{
    public string friendId = "";
    public long lastBattleTime;
}
