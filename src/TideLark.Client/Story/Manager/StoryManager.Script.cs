using StoryEngine;

namespace TideLark.Story;

// The place in the scenario, and the running of its commands. A malformed scenario ends where it goes wrong.
partial class StoryManager
{
    /// <summary>What <see cref="PopIndex"/> gives when no call is open.</summary>
    public const int NoReturnIndex = -1;

    const int m_callStackMax = 4;

    /// <summary>More commands than this in one frame can only be a circle of jumps.</summary>
    const int MostCommandsInAFrame = 20_000;

    readonly int[] m_callStackIndexs = new int[m_callStackMax];

    ScenarioRecord[] m_scenarioData = [];
    ScenarioRecord m_labelData;
    int m_storyDataCurrentIndex;
    bool m_isChangeIndex;
    int m_callStackLevel;

    /// <summary>Why the scenario was ended early, if it was malformed.</summary>
    public string? Fault { get; private set; }

    /// <summary>Runs the command at the current index; false ends this frame's run of commands.</summary>
    public bool ProcessStory()
    {
        m_isChangeIndex = false;
        try
        {
            if ((uint)m_storyDataCurrentIndex >= m_scenarioData.Length)
                throw new InvalidDataException($"The scenario has no command {m_storyDataCurrentIndex}.");
            var call = new StoryParserState(m_scenarioData[m_storyDataCurrentIndex], m_storyDataCurrentIndex);
            StoryCommands.Create(call.Param.String("Command"))?.Run(call);
            if (m_state != CoreState.WaitEnd && !m_isChangeIndex)
                m_storyDataCurrentIndex++;
            return call.IsLoop;
        }
        catch (InvalidDataException error)
        {
            Abandon(error.Message);
            return false;
        }
    }

    /// <exception cref="InvalidDataException">There is no such label.</exception>
    public int GetLabelIndex(string label) => m_labelData.Int(label);

    public void SetIndex(int index) => (m_storyDataCurrentIndex, m_isChangeIndex) = (index, true);

    /// <summary>A missing label leads past the end, where the scenario stops; buttons call this, so it must not throw.</summary>
    public void SetIndex(string label)
    {
        try
        {
            SetIndex(GetLabelIndex(label));
        }
        catch (InvalidDataException error)
        {
            Fault ??= error.Message;
            SetIndex(m_scenarioData.Length);
        }
    }

    /// <summary>Records where a call returns to, unless the stack is full, and gives the depth.</summary>
    public int PushIndex(int index)
    {
        if (m_callStackLevel < m_callStackMax)
            m_callStackIndexs[m_callStackLevel++] = index;
        return m_callStackLevel;
    }

    public int PopIndex() => m_callStackLevel < 1 ? NoReturnIndex : m_callStackIndexs[--m_callStackLevel];

    public void EndScript() => m_state = CoreState.WaitEnd;

    void Abandon(string reason)
    {
        Fault ??= reason;
        EndScript();
    }

    void ParseScript()
    {
        try
        {
            var file = ScenarioRecord.Parse(m_script!);
            (m_scenarioData, m_labelData) = (file.Records("ADVCommands"), file.Record("ADVLabels"));
        }
        catch (InvalidDataException error)
        {
            Abandon(error.Message);
        }
    }

    void RunCommands()
    {
        for (var count = 0; count < MostCommandsInAFrame; count++)
        {
            if (!ProcessStory())
                return;
        }
        Abandon("The scenario jumps in a circle.");
    }

    void createResourceList()
    {
        resetResourceList();
        foreach (var (index, record) in m_scenarioData.Index())
        {
            try
            {
                StoryCommands.Create(record.String("Command"))?.ParseResource(new(record, index));
            }
            catch (InvalidDataException)
            {
                // It may never be reached; if it is, the scenario ends there.
            }
        }
    }
}
