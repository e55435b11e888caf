namespace TideLark.App;

partial class TransitionManager
{
    /// <summary>The transition id of an entry that leads nowhere.</summary>
    protected const int NoScreen = -1;

    readonly List<TransitionParameter> m_historyList = [];

    /// <summary>The entry of the screen being shown.</summary>
    public TransitionParameter? CurrentHistory => m_historyList is [.., var last] ? last : null;

    public int GetHistoryCount() => m_historyList.Count;

    public int GetHistroyIndex(int transitionId) => m_historyList.FindIndex(entry => entry.Id == transitionId);

    public bool IsExistHistroy(int transitionId) => GetHistroyIndex(transitionId) >= 0;

    /// <summary>Removes the oldest entry of an id.</summary>
    public bool RemoveHistory(int transitionId)
    {
        var index = GetHistroyIndex(transitionId);
        if (index >= 0)
            m_historyList.RemoveAt(index);
        return index >= 0;
    }

    public void ClearHistory() => m_historyList.Clear();

    /// <summary>Forgets the popups on top, so that coming back from another scene returns to the view beneath them.</summary>
    public void ClearOverlayHistory()
    {
        while (CurrentHistory is { Type: TransitionType.Overlay })
            m_historyList.RemoveAt(m_historyList.Count - 1);
    }

    /// <summary>Leaves the current screen for the one before it.</summary>
    public void Back(ITransitionTakeOverParameter? param = null, TransitionOption option = TransitionOption.None) =>
        BackToIndex(m_historyList.Count - 2, param, option);

    /// <summary>Returns to the latest entry of an id; does nothing when the history has none.</summary>
    public void BackTo(
        int transitionId,
        ITransitionTakeOverParameter? param = null,
        TransitionOption option = TransitionOption.None
    )
    {
        if (m_historyList.FindLastIndex(entry => entry.Id == transitionId) is var index and >= 0)
            BackToIndex(index, param, option);
    }

    protected void PushHistory(TransitionParameter request)
    {
        if (request.Option.HasFlag(TransitionOption.AddHistroy))
            m_historyList.Add(request);
    }

    /// <returns>Whether the request was queued.</returns>
    protected bool Back(TransitionParameter entry, ITransitionTakeOverParameter? param, TransitionOption option)
    {
        if (!CheckBackParameter(entry))
            return false;
        option = (option == TransitionOption.None ? entry.Option : option) & ~TransitionOption.AddHistroy;
        return TransitionSetup(
                TransitionType.Back,
                entry.SceneId,
                entry.ViewId,
                entry.DiscriminationId,
                param ?? entry.TakeOverParam,
                option
            ) != Refused;
    }

    void BackToIndex(int index, ITransitionTakeOverParameter? param, TransitionOption option)
    {
        if (Transitioning)
            return;
        var kept = Math.Max(index + 1, 0);
        // The entries are cut only once the request is queued: a back refused mid-transition keeps the screen's entry.
        if (Back(index >= 0 ? m_historyList[index] : EntryBeforeHistory(), param, option))
            m_historyList.RemoveRange(kept, m_historyList.Count - kept);
    }

    /// <summary>A popup over a scene that was loaded without history still returns to that scene's first view.</summary>
    TransitionParameter EntryBeforeHistory()
    {
        var id =
            CurrentScene is { Current: { } shown } scene && shown.TransitionId != scene.TransitionId
                ? scene.TransitionId
                : NoScreen;
        return new TransitionParameter(TransitionType.Open, id, null, TransitionOption.None);
    }
}
