namespace TideLark.Battles.Presentation;

// A voice sheet stays with the sound service while any unit uses it, and a little longer for its last words.
partial class BattleVoiceManager
{
    readonly List<CueSheetData> m_cueSheetDataList = [];
    readonly List<VoiceUnresist> m_unresistList = [];

    public void RegistCueSheet(string path)
    {
        if (FindSheet(path) is { } sheet)
        {
            sheet.Counter++;
            return;
        }
        m_cueSheetDataList.Add(new(path));
        if (SoundManager.IsInstance)
            Sound.RegistCueSheet(path);
    }

    public void UnregistCueSheet(string path)
    {
        if (FindSheet(path) is not { } sheet || --sheet.Counter > 0)
            return;
        m_cueSheetDataList.Remove(sheet);
        GiveUp(sheet);
    }

    public void UnregistCueSheet(string path, float seconds) => m_unresistList.Add(new(path) { Timer = seconds });

    protected override void Tick()
    {
        if (BattleManager.Instance.IsPause)
            return;
        for (var i = m_unresistList.Count - 1; i >= 0; i--)
        {
            if ((m_unresistList[i].Timer -= FrameClock.Delta) > 0)
                continue;
            UnregistCueSheet(m_unresistList[i].Path);
            m_unresistList.RemoveAt(i);
        }
    }

    protected override void OnDestroyed()
    {
        m_unresistList.Clear();
        m_cueSheetDataList.ForEach(GiveUp);
        m_cueSheetDataList.Clear();
    }

    static void GiveUp(CueSheetData sheet)
    {
        if (SoundManager.IsInstance)
            Sound.UnregistCueSheet(sheet.CueSheet);
    }

    CueSheetData? FindSheet(string path) => m_cueSheetDataList.Find(sheet => sheet.CueSheet == path);

    /// <summary>A sheet and the number of its users.</summary>
    sealed record CueSheetData(string CueSheet)
    {
        public int Counter { get; set; } = 1;
    }

    /// <summary>A use of a sheet that ends after some seconds.</summary>
    sealed record VoiceUnresist(string Path)
    {
        public float Timer { get; set; }
    }
}
