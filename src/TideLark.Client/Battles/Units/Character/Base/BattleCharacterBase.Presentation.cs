using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    const string BattleVoiceSheet = "_battle@";
    const string LayerChangeExceptionTag = "ExceptLayerChange";

    /// <summary>The renderers that the last <see cref="Hide"/> switched off.</summary>
    readonly List<Renderer> m_rendererList = [];
    readonly Dictionary<string, string> m_sheetCues = [];

    protected BattleCharacterShadow? Shadow => CharacterAgent?.Object.Get<BattleCharacterShadow>();

    /// <summary>Whether <see cref="Hide"/> holds the unit out of sight.</summary>
    public bool IsHidden { get; private set; }

    public void Hide()
    {
        IsHidden = true;
        m_rendererList.Clear();
        foreach (var renderer in Object.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled)
                continue;
            renderer.Enabled = false;
            m_rendererList.Add(renderer);
        }
        Shadow?.Hide();
    }

    public void Show()
    {
        IsHidden = false;
        foreach (var renderer in m_rendererList.Count > 0 ? m_rendererList : Object.GetAllInChildren<Renderer>())
            if (renderer.Exists())
                renderer.Enabled = true;
        Shadow?.Show();
    }

    public void ChangeLayer(int layer) => BattleUtility.ChangeLayer(Object, layer, LayerChangeExceptionTag);

    public void ResetSpringBone()
    {
        foreach (var manager in Object.GetAllInChildren<SpringBoneManager>())
            manager.Reset();
    }

    /// <summary>Plays a cue of the unit's own battle voice sheet.</summary>
    public void PlayVoice(BattleVoiceManager.Order order, string? cueName)
    {
        if (!string.IsNullOrEmpty(cueName) && BattleVoiceManager.Instance is { } voices)
            voices.PlayVoice(order, SheetCue(cueName));
    }

    /// <summary>A cue's full name on the unit's sheet; a unit says the same few lines all battle, so each is kept.</summary>
    string SheetCue(string cueName)
    {
        if (!m_sheetCues.TryGetValue(cueName, out var cue))
            m_sheetCues.Add(cueName, cue = m_voiceId + BattleVoiceSheet + cueName);
        return cue;
    }

    public static void PlayVoice(
        BattleVoiceManager.Order order,
        BattleVoiceManager.Voice type,
        string? voiceId,
        CardVoiceData? voiceData,
        int battle_id
    )
    {
        if (!string.IsNullOrEmpty(voiceId))
            BattleVoiceManager.Instance?.PlayVoice(order, type, voiceId, voiceData, battle_id);
    }

    public void MotionVoice(int stateId)
    {
        if (stateId is AnimatorStateDeadGround or AnimatorStateDeadAerialFront or AnimatorStateDeadAerialBack)
            Say(BattleVoiceManager.Order.Dead, BattleVoiceManager.Voice.Dead, Card.VoiceDead);
    }

    /// <summary>Plays one of the lines of the unit's card.</summary>
    protected void Say(BattleVoiceManager.Order order, BattleVoiceManager.Voice type, CardVoiceData? line) =>
        PlayVoice(order, type, m_voiceId, line, BattleId);
}
