namespace TideLark.Cards;

/// <summary>The quests that drop a sphere.</summary>
public sealed class SphereStageScrollUI
    : UpdatableScroll<MasterQuestDataService.SphereDropQuestCache, SphereStageScrollableUI>
{
    /// <summary>Makes the list; give it a size.</summary>
    public static SceneObject Draft(out SphereStageScrollUI list) =>
        Kit.List(out list, Templates.Draft(nameof(SphereStageScrollableUI)));

    public void SetSphere(MasterSphereDataEntity sphere)
    {
        SetList(MasterQuestDataService.Instance.GetSphereQuests(sphere));
        UpdateList();
        MoveToTop();
    }
}
