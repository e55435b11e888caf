namespace TideLark.Cards;

/// <summary>A skill that a card may use, at the level its limit breaks give it.</summary>
public sealed record CardSkill(int card_skill_id, int lv);
