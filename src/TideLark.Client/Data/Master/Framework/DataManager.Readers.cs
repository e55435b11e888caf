namespace TideLark.Data.Master;

partial class DataManager
{
    // A read is cancelled by leaving this set: its worker may finish, but nobody takes the result.
    readonly HashSet<object> m_dataReaders = [];

    // Pending: reads on workers
    public void GetFromStrageAsync<T>(Action<T> callback, string directoryPath, string fileName) =>
        throw new NotSupportedException();

    public void GetFromNetwork<T>(Action<T> callback, DataSouceOption option) => throw new NotSupportedException();

    protected override void OnDestroyed() => CancelReaders();

    void CancelReaders() => m_dataReaders.Clear();
}
