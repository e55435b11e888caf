namespace TideLark.Cards;

/// <summary>Experience taken back from the working card, and how much of it returns to the free and the suit's pool.</summary>
public readonly record struct ExpGiveBack(int Over, int ToFree, int ToSuit);
