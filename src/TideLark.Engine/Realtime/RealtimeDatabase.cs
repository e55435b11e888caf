using System.Text.Json;

namespace TideLark.Engine;

/// <summary>A server's JSON tree, followed by polling. Everything is delivered on the main thread.</summary>
public sealed class RealtimeDatabase : Component
{
    const float PollSeconds = 2;
    const double TimeoutSeconds = 10;

    readonly List<Listener> m_listeners = [];
    string m_address = "";
    string? m_token;
    HttpCall? m_signIn;

    /// <summary>Always completes, unless a later sign-in or a sign-out takes its place.</summary>
    public void SignIn(string address, string token, Action<bool> done)
    {
        SignOut();
        (m_address, m_token) = (address, token);
        m_signIn = Send("sign-in", "", call =>
        {
            if (call == m_signIn)
                done(call.Answer is { IsSuccess: true });
        });
    }

    public void SignOut() => (m_token, m_signIn) = (null, null);

    /// <summary>Delivers each child of the node, and again whenever it changes.</summary>
    /// <param name="last">Above 0, the node is a log: only so many of its newest children are read back.</param>
    public IDisposable Listen(string path, Action<DataSnapshot> deliver, int last = 0)
    {
        m_listeners.Add(new(this, path, last, deliver));
        return m_listeners[^1];
    }

    public void SetZero(string path) => Send("zero", path, null);

    public void RemoveValue(string path) => Send("remove", path, null);

    protected override void Tick()
    {
        if (m_token is null)
            return;
        foreach (var listener in m_listeners)
            listener.PollIfDue();
    }

    HttpCall Send(string verb, string path, Action<HttpCall>? done, int last = 0, string after = "") =>
        Http.Post($"{m_address}/{verb}", Form(path, last, after), done, null, TimeoutSeconds);

    KeyValuePair<string, string>[] Form(string path, int last, string after) =>
        [new("token", m_token ?? ""), new("path", path), new("last", $"{last}"), new("after", after)];

    /// <summary>Polls one node and reports what differs from the last answer.</summary>
    sealed class Listener(RealtimeDatabase database, string path, int last, Action<DataSnapshot> deliver) : IDisposable
    {
        readonly Dictionary<string, string> m_known = [];
        string m_newestKey = "";
        double m_due;
        bool m_isDetached;

        // A poll is made every few seconds for as long as the game runs, mostly to hear that nothing changed: it is
        // made once and sent again while its address and fields hold, and an answer the same as the last one that
        // changed nothing is not read again.
        HttpRepeat? m_poll;
        (string Address, string? Token, string After) m_pollFor;
        byte[]? m_quietBody;

        public void PollIfDue()
        {
            if (FrameClock.RealNow < m_due)
                return;
            var (address, token) = (database.m_address, database.m_token);
            if (m_poll is null || m_pollFor != (address, token, m_newestKey))
            {
                m_poll = new($"{address}/read", database.Form(path, last, m_newestKey), OnAnswer, TimeoutSeconds);
                m_pollFor = (address, token, m_newestKey);
            }
            // One still winding down after a time-out is sent once it has.
            if (m_poll.TrySend())
                m_due = double.MaxValue;
        }

        public void Dispose()
        {
            m_isDetached = true;
            database.m_listeners.Remove(this);
        }

        static JsonElement Parse(HttpAnswer answer)
        {
            try
            {
                return JsonElement.Parse(answer.Text);
            }
            catch (JsonException)
            {
                // The next poll asks again.
                return default;
            }
        }

        void OnAnswer(HttpCall call)
        {
            m_due = FrameClock.RealNow + PollSeconds;
            // A failed call has nothing to deliver; nor has a body that delivered nothing before, as what it is
            // compared with changes only by delivering.
            if (
                call.Answer is not { IsSuccess: true } answer
                || (m_quietBody is { } quiet && answer.Body.AsSpan().SequenceEqual(quiet))
            )
                return;
            var delivered = false;
            foreach (var child in new DataSnapshot(path, Parse(answer)).Children)
            {
                if (m_isDetached || m_known.GetValueOrDefault(child.Key) == child.Text)
                    continue;
                if (last > 0)
                    m_newestKey = child.Key;
                else
                    m_known[child.Key] = child.Text;
                delivered = true;
                deliver(child);
            }
            m_quietBody = delivered ? null : answer.Body;
        }
    }
}
