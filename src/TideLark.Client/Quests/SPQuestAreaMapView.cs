namespace TideLark.Quests;

/// <summary>The map of one group of SP quests.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class SPQuestAreaMapView
{
    public sealed class SPQuestParam : ITransitionTakeOverParameter
    {
        public SPQuestParam(int typeId, int stageId, bool isUseKey, DateTime limitTime)
        {
            (TypeID, StageID, IsUseKey) = (typeId, stageId, isUseKey);
            if (limitTime != DateTime.MinValue)
                UserQuestDataService.Instance.SetSPQuestLimitTime(limitTime);
        }

        public int TypeID { get; }
        public int StageID { get; }
        public bool IsUseKey { get; }
    }
}
