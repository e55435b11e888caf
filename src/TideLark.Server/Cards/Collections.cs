namespace TideLark.Server;

/// <summary>Shortcuts for building up the collection of a ready-made player.</summary>
public static class Collections
{
    /// <summary>The cards that a player can own: no enemies, and none that the tutorial only lends.</summary>
    public static List<MasterCardDataEntity> CollectibleCards(this Masters masters) =>
        masters.Get<MasterCardData>().FindAll(card => card.IsPlayable && card.collection_number > 0);

    /// <summary>Levels a card for free, as far as its cap allows.</summary>
    public static void RaiseToLevel(this Account player, UserCardDataEntity card, int level)
    {
        var curve = player.Call.Masters.Get<MasterCardRarityLevelData>();
        var border = curve.ExpBorder(player.RarityOf(card.card_id).id, Math.Min(level, player.LevelCapOf(card)));
        player.GainCardExp(card, Math.Max(0, border - card.exp));
    }
}
