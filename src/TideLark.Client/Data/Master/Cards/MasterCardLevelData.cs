namespace TideLark.Data.Master;

/// <summary>The level curves of the cards, each listed from level 1 without gaps.</summary>
[MasterTable("card_level.json")]
public sealed class MasterCardLevelData : DataObjListBase<MasterCardLevelDataEntity>
{
    public MasterCardLevelDataEntity[] OfCard(int cardId) => [.. datas.Where(row => row.card_id == cardId)];

    public MasterCardLevelDataEntity? ByLevel(int cardId, int lv) =>
        datas.Find(row => row.card_id == cardId && row.lv == lv);

    /// <summary>The card's n-th row in file order, counting from 1, whatever its level field says.</summary>
    public MasterCardLevelDataEntity? AtPosition(int cardId, int position)
    {
        foreach (var row in datas)
        {
            if (row.card_id == cardId && --position == 0)
                return row;
        }

        return null;
    }
}

/// <summary>A card's basic stats at one level.</summary>
public sealed class MasterCardLevelDataEntity : EntityBase
{
    public int card_id;
    public int lv;
    public int agi;
    public int crt;
    public int psy_def;
    public int hp;
    public int psy_atk;
    public int atk;
    public int def;

    public int GetBuffValue(Battle.BuffEffectId buff) =>
        buff switch
        {
            Battle.BuffEffectId.HP => hp,
            Battle.BuffEffectId.Atk => atk,
            Battle.BuffEffectId.Def => def,
            Battle.BuffEffectId.PsyAtk => psy_atk,
            Battle.BuffEffectId.PsyDef => psy_def,
            Battle.BuffEffectId.Agi => agi,
            Battle.BuffEffectId.Crit => crt,
            _ => 0,
        };
}
