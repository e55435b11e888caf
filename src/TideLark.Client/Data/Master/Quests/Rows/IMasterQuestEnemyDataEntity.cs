namespace TideLark.Data.Master;

/// <summary>One enemy in one wave of a quest of any kind.</summary>
public interface IMasterQuestEnemyDataEntity
{
    int QuestId { get; }
    int Wave { get; }
    int Grade { get; }
    Tim Tim { get; }
    int EnemyId { get; }
    Inv Inv { get; }
    Basic Status { get; }
    Hit Hit { get; }
    int IsBoss { get; }
    Dmg Dmg { get; }
    Hp Hp { get; }
    int Position { get; }
    int Initiative { get; }
    Eng Eng { get; }
    Shi Shi { get; }
    Pnt Pnt { get; }
    Crt Crt { get; }
    int Lv { get; }
    int Power { get; }
}
