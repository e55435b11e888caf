/*
 * Checks that the master data services load the right files into the right tables. MasterFolder
 * stands for the files on offer; services are added, told to refresh, and finish their loading
 * when the folder is stepped. The first test finds files and tables by reflection over
 * MasterTableAttribute, so a newly declared table is covered without a change here.
 */
using System.Reflection;

namespace TideLark.Tests.Data;

public sealed class TableWiringTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Every_service_keeps_each_file_in_the_table_declared_for_it()
    {
        // Each file gets a row count of its own, by which the table it ends up in is recognised.
        var files = typeof(DataManager).Assembly.GetTypes().SelectMany(FilesOf).ToList();
        // The index starts at 0, so one is added to keep any file from being offered empty.
        foreach (var (index, file) in files.Index())
            m_folder.Offer(Path.GetFileNameWithoutExtension(file), [.. Enumerable.Repeat("{}", index + 1)]);
        m_folder.Add<UserMedalDataService>();
        var root = new SceneObject();
        DataServiceGroup.AddServices(root, "Master");
        var services = root.GetAllInChildren<IDataServiceNotifier>().ToList();

        services.ForEach(service => service.Refresh());
        // Refresh leaves the picture book table empty; its rows come only with DoRefresh.
        Assert.Empty(MasterPictureBookDataService.Instance.MasterPictureBooks);
        MasterPictureBookDataService.Instance.DoRefresh();
        MasterLoginBonusDataService.Instance.DoRefresh();
        m_folder.Step();

        Assert.All(services, service => Assert.True(service.IsRefreshComplete));
        // The row count minus one leads back to the file that was loaded. A table left empty would
        // ask for index -1 and fail too.
        Assert.All(services.SelectMany(TablesOf), table =>
            Assert.Contains(files[((IEnumerable<object>)table).Count() - 1], FilesOf(table.GetType()))
        );
    }

    [Fact]
    public void Loading_on_demand_waits_for_the_second_file_when_the_first_is_not_on_offer()
    {
        // Only the reward file is offered, with day 2 ahead of day 1, so the expected [1, 2] also
        // shows that the rewards are sorted.
        m_folder.Offer("login_bonus_reward", "{'login_bonus_id':1,'day_num':2}", "{'login_bonus_id':1,'day_num':1}");
        var bonuses = m_folder.Add<MasterLoginBonusDataService>();

        bonuses.DoRefresh();
        Assert.False(bonuses.IsRefreshComplete);
        m_folder.Step();

        Assert.True(bonuses.IsRefreshComplete);
        Assert.Equal([1, 2], bonuses.GetLoginBonusRewards(1).Select(row => row.day_num));
    }

    static IEnumerable<string> FilesOf(Type type) =>
        type.GetCustomAttributes<MasterTableAttribute>().Select(table => table.FileName);

    /// <summary>
    /// Only public properties are looked at, and those whose type declares no file are passed over.
    /// </summary>
    static IEnumerable<object> TablesOf(object service) =>
        service
            .GetType()
            .GetProperties()
            .Where(property => FilesOf(property.PropertyType).Any())
            .Select(property => property.GetValue(service)!);
}
