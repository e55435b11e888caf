namespace TideLark.Data.Player;

/// <summary>The group of all player-data services: every data service whose name starts with "User".</summary>
public sealed class DataUserServiceManager : DataServiceManagerBase<DataUserServiceManager>
{
    protected override IEnumerator<Wait> OnRefresh() => RefreshAllAtOnce();

    [Template]
    static void Build(SceneObject root, DataUserServiceManager manager) => DataServiceGroup.AddServices(root, "User");
}
