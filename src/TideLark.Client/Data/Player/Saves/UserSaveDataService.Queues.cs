namespace TideLark.Data.Player;

// The queues of medals and chimeras that the player has not looked at yet. Their callers mark the file.
partial class UserSaveDataService
{
    const int EmptySlot = 0;

    int[] NewMedals => MedalSaveData.newMedalSeqNoQueue;
    int[] NewChimeras => PictureBookChimeraSaveData.newChimeraCardIdQueue;

    public void ClearNewMedals() => MedalSaveData.Reset();

    public List<int> GetNewMedalsList() => Queued(NewMedals);

    public void EnqueueNewMedal(int medalSeqNo) => Enqueue(NewMedals, medalSeqNo);

    public void ClearNewChimeras() => PictureBookChimeraSaveData.Reset();

    public List<int> GetNewChimerasList() => Queued(NewChimeras);

    /// <returns>True when the chimera was not queued yet and found an empty slot.</returns>
    public bool EnqueueNewChimera(int cardId) =>
        !NewChimeras.TakeWhile(id => id != EmptySlot).Contains(cardId) && Enqueue(NewChimeras, cardId);

    public bool DeleteQueueChimera(int cardId)
    {
        var slot = cardId > EmptySlot ? Array.IndexOf(NewChimeras, cardId) : -1;
        if (slot >= 0)
            RemoveSlot(NewChimeras, slot);
        return slot >= 0;
    }

    /// <summary>Drops the queued chimeras that the picture book does not list.</summary>
    public void ExcludeInvalidChimera()
    {
        foreach (var cardId in GetNewChimerasList())
            if (!MasterCardDataService.Instance.IsIncludePictureBook(cardId))
                BadgeManager.Instance.UpdatePictureBookOldChimera(cardId);
    }

    static List<int> Queued(int[] queue) => [.. queue.Where(entry => entry > EmptySlot)];

    /// <returns>False when the oldest entry had to make way.</returns>
    static bool Enqueue(int[] queue, int entry)
    {
        var slot = Array.IndexOf(queue, EmptySlot);
        if (slot >= 0)
        {
            queue[slot] = entry;
        }
        else if (queue.Length > 0)
        {
            RemoveSlot(queue, 0);
            queue[^1] = entry;
        }
        return slot >= 0;
    }

    static void RemoveSlot(int[] queue, int slot)
    {
        queue.AsSpan(slot + 1).CopyTo(queue.AsSpan(slot));
        queue[^1] = EmptySlot;
    }
}
