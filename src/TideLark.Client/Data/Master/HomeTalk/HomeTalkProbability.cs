namespace TideLark.Data.Master;

/// <summary>A line's weight in each situation; zero excludes it there.</summary>
public sealed class HomeTalkProbability : EntityBase
{
    public int normal_insistent_touch;
    public int normal_touch;
    public int sekuhara_insistent_touch;
    public int home;
    public int unlock;
    public int sekuhara_touch;
}
