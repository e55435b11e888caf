/*
 * Answers the battle's calls to its screen without drawing anything, in such a way that the flow
 * of the battle can go on. Setters do nothing, queries return fixed values, and only IsUIUse and
 * IsUIVisible remember what they are given. Methods that take a callback still call it, some
 * before they return and the movie ones a frame later, because a caller that waits for it would
 * otherwise stop there.
 */
namespace TideLark.Battles.Screen;

/// <summary>The battle's screen.</summary>
// Pending: all of it.
public sealed partial class BattleView : TLBaseView
{
    public void SetCriticalName(string criticalName) { }

    public Vector3 GetGoldViewPoint() => Vector3.Zero;

    public Vector3 GetSilverViewPoint() => Vector3.Zero;

    public void ClearSkillLog() { }

    public bool IsUIUse { get; set; }

    public void SetBossGauge(float rate) { }

    public void AddGoldBall(int count) { }

    public void AddSilverBall(int count) { }

    public void SetDrive(BattleCharacter unit) { }

    public void SetTrigger(BattleCharacter unit) { }

    public void SetChain(int team, Battle.SkillTypeMaster type) { }

    /// <summary>
    /// The result is -1 for each entry, so the ids that callers hand on to SetDamageAndIconType do
    /// not tell entries apart.
    /// </summary>
    public int AddSkillLog(
        string skillName,
        int battleId,
        bool isPsyAttack,
        int damage,
        BattleUIStatusIcon.IconType[] iconType
    ) => -1;

    public void SetDamageAndIconType(int id, int damage, BattleUIStatusIcon.IconType[] iconType) { }

    public void SetArenaModeProgress() { }

    public void SetProgressUIActive(bool isActive) { }

    public void SetArenaProgressUIActive(bool isActive) { }

    public void SetDownloadActive(bool isActive) { }

    public void RemoveProgress() { }

    public void SettingMatchingInfo(LogArena logArena) { }

    public void OnReportMissingDownloadCount(int complete, int total, long readSize, long totalSize) { }

    public void SetActive(bool enable) { }

    public void SetUnitGaugeEnable(bool enable) { }

    public void SetActiveWinSkip(bool enable) { }

    public void SetTutorialMode() { }

    public void SetTutorial01Mode() { }

    public void SetQuestMode() { }

    public void SetArenaMode() { }

    public void SetArenaHP() { }

    public void SetTeamLeader(int team, int cardId, int grade, int lv, int rank_id, int point) { }

    public void SolidCamera() { }

    public void DefaultCamera() { }

    public void SetTextTime(int seconds) { }

    public void SetTextWave(int currentWave, int waveNum) { }

    public void PlayBossEncount() { }

    public void StopMovie() { }

    public void RemovieTutorialMovie() { }

    public void OnTutorial2Destroy() { }

    public void PlayerCritical(int battleId) { }

    public void ResetStory() { }

    public void SetNextText(
        string name,
        Color nameColor,
        Color outlineColor,
        string text,
        int interval,
        bool isImmediate
    ) { }

    public void SetVisibleTextWindow(bool isVisible) { }

    public void ClearDisplayText() { }

    public void QuickDisplayText() { }

    public void SetImage(
        string name,
        int order,
        Sprite? picture,
        float fromX,
        float fromY,
        float toX,
        float toY,
        float time,
        BattleUIStory.MoveType type
    ) { }

    public void SetImageOut(string name, float time) { }

    public void VisibleImages(bool isVisible) { }

    public void SetActiveTap(bool isActive) { }

    public bool IsUIVisible { get; set; } = true;

    /// <summary>
    /// Constantly false, as is IsReserveText, so a loop that waits for the text to finish ends at
    /// its first check.
    /// </summary>
    public bool IsTextBusy() => false;

    public bool IsReserveText() => false;

    /// <summary>
    /// The callback runs inside the call, as in LoadBossEncout and ShowTutorial2, so a caller must
    /// have its own state ready before calling.
    /// </summary>
    public void SetTimeup(Action callback) => callback();

    public void LoadBossEncout(Action callback) => callback();

    public void ShowTutorial2(Action callback) => callback();

    public IEnumerator<Wait> SetQuestModeProgress() => OneFrame();

    /// <summary>
    /// The name goes unused: loading comes down to the one-frame wait of PlayMovie, then the
    /// callback.
    /// </summary>
    public IEnumerator<Wait> LoadMovie(string movieName, Action callback) => PlayMovie(callback);

    /// <summary>
    /// An iterator, so nothing happens until it is stepped: the first step yields the frame and the
    /// second runs the callback. If it is dropped after the first step, the callback never runs.
    /// </summary>
    public IEnumerator<Wait> PlayMovie(Action callback)
    {
        yield return Wait.Frame;
        callback();
    }

    /// <summary>
    /// Adding the delegates makes one that runs playCallback and then callback, both after the same
    /// single frame. If the first throws, the second does not run.
    /// </summary>
    public IEnumerator<Wait> PlayMovie(Action playCallback, Action callback) => PlayMovie(playCallback + callback);
}
