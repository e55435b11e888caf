namespace TideLark.Gacha;

/// <summary>One stat of a card: its own value, what medals add, and the bars it is drawn with.</summary>
public sealed record GachaCardDetailData(
    Battle.BuffEffectId EffectId,
    string Label,
    float Value,
    float Bonus,
    float Max,
    float SumMax
);
