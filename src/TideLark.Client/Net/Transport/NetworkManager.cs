namespace TideLark.Net;

/// <summary>Sends the requests to the game server, one at a time and in order, and retries those that fail.</summary>
public sealed partial class NetworkManager : ManagerBase<NetworkManager>
{
    const float RetryPauseSeconds = 1;
    const double SilentTimeoutSeconds = 5;

    readonly Queue<IRequest> m_requestList = new();
    readonly List<HttpCall> m_silentCalls = [];
    HttpCall? m_disposer;

    /// <summary>A request holds the line: in flight, waiting for its retry, or waiting on the popup.</summary>
    bool m_isConnecting;

    public Action<Status>? ConnectionCallBack { get; set; }

    /// <summary>How often a request is sent before the player is asked.</summary>
    public int RetryCount { get; set; } = 2;
    public double TimeoutSecond { get; set; } = 5;

    /// <summary>No request is queued or holds the line.</summary>
    public bool IsIdle => !m_isConnecting && m_requestList.Count == 0;

    public override void SoftwareReset()
    {
        DropEverything();
        base.SoftwareReset();
    }

    public void AddRequest(IRequest request) => m_requestList.Enqueue(request);

    /// <summary>Empties the queue and frees the line. An attempt in flight goes on.</summary>
    public void CancelAllRequest()
    {
        m_requestList.Clear();
        m_isConnecting = false;
    }

    protected override void Tick()
    {
        while (!m_isConnecting && m_requestList.TryDequeue(out var request))
            SendAPI(request);
    }

    protected override void OnDestroyed() => DropEverything();

    void DropEverything()
    {
        CancelAllRequest();
        m_disposer?.Cancel();
        m_silentCalls.ForEach(call => call.Cancel());
        StopAllTasks();
    }

    void SendAPI(IRequest request)
    {
        if (request.ErrorHandringType == ErrHandringType.THROUGH_ALL)
        {
            SendSilently(request);
            return;
        }

        m_isConnecting = true;
        if (!IsReachability(request))
            return;
        Report(Status.Result.ConnectionStart);
        Attempt(request, 1);
    }

    /// <summary>A silent request runs beside the queue, so it neither takes nor frees the line.</summary>
    void SendSilently(IRequest request)
    {
        if (!Http.IsReachable(request.Uri))
            return;
        m_silentCalls.RemoveAll(call => call.IsDone);
        m_silentCalls.Add(Http.Get(request.Uri, Ended, UpdateHeader(), SilentTimeoutSeconds));

        void Ended(HttpCall call)
        {
            if (call.Answer is { } answer && IsChatToken(request))
                request.ReceiveResponse(NetworkStatus.Success, answer.Text);
        }
    }

    void Attempt(IRequest request, int count)
    {
        m_disposer =
            request.MethodType == HttpMethodType.POST
                ? Http.Post(request.Uri, request.Form.Fields, Ended, UpdateHeader(), TimeoutSecond)
                : Http.Get(request.Uri, Ended, UpdateHeader(), TimeoutSecond);

        void Ended(HttpCall call)
        {
            if (call.Answer is not { } answer || !ResponseProcess(request, answer))
                Retry(request, count);
        }
    }

    void Retry(IRequest request, int count)
    {
        if (!IsReachability(request))
            return;
        Report(Status.Result.ConnectionStart);
        StartTask(RetryAfterPause(request, count));
    }

    IEnumerator<Wait> RetryAfterPause(IRequest request, int count)
    {
        yield return Wait.RealSeconds(RetryPauseSeconds);
        if (count >= RetryCount)
            IssueNetworkError(request, oneButton: true);
        else
            Attempt(request, count + 1);
    }

    /// <summary>Whether the network is there; when it is not, this raises the network error, for the request if any.</summary>
    public bool IsReachability(IRequest? request = null)
    {
        if (Http.IsReachable(request?.Uri ?? NetworkEnvironment.HostURL))
            return true;
        IssueNetworkError(request, oneButton: !CurrentScreen.Is(SceneId.Download));
        return false;
    }

    void Report(Status.Result result) => ConnectionCallBack?.Invoke(new(result));

    /// <summary>A connection notice.</summary>
    public sealed record Status(Status.Result result)
    {
        /// <summary>The stages of a connection; only its start and its end are reported.</summary>
        public enum Result
        {
            None,
            ConnectionStart,
            Connecting,
            ConnectionEnd,
            TimeOut,
            Error,
        }
    }
}
