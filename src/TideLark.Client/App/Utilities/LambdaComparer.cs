namespace TideLark.App;

/// <summary>A comparer made from a comparison function.</summary>
public sealed class LambdaComparer<T>(Func<T, T, int> lambdaCompaerer) : IComparer<T>
{
    readonly Func<T, T, int> _lambdaComparer = lambdaCompaerer
        ?? throw new ArgumentNullException(nameof(lambdaCompaerer));

    public int Compare(T? a, T? b) => _lambdaComparer(a!, b!);
}
