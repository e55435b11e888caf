namespace TideLark.Cards;

/// <summary>Lets short "+n" texts rise over the stat rows when a level, grade or sphere raises them.</summary>
public sealed class CardStateUpTextManager
{
    public const int ENFORCE_PARAM_COUNT = 7;
    public const int ENFORCE_PARAM_OBJ_LIMIT = 21;
    public const float ENFORCE_PARAM_DELAY = 0.2f;

    readonly CardStateUpText[] stateUpTextCash = new CardStateUpText[ENFORCE_PARAM_OBJ_LIMIT];

    /// <summary>Each stat's gain last started, which the next gain of the stat takes the place of.</summary>
    readonly CardStateUpText?[] m_rising = new CardStateUpText?[ENFORCE_PARAM_COUNT];
    SceneObject[] upParamNodes = [];
    Action<IEnumerator<Wait>> m_start = _ => { };
    int cashIndex;

    public int upParamNodeCount => upParamNodes.Length;

    public void InitializeManager(SceneObject[] anchors, Action<IEnumerator<Wait>> starter)
    {
        (upParamNodes, m_start, cashIndex) = (anchors, starter, 0);
        for (var index = 0; index < stateUpTextCash.Length; index++)
        {
            stateUpTextCash[index] = Templates.Instantiate<CardStateUpText>(anchors[0]);
            stateUpTextCash[index].Object.SetActive(false);
        }
    }

    public void StartParamUpEffectLv(UserCardDataEntity before, UserCardDataEntity after)
    {
        var cards = MasterCardDataService.Instance;
        var (from, to) = (
            cards.GetCardLevelData(before.card_id, before.lv),
            cards.GetCardLevelData(after.card_id, after.lv)
        );
        if (from is null || to is null)
            return;
        m_start(paramUpEff([.. Stats().Select(id => LevelStat(to, id) - LevelStat(from, id))]));
    }

    public void StartParamUpEffectGrade(UserCardDataEntity before, UserCardDataEntity after)
    {
        m_start(paramUpEff([.. Stats().Select(id => Total(after, id) - Total(before, id))]));

        static int Total(UserCardDataEntity card, Battle.BuffEffectId id)
        {
            var cards = MasterCardDataService.Instance;
            return (cards.GetCardLevelData(card.card_id, card.lv)?.GetBuffValue(id) ?? 0)
                + (cards.GetCardGradeData(card.card_id, card.grade)?.GetBuffValue(id) ?? 0);
        }
    }

    public void StartParmUpEffectSphere(MasterSphereDataEntity sphere) =>
        m_start(paramUpEff([.. Stats().Select(id => MasterSphereDataService.GetBuffValue(sphere, id))]));

    static IEnumerable<Battle.BuffEffectId> Stats() =>
        Enumerable.Range(1, ENFORCE_PARAM_COUNT).Select(id => (Battle.BuffEffectId)id);

    static int LevelStat(MasterCardLevelDataEntity row, Battle.BuffEffectId id) => row.GetBuffValue(id);

    IEnumerator<Wait> paramUpEff(int[] gaps)
    {
        for (var stat = 0; stat < gaps.Length; stat++)
        {
            if (gaps[stat] < 1)
                continue;
            var place = upParamNodes[stat % upParamNodes.Length];
            // A stat's gain stands in its own place: the next level's, as a held button gives them, takes the place of
            // the one still fading there rather than be written over it.
            if (m_rising[stat] is { Object.ActiveSelf: true } fading && fading.Object.Parent == place)
                fading.Object.SetActive(false);
            var text = stateUpTextCash[cashIndex];
            if (text.Object.ActiveSelf)
                yield break;
            text.Object.SetParent(place);
            text.StartEffect((Battle.BuffEffectId)(stat + 1), gaps[stat]);
            m_rising[stat] = text;
            cashIndex = (cashIndex + 1) % ENFORCE_PARAM_OBJ_LIMIT;
            yield return Wait.Seconds(ENFORCE_PARAM_DELAY);
        }
    }
}
