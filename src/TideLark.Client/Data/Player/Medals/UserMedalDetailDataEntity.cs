/*
 * Gathers one medal's state in a flat object and derives its costs, gains and experience limit
 * from it. SetRarityFigures copies the rarity's base and per-level amounts in, and the computed
 * properties combine them with Lv or MaxLevel through MedalRules and MedalExpCurve. Nothing
 * computed is stored, so a change to Lv or to a figure shows at the next read.
 */
namespace TideLark.Data.Player;

/// <summary>Everything the screens show about one medal: its row, its rarity's figures and the card wearing it.</summary>
public sealed class UserMedalDetailDataEntity : EntityBase
{
    public int UserId { get; set; }
    public int UMedalSeqNo { get; set; }
    public int MedalId { get; set; }
    public bool IsEquip { get; set; }
    public bool IsNotify { get; set; }
    public int Rarity { get; set; }
    public int Lv { get; set; }
    public int Exp { get; set; }
    public List<UserBuffEntity> Buffs { get; set; } = [];
    public string MedalName { get; set; } = "";
    public bool isComposition { get; set; }
    public int ExpBorder { get; set; }
    public int ExpBorderLevel { get; set; }
    public int CompositionMoney { get; set; }
    public int CompositionMoneyLevel { get; set; }
    public int CompositionExp { get; set; }
    public int CompositionExpLevel { get; set; }
    public int Money { get; set; }
    public int MoneyLevel { get; set; }
    public int BerrySaleGain { get; set; }
    /// <summary>
    /// Holds the numeric value of a MedalShapeType; the removal price compares slots by this
    /// number.
    /// </summary>
    public int Shape { get; set; }
    public int MaxLevel { get; set; }
    /// <summary>
    /// Above 0 only while a card wears the medal; the removal price relies on this to tell worn
    /// medals from loose ones.
    /// </summary>
    public int CardId { get; set; }
    public string? CardName { get; set; }
    public UserCardDataEntity? UserCard { get; set; }
    public MasterCardDataEntity? MasterCard { get; set; }
    public MasterCardLevelDataEntity? MasterCardLevel { get; set; }
    public MasterCardGradeDataEntity? MasterCardGrade { get; set; }

    /// <summary>
    /// The base amount and the per-level amount go to AtLevel as a pair together with the current
    /// level. The two properties below follow the same pattern with their own pairs.
    /// </summary>
    public int CompositionMoneyBuildupPay => MedalRules.AtLevel(CompositionMoney, CompositionMoneyLevel, Lv);
    public int CompositionExpBuildupGain => MedalRules.AtLevel(CompositionExp, CompositionExpLevel, Lv);
    public int MoneySaleGain => MedalRules.AtLevel(Money, MoneyLevel, Lv);
    /// <summary>
    /// Built anew at each read from three rarity figures. Lv plays no part, so MaxExp is the same
    /// for medals with equal figures.
    /// </summary>
    public MedalExpCurve Curve => new(ExpBorder, ExpBorderLevel, MaxLevel);
    public int MaxExp => Curve.MaxExp;

    /// <summary>Takes over the figures that all medals of one rarity share; without a row they stay 0.</summary>
    public void SetRarityFigures(MasterMedalRarityDataEntity? row)
    {
        // Returns without resetting anything, so on an object that was filled before, the earlier
        // figures remain.
        if (row is null)
            return;
        ExpBorder = row.exp_border;
        ExpBorderLevel = row.exp_border_level;
        CompositionMoney = row.composition_money;
        CompositionMoneyLevel = row.composition_money_level;
        CompositionExp = row.composition_exp;
        CompositionExpLevel = row.composition_exp_level;
        Money = row.money;
        MoneyLevel = row.money_level;
        // The berry gain has no per-level partner and is used as it stands, unlike the money gain,
        // which depends on Lv.
        BerrySaleGain = row.berry;
        MaxLevel = row.max_level;
    }
}
