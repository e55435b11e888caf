namespace TideLark.Cards;

/// <summary>Tells the effects that add to a card's values from the rest.</summary>
public static class EnumExtBuffEffectId
{
    public static bool IsStatusBonus(this Battle.BuffEffectId effect) => Battle.StatusBonusEffects.Contains(effect);
}
