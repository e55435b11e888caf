namespace TideLark.App;

/// <summary>One state of a <see cref="StateMachine"/>: what runs on entering it, every frame, and on leaving it.</summary>
public sealed class StateObject(StateObject.Func? init, StateObject.MainFunc? main, StateObject.Func? end)
{
    public delegate void Func();

    public delegate void MainFunc(float deltaTime);

    public Func? Init { get; set; } = init;
    public MainFunc? Main { get; set; } = main;
    public Func? End { get; set; } = end;
}

/// <summary>A state machine whose states are addressed by index; a change takes effect in the next pass.</summary>
public sealed class StateMachine
{
    public const int StateEmpty = -9999;

    const int NoState = -1;

    /// <summary>The most passes of one call: a state that asks for another on every pass still lets the frame end.</summary>
    const int MaxPasses = 100;

    static readonly StateObject s_dummy = new(() => { }, _ => { }, () => { });

    StateBit m_eFlag;
    StateObject[]? m_stateArray;

    [Flags]
    enum StateBit : uint
    {
        None = 0,
        ChangeFirst = 1,
        Repeate = 2,
    }

    public int CurrentIndex { get; private set; } = NoState;
    public int NextIndex { get; private set; } = StateEmpty;
    public int Length => m_stateArray?.Length ?? 0;

    /// <summary>True only during the pass that entered the state.</summary>
    public bool IsChangeFirst => (m_eFlag & StateBit.ChangeFirst) != 0;

    public bool IsRepeate => (m_eFlag & StateBit.Repeate) != 0;

    public void Init(StateObject[] states, int startState = NoState)
    {
        m_stateArray = states;
        CurrentIndex = NoState;
        NextIndex = startState == NoState ? StateEmpty : startState;
    }

    public void Change(int nextIndex, bool force = false)
    {
        if (force || nextIndex != CurrentIndex)
            NextIndex = nextIndex;
    }

    public void Main(float deltaTime)
    {
        var passes = 0;
        do
        {
            m_eFlag = StateBit.None;
            var state = GetState(CurrentIndex);
            if (NextIndex != StateEmpty)
            {
                state.End?.Invoke();
                CurrentIndex = NextIndex;
                state = GetState(CurrentIndex);
                m_eFlag |= StateBit.ChangeFirst;
                NextIndex = StateEmpty;
                state.Init?.Invoke();
            }
            state.Main?.Invoke(deltaTime);
        } while (IsRepeate && ++passes < MaxPasses);
    }

    /// <summary>Asks for one more pass within the same call of <see cref="Main"/>.</summary>
    public void OnRepeate() => m_eFlag |= StateBit.Repeate;

    public StateObject GetState(int index) => index >= 0 && index < Length ? m_stateArray![index] : s_dummy;
}
