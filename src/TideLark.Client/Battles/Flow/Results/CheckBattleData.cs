namespace TideLark.Battles.Flow;

/// <summary>The log of a battle. The client fills, and the clear request sends, the skills, wave, frame and units.</summary>
public sealed class CheckBattleData
{
    public string master_datapath = "";
    public int quest_id;
    public uint battle_seed_logic_value;
    public int battle_seed_view_value;
    public CheckUserCard[] deck_cards = [];
    public CheckUserMetal[] medals = [];
    public CheckUserCard[] other_deck_cards = [];
    public CheckUserMetal[] other_medals = [];
    public int battle_type;
    public int arena_class_id;
    public CheckBattleSkillButton[] skill_buttons = [];

    /// <summary>The wave, from 0, in which the battle ended; after a win, the number of waves.</summary>
    public int wave_num;
    public int frame;
    public int is_win;

    /// <summary>The winning side's units.</summary>
    public CheckBattleUnit[] unit_datas = [];
}

/// <summary>One special-skill input.</summary>
public sealed class CheckBattleSkillButton
{
    public int wave;

    /// <summary>The logic frames that the wave had left.</summary>
    public int frame;
    public int battle_id;
}

/// <summary>One unit's hit points and energy at the end.</summary>
public sealed class CheckBattleUnit
{
    public int battle_id;
    public int hp;
    public int ep;
}

/// <summary>A card as a battle log describes it.</summary>
public sealed class CheckUserCard
{
    public int card_id;
    public int grade;
    public int lv;
    public int exp;
    public int is_set_sphere_1;
    public int is_set_sphere_2;
    public int is_set_sphere_3;
    public int is_set_sphere_4;
    public int is_set_sphere_5;
    public int u_medal_seq_no_1;
    public int u_medal_seq_no_2;
    public int support_power;
    public int support_character_id;
    public int support_character_lv;
    public int limit_break_count;
    public int is_awakening;
}

/// <summary>A medal as a battle log describes it.</summary>
public sealed class CheckUserMetal
{
    public int seq_no;
    public int medal_id;
    public int lv;
    public int exp;
    public int card_id;
    public int medal_status;
    public int main_base_value_no_1;
    public int main_base_value_no_2;
    public int sub_base_value_no_1;
    public int random_sub_id_1;
}
