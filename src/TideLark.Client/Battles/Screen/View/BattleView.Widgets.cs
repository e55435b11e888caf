using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

// Hands the battle's calls on to the widgets.
partial class BattleView
{
    public const int NoSkillLog = -1;

    [Wired]
    BattleUITimer m_textTime = null!;

    [Wired]
    BattleUIWave m_textWave = null!;

    [Wired]
    BattleUITimeup m_timeup = null!;

    [Wired]
    BattleUIBossGauge m_bossGauge = null!;

    [Wired]
    BattleUICriticalName m_criticalName = null!;

    [Wired]
    BattleUICutinEffect m_uiCutinEffect = null!;

    [Wired]
    BattleUIItemBall m_goldCount = null!,
        m_silverCount = null!;

    [Wired]
    BattleUIArenaGaugeManager m_arenaGaugeManager = null!;

    [Wired]
    BattleUIArenaAutoMessage m_arenaAuto = null!;

    [Wired]
    BattleUIStory m_story = null!;

    [Wired]
    BattleSkillNameManager m_skillNameManager = null!;

    /// <summary>The skill log's plates, which what floats over the units keeps off.</summary>
    public BattleSkillNameManager SkillLog => m_skillNameManager;

    /// <summary>Where on the screen the chat ticker's plate stands while a line shows on it, or nothing.</summary>
    public Rect? ChatLine => m_miniChat.LineArea;

    /// <summary>Where on the screen the chat ticker's plate comes in and stands, whether a line shows or not, while the ticker shows.</summary>
    public Rect? ChatComing => m_miniChat.ComingArea;

    /// <summary>Where on the screen the arena's band that says it is fought on auto stands while it shows, or nothing.</summary>
    public Rect? ArenaAutoBand => m_arenaAuto.Area;

    /// <summary>Where on the screen a chain's banner stands while it flashes over the battle, or nothing.</summary>
    public Rect? ChainBanner => m_uiCutinEffect.ChainArea;

    BattleUITutorial2Manager? m_tutorial2Manager;
    int m_skillLogId;

    /// <summary>The id of the skill log's newest entry, <see cref="NoSkillLog"/> before the first.</summary>
    public int NewestSkillLog => m_skillLogId - 1;

    public bool IsTextBusy => m_story.IsTextBusy;

    public bool IsReserveText => m_story.IsReserveText;

    public bool IsTextEnd => m_story.IsTextEnd;

    public void SetTextTime(int seconds) => m_textTime.SeTimer(seconds);

    public void SetTextWave(int currentWave, int waveNum) => m_textWave.SetWave(currentWave, waveNum);

    public void SetTimeup(Action? callback) => m_timeup.SetAnimation(callback);

    public void SetBossGauge(float rate)
    {
        m_bossGauge.SetEnable(true);
        m_bossGauge.SetBossGaugeRate(rate);
    }

    public void SetCriticalName(string criticalName) => m_criticalName.SetAnimation(criticalName);

    public void SetTrigger(BattleCharacter trigger) => m_uiCutinEffect.SetTrigger(trigger);

    public void SetDrive(BattleCharacter drive) => m_uiCutinEffect.SetDrive(drive);

    public void SetChain(int team, Battle.SkillTypeMaster type) => m_uiCutinEffect.SetChain(team, type);

    public void SetGoldBall(int count) => m_goldCount.SetSilverBall(count);

    public void SetSilverBall(int count) => m_silverCount.SetSilverBall(count);

    public void AddGoldBall(int count) => m_goldCount.AddSilverBall(count);

    public void AddSilverBall(int count) => m_silverCount.AddSilverBall(count);

    public Vector3 GetGoldViewPoint() => Screens.UICamera.WorldToViewport(m_goldCount.Object.Position);

    public Vector3 GetSilverViewPoint() => Screens.UICamera.WorldToViewport(m_silverCount.Object.Position);

    /// <summary>Odd teams are the red side.</summary>
    public void SetTeamLeader(int team, int cardId, int grade, int lv, int rank_id, int point)
    {
        m_arenaGaugeManager.SetEnable(true);
        if (int.IsOddInteger(team))
            m_arenaGaugeManager.SetRedTeamThumbnail(cardId, grade, lv, rank_id, point);
        else
            m_arenaGaugeManager.SetBlueTeamThumbnail(cardId, grade, lv, rank_id, point);
    }

    public void SetArenaHP() => m_arenaGaugeManager.SetArenaHP();

    public void ResetStory() => m_story.Reset();

    public void SetNextText(
        string name,
        Color nameColor,
        Color nameOutlineColor,
        string text,
        int interval,
        bool isImmediate
    ) => m_story.SetNextText(name, nameColor, nameOutlineColor, text, interval, isImmediate);

    public void SetVisibleTextWindow(bool isVisible) => m_story.SetVisibleTextWindow(isVisible);

    public void ClearDisplayText() => m_story.ClearDisplayText();

    public void QuickDisplayText() => m_story.QuickDisplayText();

    public void SetImage(
        string name,
        int order,
        Sprite? picture,
        float fromX,
        float fromY,
        float toX,
        float toY,
        float time,
        BattleUIStory.MoveType moveType
    ) => m_story.SetImage(name, order, picture, fromX, fromY, toX, toY, time, moveType);

    public void SetImageOut(string name, float time) => m_story.SetImageOut(name, time);

    public void VisibleImages(bool isVisible) => m_story.SetActiveImages(isVisible);

    public void SetActiveTap(bool isActive) => m_story.SetActiveTap(isActive);

    public void ShowTutorial2(Action? callback)
    {
        m_tutorial2Manager = Templates.Instantiate<BattleUITutorial2Manager>(Object);
        m_tutorial2Manager.Show(callback);
    }

    public void OnTutorial2Destroy()
    {
        m_tutorial2Manager?.Object.Destroy();
        m_tutorial2Manager = null;
    }

    /// <returns>The id by which the plate is completed later, or <see cref="NoSkillLog"/> for a skill without a name.</returns>
    public int AddSkillLog(string? skillName, int battleId, bool isPsyAttack, int damage, IconType[]? iconType)
    {
        if (string.IsNullOrEmpty(skillName))
            return NoSkillLog;
        var icon = BattleIconFrameManager.Instance?.GetPlayerIconSprite(battleId);
        m_skillNameManager.AddSkillName(m_skillLogId, skillName, icon, isPsyAttack, damage, iconType);
        return m_skillLogId++;
    }

    public void SetDamageAndIconType(int id, int damage, IconType[]? iconType) =>
        m_skillNameManager.SetDamageAndIconType(id, damage, iconType);

    public void ClearSkillLog() => m_skillNameManager.ResetAll();
}
