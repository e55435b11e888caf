using TideLark.LocalPush;
using TideLark.Tests.Data;
using static TideLark.Platform.SocialConnector;

namespace TideLark.Tests.Platform;

public sealed class DeviceGlueTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void Notices_are_scheduled_in_the_background_once_allowed_and_cancelled_on_return()
    {
        static string Unlock(int delivery) =>
            $$"""{"unlock_type":{{(int)MasterUnlockDataService.ContentType.PengEx}},"value_1":{{delivery}},"quest_id":1010101}""";

        m_player.Refresh(UserQuestDataService.Instance, "/quest", """{"datas":[{"quest_id":1010101,"is_clear":1}]}""");
        m_player.Tables(("quest", """{"id":1010101}"""), ("unlock", $"{Unlock(1)},{Unlock(2)}"));
        var notices = new SceneObject("Notices").Add<NotificationManager>();
        UserSaveDataService.Instance.OptionSaveData.noticePenguinExpress = true;
        notices.Initialize();
        ((VirtualClock)World.Current.Clock).SetUtcNow(new(2030, 5, 7, 23, 40, 0, TimeSpan.Zero));
        UserDataService.Instance.UpdatePenguinExpressInfo(2, DateTimeUtility.NowUnixTime + 3600, 0);
        World.Current.SetPaused(true);
        Assert.Empty(NotificationCentre.Current.Scheduled);

        World.Current.SetPaused(false);
        notices.DownloadManagerDataDownloadComlete();
        World.Current.SetPaused(true);
        Assert.Equal(
            [(4, 1_210_000L), (5, 3_610_000L)],
            NotificationCentre.Current.Scheduled.Select(notice => (notice.Id, notice.DelayMilliseconds))
        );

        World.Current.SetPaused(false);
        Assert.Empty(NotificationCentre.Current.Scheduled);
    }

    [Fact]
    public void A_post_goes_to_the_application_or_the_web_with_its_text_escaped()
    {
        const string text = "a&b\nc",
            url = "https://x.test/?q=1";
        var sheet = ShareSheet.Current;
        Assert.Equal(ErrorCodeForPostMessage.AppNotInstall, PostMessage(ServiceType.Facebook, text, url));
        Assert.Equal(ErrorCodeForPostMessage.Success, PostMessage(ServiceType.Twitter, text, url));
        Assert.EndsWith(
            "/intent/tweet?text=a%26b%0Ac&url=https%3A%2F%2Fx.test%2F%3Fq%3D1",
            Assert.Single(LinkOpener.Current.Opened)
        );
        LinkOpener.Current.Browser = _ => false;
        Assert.Equal(ErrorCodeForPostMessage.Unknown, PostMessage(ServiceType.Twitter, text, url));
        LinkOpener.Current.Browser = _ => true;

        sheet.InstalledApps.UnionWith(["jp.naver.line.android", "com.twitter.android"]);
        PostMessage(ServiceType.Line, text);
        PostMessage(ServiceType.Twitter, text, url);
        Assert.Equal("line://msg/text/a%26b%0D%0Ac", Assert.Single(sheet.AppLinks));
        Assert.Equal(new("text/plain", $"{text}\t{url}", null, "com.twitter.android"), Assert.Single(sheet.Requests));
    }

    [Theory]
    [InlineData("http://127.0.0.1:8470/web/help", "?ts=203005061200000000&login_key=a%26b")]
    [InlineData("http://127.0.0.1:8470/web/odds?id=3", "&ts=203005061200000000&login_key=a%26b")]
    [InlineData("http://127.0.0.1:8471/web/help", "?ts=203005061200000000")]
    [InlineData("http://127.0.0.1:8470@evil.test/web", "?ts=203005061200000000")]
    public void Only_the_games_own_pages_get_the_login_key(string url, string added)
    {
        UserSaveDataService.Instance.SaveRegister("a&b");
        Assert.Equal(url + added, GamePages.Address(url));
    }

    [Theory]
    [InlineData("a<b>c", "a＜b＞c")]
    [InlineData(">a<b", ">a<b")]
    [InlineData("Wren😀", "Wren")]
    [InlineData("   ", "")]
    [InlineData("😀　", "")]
    [InlineData(" Wren", " Wren")]
    public void A_name_is_cleaned_of_markup_and_emoji_and_one_of_only_spaces_is_none(string typed, string kept) =>
        Assert.Equal(kept, PlayerInfoSettingPopup.CleanName(typed));
}
