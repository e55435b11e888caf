namespace TideLark.Data.Master;

partial class DataManager
{
    // A read is cancelled by leaving this set: its worker may finish, but nobody takes the result.
    readonly HashSet<object> m_dataReaders = [];

    static bool IsErrorPending => ErrorManager.Instance.StatusInError || ErrorManager.Instance.StatusInErrorHandling;

    public void GetFromStrageAsync<T>(Action<T> callback, string directoryPath, string fileName)
        where T : DataObjectBase
    {
        if (IsErrorPending)
        {
            // A network retry resumes without a reset, so the service would otherwise wait for ever.
            StartTask(AfterErrors(() => GetFromStrageAsync(callback, directoryPath, fileName)));
            if (ErrorManager.Instance.StatusInError)
                ErrorManager.Instance.ErrorHandle();
            return;
        }
        Parse(
            () => m_fileIO.ReadToString(fileName, directoryPath),
            callback,
            Failure(ErrorManager.ErrorCode.ForbiddenData)
        );
    }

    public void GetFromNetwork<T>(Action<T> callback, DataSouceOption option)
        where T : DataObjectBase
    {
        var fail = Failure(ErrorManager.ErrorCode.ForbiddenData_GameAPI);
        if (option.Type == DataSouceOption.DataType.UserData)
            GameApiManager.Instance.APICall_GetUserData(OnAnswer, option.EndpointType);
        else
            GameApiManager.Instance.APICall_GetMasterData(OnAnswer, option.EndpointType);

        void OnAnswer(ResponseNonParse answer)
        {
            // A refusal would parse as an empty table and replace the one held.
            if (option.Type == DataSouceOption.DataType.UserData && !answer.Content.BodyReportsSuccess())
                fail();
            else
                StartTask(LimitTime(Parse(() => answer.Content.body, callback, fail), fail));
        }
    }

    static IEnumerator<Wait> AfterErrors(Action read)
    {
        yield return Wait.While(() => IsErrorPending);
        read();
    }

    /// <summary>Reads and parses on a worker, and returns the handle of that work.</summary>
    object Parse<T>(Func<string> read, Action<T> callback, Action fail)
        where T : DataObjectBase
    {
        var handle = new object();
        m_dataReaders.Add(handle);
        Workers.Run(
            () => m_serializer.Deserialize<T>(read()),
            table => Finish(() => callback(table)),
            _ => Finish(fail)
        );
        return handle;

        void Finish(Action outcome)
        {
            if (m_dataReaders.Remove(handle))
                outcome();
        }
    }

    IEnumerator<Wait> LimitTime(object handle, Action fail)
    {
        var deadline = FrameClock.RealNow + m_timeoutSecond;
        yield return Wait.While(() => m_dataReaders.Contains(handle) && FrameClock.RealNow <= deadline);
        if (m_dataReaders.Contains(handle))
            fail();
    }

    /// <summary>What to do if work started now fails; after a software reset that failure is silent.</summary>
    Action Failure(ErrorManager.ErrorCode code)
    {
        var age = ErrorManager.Instance.Age;
        return () =>
        {
            CancelReaders();
            if (ErrorManager.Instance.Age == age)
                ErrorManager.Instance.SystemError(code, true);
        };
    }

    protected override void OnDestroyed() => CancelReaders();

    void CancelReaders() => m_dataReaders.Clear();
}
