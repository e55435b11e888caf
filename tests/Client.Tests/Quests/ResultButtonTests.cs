using System.Runtime.CompilerServices;
using TideLark.Quests;
using TideLark.Tests.Data;
using static TideLark.Const.Battle;

namespace TideLark.Tests.Quests;

/// <summary>The ways on from a quest result, by the kind of battle and how it went.</summary>
public sealed class ResultButtonTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public void Dispose() => m_player.Dispose();

    // With every button listed, their order shows that statistics and home were moved to the end of the row; the
    // buttons offered stand centred as a row, however many they are.
    [Theory]
    [InlineData(
        BattleType.Quest,
        false,
        true,
        false,
        "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME QUEST_RESULT_RETRY QUEST_RESULT_RETURN_QUEST:1"
    )]
    [InlineData(BattleType.EventQuest, true, true, false, "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_STORY")]
    [InlineData(
        BattleType.EventQuest,
        false,
        true,
        false,
        "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME QUEST_RESULT_RETRY QUEST_RESULT_RETURN_QUEST:0.85"
    )]
    [InlineData(
        BattleType.SpQuest,
        true,
        true,
        false,
        "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME QUEST_RESULT_RETRY QUEST_RESULT_RETURN_SPQUEST:0.85"
    )]
    [InlineData(
        BattleType.Tower,
        false,
        true,
        false,
        "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME QUEST_RESULT_RETURN_TOWER:1"
    )]
    [InlineData(
        BattleType.Tower,
        false,
        false,
        false,
        "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME QUEST_RESULT_RETRY QUEST_RESULT_RETURN_TOWER:1"
    )]
    [InlineData(
        BattleType.Raid,
        false,
        true,
        true,
        "QUEST_RESULT_RETRY QUEST_RESULT_RETURN_QUEST:1 QUEST_RESULT_TO_STORY QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME",
        true
    )]
    [InlineData(
        BattleType.Tutorial,
        true,
        true,
        false,
        "QUEST_RESULT_RETRY QUEST_RESULT_RETURN_QUEST:1 QUEST_RESULT_TO_STORY QUEST_RESULT_STATISTICS QUEST_RESULT_TO_HOME",
        true
    )]
    [InlineData((BattleType)9, true, true, true, "QUEST_RESULT_STATISTICS QUEST_RESULT_TO_STORY")]
    public void Each_kind_of_battle_offers_its_own_buttons(
        BattleType type,
        bool story,
        bool win,
        bool comeBack,
        string shown,
        bool all = false
    )
    {
        // The buttons only name the screen's handlers, which no test here calls.
        var view = (QuestResultView)RuntimeHelpers.GetUninitializedObject(typeof(QuestResultView));
        var row = QuestResultPanelButtonUI.Draft(out var panel, view);
        new SceneObject("Canvas").With<Canvas>().Children(row);
        panel.Initialize(type, 0, story, win, comeBack);
        var buttons = row.Children.Select(child => child.Get<QuestResultButtonUI>()!).ToList();
        var seen = buttons
            .Where(button => all || button.Object.ActiveSelf)
            .Select(button =>
            {
                var label = button.Object.GetInChildren<CommonTextUI>(true)!;
                var key = button.Button.LabelId;
                return key.Contains("RETURN") ? $"{key}:{label.Object.LocalScale.X}" : key;
            });
        Assert.Equal(shown, string.Join(' ', seen));
        if (all)
            Assert.Equal(
                ["QUEST_RESULT_STATISTICS", "QUEST_RESULT_TO_HOME"],
                buttons.Where(button => button.Object.ActiveSelf).Select(button => button.Button.LabelId)
            );
        Assert.True(row.ActiveSelf);
        Layout.Settle(row);
        var offered = buttons
            .Where(button => button.Object.ActiveSelf)
            .Select(button => UIGeometry.WorldRect(button.Object));
        Assert.Equal(
            UIGeometry.WorldRect(row).Center.X,
            (offered.Min(rect => rect.Min.X) + offered.Max(rect => rect.Max.X)) / 2,
            0.5f
        );
    }
}
