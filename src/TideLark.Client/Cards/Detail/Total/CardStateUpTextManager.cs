namespace TideLark.Cards;

/// <summary>Lets short "+n" texts rise over the stat rows when a level, grade or sphere raises them.</summary>
public sealed class CardStateUpTextManager
{
    public const int ENFORCE_PARAM_COUNT = 7;
    public const int ENFORCE_PARAM_OBJ_LIMIT = 21;
    public const float ENFORCE_PARAM_DELAY = 0.2f;

    readonly CardStateUpText[] stateUpTextCash = new CardStateUpText[ENFORCE_PARAM_OBJ_LIMIT];

    SceneObject[] upParamNodes = [];
    Action<IEnumerator<Wait>> m_start = _ => { };
    int cashIndex;

    /// <summary>Counts the batches started, so that a batch knows when a later one has taken over from it.</summary>
    int m_batch;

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

    /// <summary>
    /// A grade's gains are what the card's stats rose by: the new grade's bonus less the spheres that the grade-up used
    /// up, and the levels that a grade-up at once bought. The bonus alone, which holds those spheres again, read "+385"
    /// over a figure that rose by 77.
    /// </summary>
    public void StartParamUpEffectGrade(UserCardDataEntity before, UserCardDataEntity after)
    {
        var cards = UserCardDataService.Instance;
        var (from, to) = (cards.GetCardParameterWithoutMedal(before), cards.GetCardParameterWithoutMedal(after));
        m_start(paramUpEff([.. Stats().Select(id => to[(int)id] - from[(int)id])]));
    }

    public void StartParmUpEffectSphere(MasterSphereDataEntity sphere) =>
        m_start(paramUpEff([.. Stats().Select(id => MasterSphereDataService.GetBuffValue(sphere, id))]));

    static IEnumerable<Battle.BuffEffectId> Stats() =>
        Enumerable.Range(1, ENFORCE_PARAM_COUNT).Select(id => (Battle.BuffEffectId)id);

    static int LevelStat(MasterCardLevelDataEntity row, Battle.BuffEffectId id) => row.GetBuffValue(id);

    IEnumerator<Wait> paramUpEff(int[] gaps)
    {
        // The gains of one change stand at a time: a held button gives a level every half second, and the last level's
        // gains, still rising and some not yet started, would read with the next level's as one heap of figures. So the
        // next change takes over: what is left of the last one's gains goes at its first.
        var batch = ++m_batch;
        var isFirst = true;
        for (var stat = 0; stat < gaps.Length && batch == m_batch; stat++)
        {
            if (gaps[stat] < 1)
                continue;
            if (isFirst)
            {
                foreach (var shown in stateUpTextCash)
                    shown.Object.SetActive(false);
                isFirst = false;
            }
            var text = stateUpTextCash[cashIndex];
            if (text.Object.ActiveSelf)
                yield break;
            text.Object.SetParent(upParamNodes[stat % upParamNodes.Length]);
            text.StartEffect((Battle.BuffEffectId)(stat + 1), gaps[stat]);
            cashIndex = (cashIndex + 1) % ENFORCE_PARAM_OBJ_LIMIT;
            yield return Wait.Seconds(ENFORCE_PARAM_DELAY);
        }
    }
}
