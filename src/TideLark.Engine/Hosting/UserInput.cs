namespace TideLark.Engine;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>The keys that the game knows, beside typed text.</summary>
public enum InputKey
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}

/// <summary>This frame's input. The mouse is touch 0. What a host sends between frames shows in the next one.</summary>
public static class UserInput
{
    /// <summary>The pointer's screen position, from the bottom left.</summary>
    public static Vector2 Pointer => Current.Pointer;

    public static Vector2 PointerDelta => Current.PointerDelta;
    public static TouchPhase Phase => Current.Phase;

    /// <summary>1 from the frame of the press to the frame of the release, else 0.</summary>
    public static int TouchCount => Phase == TouchPhase.None ? 0 : 1;

    public static bool IsPointerDown => Phase is not (TouchPhase.None or TouchPhase.Ended);
    public static bool WasPressed => Phase == TouchPhase.Began;
    public static bool WasReleased => Phase == TouchPhase.Ended;

    /// <summary>
    /// Whether this frame's press or release was made before the last frame's picture reached the screen, while that
    /// frame was still being worked out: the player then still saw the frame before it.
    /// </summary>
    public static bool EdgeBeforeLastPicture => Current.EdgeBeforeLastPicture;

    /// <summary>
    /// Set by a host while it sends what it read just after showing a frame, which was made before that frame showed.
    /// </summary>
    public static bool SendsBeforeLastPicture
    {
        get => Current.SendsBeforeLastPicture;
        set => Current.SendsBeforeLastPicture = value;
    }

    /// <summary>Notches turned in this frame; positive is away from the user.</summary>
    public static float Wheel => Current.Wheel;

    /// <summary>Whether the back key was released in this frame.</summary>
    public static bool BackReleased => HasKey(InputKey.Back);

    public static string TypedText => Current.Text;

    static State Current => World.Current.Get<State>();

    public static bool HasKey(InputKey key) => (Current.Keys & 1 << (int)key) != 0;

    /// <summary>Reports the pointer. A press and its release always fall into different frames, so no tap is lost.</summary>
    public static void SendPointer(Vector2 position, bool isDown) => Current.SendPointer(position, isDown);

    public static void SendWheel(float notches) => Current.NextWheel += notches;

    /// <summary>
    /// Reports a key press. A key pressed again before the next frame has taken the first shows in a frame after it, so
    /// no press is lost, and what is sent after it waits behind it, so presses and typing keep their order.
    /// </summary>
    public static void SendKey(InputKey key) => Current.Send(new(1 << (int)key, "", null));

    /// <summary>Reports typed text. A frame takes its text before its keys, so text typed after a key waits for a frame after it.</summary>
    public static void SendText(string text) => Current.Send(new(0, text, null));

    internal sealed class State
    {
        /// <summary>
        /// A press or release of the pointer, or a key or text, in the order sent. A frame handles the pointer before what
        /// is typed, so it takes at most one press or release, first, and then what was typed after it: what was typed
        /// before a press shows in a frame of its own before it, and reaches the field that had it before the press moved
        /// the focus.
        /// </summary>
        readonly Queue<Sent> m_sent = new();
        Vector2 m_sentPosition;
        bool m_sentDown;
        bool m_isDown;

        public Vector2 Pointer;
        public Vector2 PointerDelta;
        public TouchPhase Phase;
        public float Wheel;
        public float NextWheel;
        public int Keys;
        public string Text = "";
        public bool EdgeBeforeLastPicture;
        public bool SendsBeforeLastPicture;

        public void SendPointer(Vector2 position, bool isDown)
        {
            if (isDown != m_sentDown)
            {
                m_sent.Enqueue(new(0, "", new(position, isDown, SendsBeforeLastPicture)));
                if (PressLog.IsOn)
                    PressLog.Write($"sent {(isDown ? "down" : "up")} {PressLog.At(position)}, {m_sent.Count} waiting");
            }
            (m_sentPosition, m_sentDown) = (position, isDown);
        }

        public void Send(Sent input) => m_sent.Enqueue(input);

        public void BeginFrame()
        {
            var (position, isDown, beforePicture) = new Edge(m_sentPosition, m_isDown, false);
            if (m_sent.TryPeek(out var first) && first.Edge is { } edge)
                ((position, isDown, beforePicture), _) = (edge, m_sent.Dequeue());
            EdgeBeforeLastPicture = beforePicture;
            PointerDelta = isDown && !m_isDown ? Vector2.Zero : position - Pointer;
            Phase = (m_isDown, isDown) switch
            {
                (false, false) => TouchPhase.None,
                (false, true) => TouchPhase.Began,
                (true, false) => TouchPhase.Ended,
                _ => PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            };
            (Pointer, m_isDown) = (position, isDown);
            (Wheel, Keys, Text) = (NextWheel, 0, "");
            NextWheel = 0f;
            while (m_sent.TryPeek(out var next) && Takes(next))
                m_sent.Dequeue();
        }

        /// <summary>Takes typing into this frame when it keeps its order there: text before any key, each key once.</summary>
        bool Takes(Sent input)
        {
            if (input.Edge is not null || (input.Key == 0 ? Keys != 0 : (Keys & input.Key) != 0))
                return false;
            Keys |= input.Key;
            Text += input.Text;
            return true;
        }

        internal readonly record struct Edge(Vector2 Position, bool IsDown, bool BeforePicture);

        internal readonly record struct Sent(int Key, string Text, Edge? Edge);
    }
}
