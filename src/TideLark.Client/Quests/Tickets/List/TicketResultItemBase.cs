namespace TideLark.Quests;

/// <summary>The block of one ticket run: it opens the run's capsules one by one, the bonus last.</summary>
public abstract partial class TicketResultItemBase : Component
{
    protected const float m_intervalNormal = 0.12f;
    protected const float m_intervalBonus = 0.3f;

    const string NUM_FORMAT = "x{0}";
    const string m_Result_ItemGet_Gold = ResultItemBall.Gold;
    const string m_Result_ItemGet_Silver = ResultItemBall.Silver;
    const string m_Result_ItemGet_Ex = ResultItemBall.Extra;
    const float ExpItemScale = 0.9f;
    const float ItemScale = 0.8f;

    readonly List<ResultItemBall> m_capsules = [];

    [Wired]
    CommonTextUI m_title = null!,
        m_rewardBonusCount = null!;

    [Wired]
    SceneObject m_rewardBonus = null!;
    SceneObject[] m_rewards = [];
    CommonTextUI[] m_rewardCounts = [];
    int m_effectCount;
    bool m_isBonusOut;

    /// <summary>Runs once, when the bonus and every capsule before it have settled.</summary>
    public Action? OnFinished { get; set; }

    protected SceneObject? m_targetTransform { get; private set; }
    protected CommonTextUI? m_almightyExp { get; private set; }
    protected CommonTextUI? m_otherExp { get; private set; }

    public virtual void SetParam(
        int trial,
        ITicketResult result,
        SceneObject target,
        CommonTextUI? almightyExp,
        CommonTextUI? otherExp
    )
    {
        (m_targetTransform, m_almightyExp, m_otherExp) = (target, almightyExp, otherExp);
        m_title.Text = MasterTextDataService.Instance.Format("TICKET_RESULT_ITEM_TITLE", trial);
        StartTask(Reveal(result));
    }

    /// <summary>Counts one capsule as settled.</summary>
    /// <remarks>
    /// The block finishes once, when the bonus is out and nothing is left in flight: a capsule that settles before the
    /// next one is made would otherwise free the input, and leave for a raid boss, in the middle of the reveal.
    /// </remarks>
    public void OnEffectFinished()
    {
        if (--m_effectCount > 0 || !m_isBonusOut)
            return;
        m_isBonusOut = false;
        OnFinished?.Invoke();
    }

    /// <summary>Opens what comes before the bonus.</summary>
    protected abstract IEnumerator<Wait> RevealRewards(List<IReward> rewards);

    /// <summary>Rewards beyond the last slot are granted all the same, and go unseen.</summary>
    protected IEnumerator<Wait> FillSlots(List<IReward> rewards)
    {
        var shown = Math.Min(rewards.Count, m_rewards.Length);
        for (var i = 0; i < shown; i++)
            m_rewards[i].SetActive(true);
        yield return Wait.Seconds(m_intervalNormal);
        for (var i = 0; i < shown; i++)
        {
            yield return Wait.Seconds(m_intervalNormal);
            CreateItem(m_rewards[i], rewards[i], m_rewardCounts[i]);
        }
    }

    protected void CreateItem(SceneObject slot, IReward reward, CommonTextUI count)
    {
        var template = reward.Box_Type switch
        {
            Reward.ExtraBox => m_Result_ItemGet_Ex,
            Reward.GoldBox => m_Result_ItemGet_Gold,
            Reward.SilverBox => m_Result_ItemGet_Silver,
            _ => null,
        };
        if (template is null)
            return;
        var capsule = ResultItemBall.Create(template, slot, reward);
        capsule.Object.Scaled(MasterItemDataService.Instance.IsExpItem(reward.Item_Id) ? ExpItemScale : ItemScale);
        capsule.Object.MoveToFirstSibling();
        m_capsules.Add(capsule);
        m_effectCount++;
        count.Text = string.Format(NUM_FORMAT, reward.Item_Num);
        StartTask(Land(capsule, count));
    }

    IEnumerator<Wait> Land(ResultItemBall capsule, CommonTextUI count)
    {
        yield return Wait.For(capsule.Land(() => UISound.Play("se_item_ex")));
        m_capsules.Remove(capsule);
        count.Object.SetActive(true);
        OnEffectFinished();
    }

    IEnumerator<Wait> Reveal(ITicketResult result)
    {
        yield return Wait.For(RevealRewards(result.items));
        yield return Wait.Seconds(m_intervalBonus);
        m_isBonusOut = true;
        CreateItem(m_rewardBonus, new BonusItemReward(result.AlmightyExp), m_rewardBonusCount);
    }
}
