namespace TideLark.Battles.Units;

partial class BattleCharacterManager
{
    const int SupportEP = 5000;
    const int SupportVoiceFrames = 30;
    const float SupportCameraSeconds = 3;

    static readonly Vector3 s_supportWaitingPlace = new(0, -100, 0);
    static readonly Vector3 s_supportEntryOffset = new(0, 0, -20);

    SceneObject? m_supportObject;
    bool m_isSupportStatup;

    /// <summary>True while a support card waits, and until the players were put in order after it stepped in.</summary>
    public bool IsSupport => m_isSupportStatup;

    /// <summary>The support card, if one still waits, takes the place of the player at an index who has just fallen.</summary>
    public void RegistSupportPlayer(int index)
    {
        if (m_supportObject is not { } root)
            return;
        var wave = BattleWaveManager.Instance.CurrentWave + FirstMarkerWave;
        root.SetActive(true);
        var unit = RegistPlayerCharacter(m_playerInfos.Length - 1, index, wave, root, isSupport: true);
        BattleManager.Instance.AddFriendResultPoint(unit);
        unit.PassiveSkill.PassiceSkillEachWave();
        unit.InitParameter();
        unit.CharacterData.EP = SupportEP;

        if (BattleStageManager.Instance?.GetEntryObject(index, TeamPlayer, wave) is { } entry)
            root.Require<BattleCharacterAgent>()
                .SetPosition(entry.Position + entry.DirectionToWorld(s_supportEntryOffset));
        unit.IdleProc();
        BattleIconFrameManager.Instance?.InitSupportIcon(unit.CharacterData.BattleId);
        unit.StartTask(Greet(unit));
        m_supportObject = null;
    }

    /// <summary>Closes the ranks after the support card stepped in. The update list keeps its order.</summary>
    public void ResetCharacterList()
    {
        if (!m_isSupportStatup)
            return;
        m_playerObjects = [.. m_playerObjects.OrderBy(unit => ParameterOf(unit).Order)];
        foreach (var (i, unit) in m_playerObjects.Index())
            unit.TeamIndex = i;
        m_isSupportStatup = false;
        m_wavePlace.SetWavePlace();
    }

    static IEnumerator<Wait> Greet(BattleCharacter unit)
    {
        yield return Wait.Frames(SupportVoiceFrames);
        var data = unit.CharacterData;
        BattleVoiceManager.Instance?.PlayVoice(
            BattleVoiceManager.Order.Standard,
            BattleVoiceManager.Voice.Friend,
            unit.VoiceId,
            data.BaseData.VoiceFriend,
            data.BattleId
        );
    }

    void SetSupportAside(DataCard card, SceneObject root)
    {
        m_supportObject = root;
        root.LocalPosition = s_supportWaitingPlace;
        // Parked below the stage it is never seen, yet its meshes would still be drawn every frame.
        root.SetActive(false);
        BattleUtility.InstanceNameRepracer(root);
        BattleIconFrameManager.Instance?.SetSupportIcon(card, card.CardParameter.Lv, card.CardParameter.Grade);
        m_isSupportStatup = true;
    }
}
