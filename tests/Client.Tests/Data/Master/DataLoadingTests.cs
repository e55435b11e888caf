/*
 * Follows master tables from files on disk through the data manager into the services. A test
 * offers tables through MasterFolder, adds a service or a group, calls Refresh and then steps the
 * world, because a service's reads finish in later frames. It then checks the completion flags,
 * the row contents and the error codes collected in Raised. Offers have to come before Refresh,
 * and the number of steps is part of what several tests pin.
 */
namespace TideLark.Tests.Data;

/// <summary>How tables get from the master folder into services, and what happens when they cannot.</summary>
public sealed class DataLoadingTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void An_unlisted_first_table_does_not_complete_the_service_early()
    {
        // Just one of the service's tables is listed. The unlisted ones still count as complete,
        // which is how the count reaches 24, but they must not finish the service before the
        // listed table has been read.
        m_folder.Offer("quest_tower", "{'floor':3}");
        var service = m_folder.Add<MasterQuestDataService>();

        service.Refresh();
        Assert.True(service is { IsLoading: true, IsRefreshComplete: false });
        m_folder.Step();
        Assert.True(service is { IsValid: true, IsRefreshComplete: true, CompleteDataCount: 24 });
    }

    [Fact]
    public void The_master_group_counts_up_and_completes_once()
    {
        m_folder.Offer("text", "{'id':'A','text':'a'}");
        m_folder.Add<UserMedalDataService>();
        var group = Templates.Instantiate<DataMasterServiceManager>();
        var completions = 0;
        group.RefreshComplete += () => completions++;

        group.Refresh();
        m_folder.Step();
        // A second Refresh while the group is still running must not start over: the count stays
        // at 1 and RefreshComplete fires once in the end.
        group.Refresh();
        Assert.Equal(1, group.ServiceCompleteCount);
        // One step for each service is enough for the rest, since the group completes them one
        // after another.
        m_folder.Step(group.ServiceCount);

        Assert.True(group is { IsRefreshComplete: true, IsRefreshing: false });
        Assert.Equal((1, "a"), (completions, MasterTextDataService.Instance.Get("A")));
    }

    [Fact]
    public void A_plain_group_refreshes_its_services_side_by_side()
    {
        m_folder.Offer("text");
        m_folder.Offer("quest");
        var root = new SceneObject();
        IDataServiceNotifier[] services = [root.Add<MasterTextDataService>(), root.Add<MasterQuestDataService>()];
        var group = root.Add<DataServiceManager>();

        group.Refresh();
        // A single frame completes both services, so neither waits for the other. The group needs
        // further frames to notice and count them.
        m_folder.Step();
        Assert.All(services, service => Assert.True(service.IsRefreshComplete));
        m_folder.Step(2);
        Assert.True(group is { ServiceCompleteCount: 2, IsRefreshing: false });
    }

    /// <summary>
    /// The contents stand for a damaged file, an empty one and, with null, a file that is listed
    /// but gone.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("e2JhZA==")]
    [InlineData("")]
    [InlineData(null)]
    public void A_broken_or_missing_file_raises_one_error_and_cancels_the_other_reads(string? content)
    {
        foreach (var name in new[] { "quest", "quest_main", "quest_sp" })
            m_folder.Offer(name, "{}");
        // Two of the three tables are broken and quest_sp stays intact. That shows both that two
        // failures raise one error and that the sound table is not delivered after it.
        foreach (var name in new[] { "quest.json", "quest_main.json" })
        {
            File.Delete(FileUtil.GetMasterDataPath() + name);
            if (content is not null)
                File.WriteAllText(FileUtil.GetMasterDataPath() + name, content);
        }
        var service = m_folder.Add<MasterQuestDataService>();

        service.Refresh();
        // With a quiet error already showing, the failure of the reads is queued behind it, and
        // Raised still receives its code.
        m_folder.BeginError();
        m_folder.Step(2);

        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData], m_folder.Raised);
        Assert.True(service is { IsRefreshComplete: false, MasterSpQuestDatas.Count: 0 });
    }

    [Fact]
    public void A_failure_from_before_a_reset_is_silent()
    {
        m_folder.Offer("text", "broken");
        m_folder.Add<MasterTextDataService>().Refresh();

        // The reset falls between the request and the frames in which the broken file is read, so
        // the late failure belongs to a state that has been dropped.
        m_folder.Errors.ForceReset();
        m_folder.Step(2);

        Assert.Empty(m_folder.Raised);
    }

    [Fact]
    public void A_read_asked_for_during_an_error_runs_once_it_is_resolved()
    {
        m_folder.Offer("text");
        var service = m_folder.Add<MasterTextDataService>();
        m_folder.BeginError();

        // The request is held back, not lost: three frames pass without a result, and after
        // ErrorResolve it completes without another Refresh.
        service.Refresh();
        m_folder.Step(3);
        Assert.False(service.IsRefreshComplete);
        m_folder.Errors.ErrorResolve();
        m_folder.Step(2);
        Assert.True(service.IsRefreshComplete);
    }

    [Fact]
    public void A_storage_only_read_creates_a_missing_file_from_the_stand_in()
    {
        m_folder.Manager.AcceptTableList(new() { all = ["text"] });
        var option = new DataSouceOption(
            DataSouceOption.DataType.MasterData,
            URIMapper.EndpointType.MasterText,
            DataSouceOption.ReadConfig.StorageOnly
        );
        List<MasterTextData> delivered = [];

        m_folder.Manager.GetData(delivered.Add, option, new MasterTextData { new() { id = "A" } });
        m_folder.Manager.GetData<MasterTextData>(delivered.Add, option);

        Assert.Equal(["A", "A"], delivered.Select(table => table[0].id));
    }

    [Fact]
    public void Table_names_that_lead_out_of_the_master_folder_are_struck_from_the_list()
    {
        // The rejected names cover a parent path with either slash, a rooted path, a drive prefix
        // and an empty name. Both the name list and the version entries must lose them.
        List<string> names = ["card", "../user/register", "/etc/passwd", @"..\x", "c:x", ""];
        var list = new MasterUpdateTableData
        {
            all = names,
            versions = names.Select(name => new MasterUpdateTableData.Version { table_name = name }),
        };

        m_folder.Manager.AcceptTableList(list);

        Assert.Equal(["card"], list.all);
        Assert.Equal(["card"], list.versions.Select(entry => entry.table_name));
    }

    [Fact]
    public void Built_in_texts_serve_at_once_until_the_downloaded_table_replaces_them()
    {
        File.WriteAllText(
            Path.Combine(Application.BuiltInFolder, MasterTextDataAsset.FileName),
            """{"datas":[{"id":"OLD","text":"built in"}]}"""
        );
        var texts = m_folder.Add<MasterTextDataService>();
        // No Refresh has run yet, so this text can come only from the built-in file.
        Assert.Equal("built in", texts.Get("OLD"));

        // The id N appears twice and the later row wins. OLD is not in this table, so after the
        // load it formats as an empty string.
        m_folder.Offer(
            "text",
            "{'id':'N','text':'first'}",
            "{'id':'N','text':'x{0:#,0}'}",
            "{'id':'DATETIME_FORMAT_OVER_HOUR','text':'{0}h {1}m'}"
        );
        m_folder.Load<MasterTextDataService>();
        // Loading again with nothing listed must leave the downloaded texts in place, as the
        // checks below still find them.
        m_folder.OfferNothing();
        m_folder.Load<MasterTextDataService>();

        Assert.Equal(("", "x12,345"), (texts.Format("OLD", 1), texts.Format("N", 12345)));
        // The span is 1 day, 2 hours and 30 minutes; the format receives the hours part, 2, and
        // not the total of 26.
        Assert.Equal("2h 30m", texts.DateTimeFormatOverHour(new TimeSpan(1, 2, 30, 0)));
        // Without arguments the pattern comes back as it is, placeholders included.
        Assert.Equal("x{0:#,0}", texts.Format("N"));
        // The calls above returned normally; the faults that the world gathered meanwhile surface
        // only when asked for.
        Assert.Throws<AggregateException>(m_folder.World.ThrowFaults);
    }
}
