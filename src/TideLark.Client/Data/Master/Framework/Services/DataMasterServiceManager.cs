namespace TideLark.Data.Master;

/// <summary>The group of all master-data services: every data service whose name starts with "Master".</summary>
public sealed class DataMasterServiceManager : DataServiceManagerBase<DataMasterServiceManager>
{
    [Template]
    static void Build(SceneObject root, DataMasterServiceManager manager) =>
        DataServiceGroup.AddServices(root, "Master");
}
