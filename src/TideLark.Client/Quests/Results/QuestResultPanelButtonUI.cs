/*
 * Builds the row of buttons under a result and decides which of them the player is offered. Draft
 * creates all five hidden and binds their clicks to the view; Initialize then reveals one of three
 * sets: statistics with the story button, statistics with home alone, or statistics with home,
 * retry and return. The view calls Initialize once the result is known, because the choice depends
 * on the win, the battle type and whether a story follows.
 */
using static TideLark.Const.Battle;

namespace TideLark.Quests;

/// <summary>The row of buttons that lead on from a result.</summary>
public sealed class QuestResultPanelButtonUI : Component
{
    const float MainButtonWidth = 304;

    /// <summary>The length of the longest row; the buttons offered stand centred in it, however few they are.</summary>
    static readonly float s_rowWidth = 3 * (Theme.ButtonSize.X + Theme.Gap) + MainButtonWidth;

    static readonly Vector3 s_narrowLabel = new(0.85f, 1, 1);

    [Wired]
    QuestResultButtonUI m_toHome = null!,
        m_statistics = null!,
        m_retry = null!,
        m_quest = null!,
        m_story = null!;

    /// <summary>
    /// A quest that has no tower data counts as not looping, so callers may pass the id of any kind
    /// of quest.
    /// </summary>
    public static bool IsLoopFloor(int questId) =>
        MasterQuestDataService.Instance.GetTowerQuestData(questId)?.IsLoopFloor() ?? false;

    public static SceneObject Draft(out QuestResultPanelButtonUI panel, QuestResultView view)
    {
        var row = Kit.Group().With(out panel).Size(s_rowWidth, Theme.ButtonSize.Y).FadingIn();
        return row.Row(
                QuestResultButtonUI.Draft(
                    out panel.m_statistics,
                    Kit.Button("QUEST_RESULT_STATISTICS", view.OnClickStatistics)
                ),
                QuestResultButtonUI.Draft(out panel.m_toHome, Kit.Button("QUEST_RESULT_TO_HOME", view.OnClickToHome)),
                QuestResultButtonUI.Draft(out panel.m_retry, Kit.Button("QUEST_RESULT_RETRY", view.OnClickRetry)),
                QuestResultButtonUI.Draft(
                    out panel.m_quest,
                    Kit.Primary("QUEST_RESULT_RETURN_QUEST", view.OnClickReturn).Width(MainButtonWidth)
                ),
                QuestResultButtonUI.Draft(
                    out panel.m_story,
                    Kit.Primary("QUEST_RESULT_TO_STORY", view.OnClickReturn).Width(MainButtonWidth)
                )
            )
            .Align(Anchor.Center);
    }

    /// <summary>Only ever switches buttons on, so a second call changes nothing.</summary>
    public void Initialize(BattleType type, int questId, bool toStory, bool isWin, bool isComeBack)
    {
        m_statistics.SetVisible(true);
        // The story takes the place of home, retry and return, so the player cannot pass it by
        // here. SP quests, tower floors and the tutorial fall through to the other sets even when
        // toStory is true.
        if (toStory && type is not (BattleType.SpQuest or BattleType.Tower or BattleType.Tutorial))
            m_story.SetVisible(true);
        else if (isComeBack || type == BattleType.Tutorial)
            OfferHomeOnly();
        else
            OfferAll(type, canRetry: type != BattleType.Tower || !isWin || IsLoopFloor(questId));
        Object.SetActive(true);
    }

    void OfferHomeOnly()
    {
        m_toHome.SetVisible(true);
        m_toHome.ShowAsMain();
        // The order of the two moves matters: statistics goes to the end first and home after it,
        // which leaves home rightmost, where the main button of the other sets stands.
        m_statistics.Object.MoveToLastSibling();
        m_toHome.Object.MoveToLastSibling();
    }

    void OfferAll(BattleType type, bool canRetry)
    {
        m_toHome.SetVisible(true);
        // Retry is withheld only after a win on a tower floor that does not loop; a lost floor, a
        // looping floor and the other battle types keep it.
        m_retry.SetVisible(canRetry);
        m_quest.SetVisible(true);
        m_quest.SetLabelId(
            type switch
            {
                BattleType.SpQuest => "QUEST_RESULT_RETURN_SPQUEST",
                BattleType.Tower => "QUEST_RESULT_RETURN_TOWER",
                _ => "QUEST_RESULT_RETURN_QUEST",
            }
        );
        if (type is BattleType.SpQuest or BattleType.EventQuest or BattleType.AnotherQuest)
            m_quest.SetLabelSize(s_narrowLabel);
    }
}
