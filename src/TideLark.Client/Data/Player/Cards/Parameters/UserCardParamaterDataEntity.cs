namespace TideLark.Data.Player;

/// <summary>A card's derived values: its ten stat blocks, its power and its place in the formation.</summary>
public sealed partial class UserCardParamaterDataEntity : EntityBase
{
    /// <summary>The bands of a formation; each value is the first order beyond its band.</summary>
    public enum RangeType
    {
        None = 0,
        Forward = 30000,
        Center = 60000,
        Back = 90000,
    }

    static readonly RangeType[] Ranges = Enum.GetValues<RangeType>();

    /// <summary>Not positive until the values are built.</summary>
    public int card_id;
    public int char_id;
    public Basic basic = new();
    public Tim tim = new();
    public Inv inv = new();
    public Hit hit = new();
    public Dmg dmg = new();
    public Hp hpEx = new();
    public Eng eng = new();
    public Pnt pnt = new();
    public Shi shi = new();
    public Crt crtEx = new();
    public RangeType range;

    int m_order;

    public int hp
    {
        get => basic.hp;
        set => basic.hp = value;
    }
    public int atk
    {
        get => basic.atk;
        set => basic.atk = value;
    }
    public int def
    {
        get => basic.def;
        set => basic.def = value;
    }
    public int psy_atk
    {
        get => basic.psy_atk;
        set => basic.psy_atk = value;
    }
    public int psy_def
    {
        get => basic.psy_def;
        set => basic.psy_def = value;
    }
    public int agi
    {
        get => basic.agi;
        set => basic.agi = value;
    }
    public int crt
    {
        get => basic.crt;
        set => basic.crt = value;
    }

    public int order
    {
        get => m_order;
        set
        {
            m_order = value;
            SetRange();
        }
    }

    /// <summary>Computes a card's values and power from its master rows alone.</summary>
    public static UserCardParamaterDataEntity Build(
        UserCardDataEntity card,
        CardRows rows,
        IEnumerable<MedalBonus> medalBonuses
    )
    {
        var values = new UserCardParamaterDataEntity
        {
            card_id = card.card_id,
            char_id = rows.Card.character_id,
            order = rows.Card.position,
        };
        if (rows.Level is not null)
            values.SetLevel(rows.Level);
        if (rows.Grade is not null)
            values.SetGrade(rows.Grade);
        values.AddSomeSphere(rows.Spheres);
        values.AddSomeMedal(medalBonuses);
        values.power_total =
            values.StatPower(supportPower: 0)
            + rows.Skills.Where(card.CanUse).Sum(skill => CardPower.OfSkill(skill, card.SkillLevel));
        return values;
    }

    public void SetLevel(MasterCardLevelDataEntity level)
    {
        for (var effect = Battle.BuffEffectId.HP; effect <= Battle.BuffEffectId.Crit; effect++)
            AdditionBuff(effect, level.GetBuffValue(effect));
    }

    public void SetGrade(MasterCardGradeDataEntity grade)
    {
        foreach (var effect in Battle.StatusBonusEffects)
            AdditionBuff(effect, grade.GetBuffValue(effect));
    }

    public void AddSomeSphere(IEnumerable<MasterSphereDataEntity> spheres)
    {
        foreach (var sphere in spheres)
            AddSphere(sphere);
    }

    /// <summary>Only a sphere's basic stats count; its other blocks are shown but never applied.</summary>
    public void AddSphere(MasterSphereDataEntity sphere) => basic.Add(sphere.status);

    /// <summary>Rates apply to the values before any medal, and add up rather than compound.</summary>
    public void AddSomeMedal(IEnumerable<MedalBonus> bonuses)
    {
        foreach (var bonusesOfEffect in bonuses.GroupBy(bonus => bonus.Effect))
        {
            var effect = bonusesOfEffect.Key;
            MultiplicationBuff(
                effect,
                GetParamByEffectId(effect),
                bonusesOfEffect.Where(bonus => !bonus.IsFlat).Sum(bonus => bonus.Value)
            );
            AdditionBuff(effect, bonusesOfEffect.Where(bonus => bonus.IsFlat).Sum(bonus => bonus.Value));
        }
    }

    /// <summary>Derives the band from the order; an order beyond the last band changes nothing.</summary>
    public void SetRange() => range = Ranges.FirstOrDefault(band => (int)band > m_order, range);
}
