namespace TideLark.Cards;

/// <summary>All that a grade-up done in one go takes, the spheres still to be made included.</summary>
public sealed class TotalGradeUpCost(CardType cardType)
{
    /// <summary>The spheres taken from stock, in order of first use.</summary>
    public List<UseSphere> Spheres { get; } = [];
    public int Money { get; private set; }

    /// <summary>The card level that the spheres need.</summary>
    public int Lv { get; private set; }
    public int ExpTotal { get; private set; }
    public int ExpType { get; private set; }

    /// <summary>What the suit's pool leaves unpaid; it may exceed the free pool.</summary>
    public int ExpFree { get; private set; }
    public CardType CardType { get; } = cardType;
    public bool IsShortageExp { get; private set; }
    public bool IsPossible { get; set; }

    public void AddSphere(int id, int count)
    {
        if (Spheres.Find(sphere => sphere.Id == id) is { } listed)
            listed.AddCount(count);
        else
            Spheres.Add(new UseSphere(id, count));
    }

    public void AddMoney(int money) => Money += money;

    public void SetLv(int lv) => Lv = Math.Max(Lv, lv);

    /// <summary>Splits the experience needed over the two pools held, the suit's first.</summary>
    public void SetExp(int total, int typeBuff, int freeBuff)
    {
        (ExpTotal, ExpType) = (total, Math.Min(total, typeBuff));
        ExpFree = total - ExpType;
        IsShortageExp = ExpFree > freeBuff;
    }

    /// <summary>So many of one sphere.</summary>
    public sealed class UseSphere(int id, int count)
    {
        public int Id { get; } = id;
        public int Count { get; private set; } = count;

        public void AddCount(int add) => Count += add;
    }
}
