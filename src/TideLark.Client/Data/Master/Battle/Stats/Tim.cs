namespace TideLark.Data.Master;

/// <summary>Reductions of bad-status time and of the wait between actions.</summary>
public sealed class Tim : StatBlock<Tim>
{
    public int state_abnormal;
    public int interval;

    protected override void Combine(Tim other, Func<int, int, int> combine)
    {
        state_abnormal = combine(state_abnormal, other.state_abnormal);
        interval = combine(interval, other.interval);
    }
}
