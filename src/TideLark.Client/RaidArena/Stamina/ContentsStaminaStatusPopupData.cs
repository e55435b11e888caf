namespace TideLark.RaidArena;

/// <summary>What a host screen's stamina popup shows: its items, the shop line-up of the jewel refill and its texts.</summary>
public sealed class ContentsStaminaStatusPopupData
{
    /// <summary>The item whose icon stands for the stamina that the refill restores.</summary>
    public ItemID StaminaItemID { get; init; }

    /// <summary>The ticket of which one gives a full refill.</summary>
    public ItemID TicketItemID { get; init; }

    /// <summary>The global setting that holds the line-up number of the jewel refill.</summary>
    public GlobalDataId JewelDataItemID { get; init; }

    /// <summary>{0}: the tickets used.</summary>
    public string LabelTicketConsume { get; init; } = "";

    /// <summary>{0}: the jewels it costs.</summary>
    public string LabelJewelConsume { get; init; } = "";

    public string LabelStaminaRecovery { get; init; } = "";

    /// <summary>{0}: the jewels it costs.</summary>
    public string LabelJewelLack { get; init; } = "";
}
