/*
 * Creates data services by reflection and drives their refresh as frame-stepped routines.
 * AddServices builds one child object per matching service, and the managers later collect those
 * services and run one of the two routines. Both routines learn of completion only by polling
 * IsRefreshComplete, and progress goes out through the report callback.
 */
namespace TideLark.Data.Master;

/// <summary>Builds a group of data services and refreshes it, reporting how many are complete.</summary>
public static class DataServiceGroup
{
    /// <summary>Gives the object a child for every data service whose class name starts with the prefix.</summary>
    public static void AddServices(SceneObject root, string prefix)
    {
        var types = typeof(DataServiceGroup)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && type.IsAssignableTo(typeof(IDataServiceNotifier))
                && type.Name.StartsWith(prefix, StringComparison.Ordinal)
            )
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        foreach (var type in types)
            ObjectManager.CreateSceneObject(root, type.Name).Add(type);
    }

    public static IEnumerator<Wait> RefreshOneAtATime(IDataServiceNotifier[] services, Action<int> report)
    {
        report(0);
        for (var i = 0; i < services.Length; i++)
        {
            services[i].Refresh();
            // Yielding before the test costs at least one frame per service, even for one that
            // completes inside Refresh. A service that never completes holds the routine here.
            do yield return Wait.Frame;
            while (!services[i].IsRefreshComplete);
            Application.CollectGarbage(thorough: true);
            report(i + 1);
        }
    }

    public static IEnumerator<Wait> RefreshAllAtOnce(IDataServiceNotifier[] services, Action<int> report)
    {
        report(0);
        foreach (var service in services)
            service.Refresh();
        for (var complete = 0; complete < services.Length; )
        {
            // The count is taken afresh each frame because services may finish in any order.
            complete = services.Count(service => service.IsRefreshComplete);
            report(complete);
            yield return Wait.Frame;
        }
    }
}
