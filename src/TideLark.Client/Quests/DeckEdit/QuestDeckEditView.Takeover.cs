namespace TideLark.Quests;

partial class QuestDeckEditView
{
    /// <summary>The quest that the party is for.</summary>
    public abstract record TakeoverParamQuest(IMasterQuestDataEntity QuestData) : ITransitionTakeOverParameter
    {
        public abstract Battle.BattleType QuestType { get; }
        public virtual bool IsAvailableFriend => true;
        public int QuestId => QuestData.QuestId;
        public int UseAP => QuestData.UseAp;
        public bool IsEnabledStoryBeforeId => QuestData.StoryIdBefore != 0;
        public UserDeckDataService.DeckType DeckType => UserDeckDataService.ConvertBattleTypeToDeckType(QuestType);
    }

    /// <summary>An episode of the main quest.</summary>
    public sealed record TakeoverParamQuestStandard(IMasterQuestDataEntity QuestData) : TakeoverParamQuest(QuestData)
    {
        public override Battle.BattleType QuestType => Battle.BattleType.Quest;
    }

    /// <summary>A stage of an SP quest.</summary>
    public sealed record TakeOverParamSPQuest(IMasterQuestDataEntity QuestData) : TakeoverParamQuest(QuestData)
    {
        public override Battle.BattleType QuestType => Battle.BattleType.SpQuest;
    }

    /// <summary>A floor of the tower, which is climbed without a guest.</summary>
    public sealed record TakeoverParamQuestTower(IMasterQuestDataEntity QuestData) : TakeoverParamQuest(QuestData)
    {
        public override Battle.BattleType QuestType => Battle.BattleType.Tower;
        public override bool IsAvailableFriend => false;
    }

    /// <summary>An episode of an event.</summary>
    public sealed record TakeOverParamQuestEvent(IMasterQuestDataEntity QuestData) : TakeoverParamQuest(QuestData)
    {
        public override Battle.BattleType QuestType => Battle.BattleType.EventQuest;
    }

    /// <summary>An episode of an Another quest.</summary>
    public sealed record TakeOverParamAnotherQuest(IMasterQuestDataEntity QuestData) : TakeoverParamQuest(QuestData)
    {
        public override Battle.BattleType QuestType => Battle.BattleType.AnotherQuest;
    }
}
