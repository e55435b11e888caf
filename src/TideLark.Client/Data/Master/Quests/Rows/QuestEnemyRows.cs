namespace TideLark.Data.Master;

/// <summary>What the enemies of every kind of quest have in common.</summary>
public abstract class QuestEnemyRow : EntityBase, IMasterQuestEnemyDataEntity
{
    public int quest_id;
    public int wave;
    public int grade;
    public Tim tim = new();
    public int enemy_id;
    public Inv inv = new();
    public Basic status = new();
    public Hit hit = new();
    public int is_boss;
    public Dmg dmg = new();
    public Hp hp = new();
    public int position;
    public int initiative;
    public Eng eng = new();
    public Shi shi = new();
    public Pnt pnt = new();
    public Crt crt = new();
    public int lv;
    public int power;

    public int QuestId => quest_id;
    public int Wave => wave;
    public int Grade => grade;
    public Tim Tim => tim;
    public int EnemyId => enemy_id;
    public Inv Inv => inv;
    public Basic Status => status;
    public Hit Hit => hit;
    public int IsBoss => is_boss;
    public Dmg Dmg => dmg;
    public Hp Hp => hp;
    public int Position => position;
    public int Initiative => initiative;
    public Eng Eng => eng;
    public Shi Shi => shi;
    public Pnt Pnt => pnt;
    public Crt Crt => crt;
    public int Lv => lv;
    public int Power => power;
}

/// <summary>An enemy of a main or Another quest.</summary>
public sealed class MasterMainQuestEnemyDataEntity : QuestEnemyRow;

/// <summary>An enemy of an event quest.</summary>
public sealed class MasterEventQuestEnemyDataEntity : QuestEnemyRow;

/// <summary>An enemy of an SP quest.</summary>
public sealed class MasterSPQuestEnemyDataEntity : QuestEnemyRow
{
    public int difficulty;
    public int stage_id;
}

/// <summary>An enemy of a tower floor.</summary>
public sealed class MasterTowerQuestEnemyDataEntity : QuestEnemyRow
{
    public int floor;
}
