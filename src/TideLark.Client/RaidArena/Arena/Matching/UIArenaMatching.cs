/*
 * Fills the versus screen from a LogArena and follows the loading of the battle.
 * SettingMatchingInfo shows the leader cards, starts a looping sound and fills both plates through
 * Side; SetProgress then moves the bar. The sound runs until the component is destroyed.
 */
namespace TideLark.RaidArena;

/// <summary>Shows the two sides of an arena match while its battle loads: leaders, names, points and classes.</summary>
public sealed partial class UIArenaMatching : Component
{
    const string ARENA_SPARK_SE_NAME = "se_arenaspark";
    static readonly Vector3 EmblemScale = new(0.9f, 0.9f, 1);

    LogArena? m_logArena;

    public IEnumerator<Wait> Init()
    {
        yield return Wait.Frame;
    }

    /// <summary>
    /// Call it once for each instance, as every call adds another card pair and two more emblems
    /// beneath their parents.
    /// </summary>
    public void SettingMatchingInfo(LogArena logArena)
    {
        m_logArena = logArena;
        var pair = m_arenaMatchingWaitController.Copy(m_cardPairParent);
        pair.Object.SetActive(true);
        var leader = UserDataService.Instance.LeaderCardId;
        // The player's grade is read from the user's own cards, with the default if the leader is
        // not found; the opponent's comes from the log.
        pair.SettingArenaMatchingWaitCard(
            leader,
            UserCardDataService.Instance.GetUserCard(leader)?.grade ?? UserCardDataEntity.GRADE_DEFAULT,
            logArena.battle_user_leader_card_id,
            logArena.battle_user_leader_card_grade
        );
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, ARENA_SPARK_SE_NAME, isLoop: true);
        Side(
            m_textPlayerName,
            m_textPlayerPoint,
            m_LabelLeftPvPPoint,
            m_leftEmblemParent,
            UserDataService.Instance.NickName,
            logArena.arena_point,
            logArena.arena_class_id
        );
        Side(
            m_textEnemyName,
            m_textEnemyPoint,
            m_LabelRightPvPPoint,
            m_rightEmblemParent,
            logArena.battle_user_nickname,
            logArena.battle_user_arena_point,
            logArena.battle_user_arena_class_id
        );
    }

    /// <summary>
    /// Takes whole per cent, so 45 fills 0.45 of the bar; dividing by 100f keeps the fraction that
    /// integer division would drop.
    /// </summary>
    public void SetProgress(int value)
    {
        m_progressBar.fillAmount = value / 100f;
        // The percentage reads as on the ordinary loading display that this one stands in for.
        m_progressText.Text = MasterTextDataService.Instance.Format("COMMON_PERCENTAGE", value);
    }

    /// <summary>
    /// The loop does not end by itself, so it is stopped here; the sound manager may already be
    /// gone by then.
    /// </summary>
    protected override void Destroyed() =>
        SoundManager.Instance.OrNull()?.Stop(SoundConfig.SoundType.SE, ARENA_SPARK_SE_NAME);

    static void Side(
        CommonTextUI name,
        CommonTextUI points,
        CommonTextUI caption,
        SceneObject emblemParent,
        string nickname,
        int arenaPoint,
        int classId
    )
    {
        name.Text = nickname;
        points.Text = MasterTextDataService.Instance.Format("ARENA_CLASS_POINT", $"{arenaPoint:#,0}");
        var emblem = Templates.Instantiate<ArenaClassIcon>(emblemParent);
        emblem.Object.Name = "Arena_Class";
        emblem.Object.LocalScale = EmblemScale;
        // A null action makes the emblem a picture that cannot be pressed.
        emblem.SetClassIcon(classId, true, null);
        emblem.setClassNameDisplay(false);
        emblem.Object.SetActive(true);
        caption.LabelId = "ARENA_LABEL_ARENA_POINT";
    }
}
