namespace TideLark.Story;

// A choice calls the label of the button pressed; that block's end returns to the command after the choice.
partial class StoryManager
{
    const string SystemSpeaker = "(システム)";
    const int ChoiceTitleSpeed = 60;

    static readonly Color s_choiceTitleOutline = new(0.5f, 0.5f, 0.5f, 1);

    StoryChoice? Choice;

    public void StartChoice(int count, string title, string[] texts, string[] labels)
    {
        if (Choice is not null || (Choice = StoryChoice.Create(count, texts, labels, m_choiceItem)) is null)
            return;
        SetTextRequest(
            SystemSpeaker,
            "",
            Color.White,
            s_choiceTitleOutline,
            title,
            ChoiceTitleSpeed,
            "",
            isSkippable: true
        );
        StartTextRequest();
        m_state = CoreState.WaitChoice;
        // A tap on the window does not answer a choice, so the window does not ask for one.
        ShowTapMark();
    }

    void CallChoice(string label)
    {
        ClearTextRequest();
        PushIndex(m_storyDataCurrentIndex);
        SetIndex(label);
        endChoice();
    }

    void endChoice()
    {
        Choice?.Object.Destroy();
        Choice = null;
        Resume();
        ShowTapMark();
    }
}
