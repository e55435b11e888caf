namespace TideLark.Battles.Rules;

// The names of the assets that a battle needs.
partial class BattleUtility
{
    const char FieldSeparator = '_';
    const int SecondCardSubstitute = 2001;
    const int ThirdCardSubstitute = 51001;

    /// <summary>A card's asset id: 1001 gives "c001_001".</summary>
    public static string ConvertCardID(int cardID) => FormattableString.Invariant($"c{cardID:000_000}");

    /// <summary>The voice sheet for a card's asset id: "c001_001" gives "c001_battle.acb".</summary>
    public static string GetVoiceAcbName(string cardId) => cardId.Split(FieldSeparator)[0] + "_battle.acb";

    /// <summary>The bundles that hold the effect groups of a card's skills, each once.</summary>
    public static List<string> GetEffectGroupAssetName(int cardID)
    {
        var names = new List<string>();
        foreach (var skill in MasterCardSkillDataService.Instance.GetMstSkillDataListByCardId(cardID))
            AddOnce(names, EffectGroupIdToBundleName(skill.effect_group_id));
        return names;
    }

    /// <summary>The bundle of an effect group: "x_c001_002_s1" gives "eg_001002"; empty for a malformed id.</summary>
    public static string EffectGroupIdToBundleName(string? id) =>
        id?.Split(FieldSeparator) is [_, [_, .. var character], var card, ..] ? "eg_" + character + card : "";

    /// <summary>The bundle of an effect: "eff_0000009_Poison_DoT01" gives "ef_0000009"; empty for a malformed name.</summary>
    public static string EffectTemplateNameToBundleName(string name) =>
        name.Split(FieldSeparator) is [_, var number, ..] ? "ef_" + number : "";

    /// <summary>Maps an effect to its bundle and lists that bundle, unless either is already done.</summary>
    public static void AddBundleName(string? effectName, Dictionary<string, string> map, List<string> list)
    {
        if (string.IsNullOrEmpty(effectName) || map.ContainsKey(effectName))
            return;
        var bundle = EffectTemplateNameToBundleName(effectName);
        if (bundle.Length > 0)
            map[effectName] = bundle;
        AddOnce(list, bundle);
    }

    /// <summary>The ordinary card behind a tutorial card; any other id is returned as it is.</summary>
    public static int CardIdSubstitution(int cardId) =>
        cardId switch
        {
            Battle.TUTORIAL_FIRST_CARD_ID => Battle.NORMAL_FIRST_CARD_ID,
            Battle.TUTORIAL_SECOND_CARD_ID => SecondCardSubstitute,
            Battle.TUTORIAL_THIRD_CARD_ID => ThirdCardSubstitute,
            Battle.TUTORIAL_CHIMERA_CARD_ID => Battle.NORMAL_CHIMERA_CARD_ID,
            _ => cardId,
        };

    static void AddOnce(List<string> names, string name)
    {
        if (name.Length > 0 && !names.Contains(name))
            names.Add(name);
    }
}
