namespace TideLark.Data.Player;

/// <summary>The unlocks that the player has been shown.</summary>
public sealed class UnlockSaveData : SaveDataEntity
{
    public List<int> m_isCheck = [];

    public bool IsUnlockChecked(MasterUnlockDataEntity? entry) => entry is not null && m_isCheck.Contains(entry.id);

    /// <summary>Whether the entry is unlocked and has not been shown yet.</summary>
    public bool IsUnlockCheckable(MasterUnlockDataEntity? entry) =>
        entry is not null && !IsUnlockChecked(entry) && MasterUnlockDataService.Instance.IsUnlocked(entry);

    public void UnlockChecked(MasterUnlockDataEntity? entry)
    {
        if (entry is not null && !IsUnlockChecked(entry))
            m_isCheck.Add(entry.id);
    }

    public override void Reset() => m_isCheck.Clear();
}
