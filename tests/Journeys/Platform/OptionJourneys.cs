using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Platform;

public sealed class OptionJourneys
{
    const int Ticket = (int)ItemID.PlayerInfoUpdateTicket;

    static SoundManager Sounds => SoundManager.Instance;

    /// <summary>
    /// At both shapes each box of the player tab ends a little below its last line: none is stretched into an empty band.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_player_tabs_boxes_keep_to_their_lines(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Option).See("Stories Read").Wait(1).Shot($"option-player-{width}");
        var drawn = DrawnGraphic.OnScreen();
        foreach (var heading in new[] { "Jewels", "Stories Read" })
        {
            var plate = game.Named(heading).Single().Parent!.Parent!;
            var box = UIGeometry.ScreenRect(plate);
            var lowest = drawn
                .Where(seen => seen.Graphic is Label { Text.Length: > 0 } && seen.Graphic.Object.IsWithin(plate))
                .Max(seen => seen.InkRect().YMax);
            Assert.True(
                box.YMax - lowest < box.Height / 4,
                $"{heading}'s box is empty below {lowest} down to {box.YMax}"
            );
        }
        AssertNoBandInTheColumn(game);
    }

    /// <summary>
    /// At both shapes each box of the Settings and Others tabs is as tall as its rows: its first row starts the kit's gap
    /// under the title and the box ends the kit's margin under its last, with no empty band stretched above or below them.
    /// </summary>
    [Theory]
    [InlineData("Settings", "Skill log", 1280)]
    [InlineData("Settings", "Skill log", 960)]
    [InlineData("Others", "Return to Title", 1280)]
    [InlineData("Others", "Return to Title", 960)]
    public void The_settings_and_others_tabs_boxes_fit_their_rows(string tab, string shown, int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Option).Tap(tab).See(shown).Wait(1).Shot($"option-{tab.ToLowerInvariant()}-{width}");
        string[] headings =
            tab == "Settings"
                ? ["Sound", "Notifications", "Graphics", "Battle and Chat"]
                : ["Help and Information", "Account and Data"];
        var slack = Theme.SmallGap * Display.PixelsPerUnit;
        foreach (var heading in headings)
        {
            // The heading's words, not the icon beside them that its glyph names.
            var title = game.Named(heading).Single(label => label.Get<CommonTextUI>() is not null);
            var plate = title.Parent!.Parent!;
            var (box, line) = (UIGeometry.ScreenRect(plate), UIGeometry.ScreenRect(title.Parent!));
            var rows = plate
                .Children.Where(row => row != title.Parent && row.ActiveSelf)
                .Select(UIGeometry.ScreenRect)
                .ToList();
            var (low, high) = (rows.Min(row => row.Y), rows.Max(row => row.YMax));
            // Whichever way the screen's y runs, the title's line stands on one side of the rows and the box's far edge
            // on the other.
            var isTitleAbove = line.Center.Y > (low + high) / 2;
            var (underTitle, underRows) = isTitleAbove
                ? (line.Y - high, low - box.Y)
                : (low - line.YMax, box.YMax - high);
            Assert.InRange(underTitle, 0, Theme.Gap * Display.PixelsPerUnit + slack);
            Assert.InRange(underRows, 0, Theme.Margin * Display.PixelsPerUnit + slack);
        }
        // The boxes of either tab take most of its height at either shape, their rows further apart at 4:3, rather than
        // leave the lower third or more of a 4:3 window empty beneath them.
        var sheet = UIGeometry.ScreenRect(
            tab == "Settings"
                ? game.Find<OptionSettingsViewController>().Object
                : game.Find<OptionOthersViewController>().Object
        );
        var boxes = headings
            .Select(heading =>
                UIGeometry.ScreenRect(
                    game.Named(heading).Single(label => label.Get<CommonTextUI>() is not null).Parent!.Parent!
                )
            )
            .ToList();
        var used = boxes.Max(box => box.YMax) - boxes.Min(box => box.Y);
        Assert.True(used >= 0.8f * sheet.Height, $"the boxes take {used:0} of the tab's {sheet.Height:0} px");
    }

    /// <summary>
    /// The boxes of the player tab's right column stand a gap apart from the profile down to the column's foot, where the
    /// picture's buttons end: no empty band lies between them, at either shape.
    /// </summary>
    static void AssertNoBandInTheColumn(Game game)
    {
        var room = 2 * Theme.Margin * Display.PixelsPerUnit;
        var profile = UIGeometry.ScreenRect(
            Up(game.Named("Player ID").Single(), item => item.Get<Image>()?.Sprite == Skins.Panel)
        );
        var foot = UIGeometry.ScreenRect(
            Up(game.Named("Leader").Single(), item => item.Get<CommonButtonUI>() is not null)
        );
        var boxes = new[] { "Jewels", "Stories Read" }
            .Select(heading => UIGeometry.ScreenRect(game.Named(heading).Single().Parent!.Parent!))
            .ToList();
        // Each box is at most a gap from the one above it (boxes side by side overlap along the height); the column ends on
        // the buttons' foot.
        var column = new[] { profile }.Concat(boxes).OrderBy(box => Math.Abs(box.Center.Y - profile.Center.Y)).ToList();
        foreach (var (above, below) in column.Zip(column.Skip(1)))
        {
            var apart = Math.Max(above.Y, below.Y) - Math.Min(above.YMax, below.YMax);
            Assert.True(apart <= room, $"{apart:0} px of empty band between {above} and {below}");
        }
        var (top, bottom) = (column.Min(box => box.Y), column.Max(box => box.YMax));
        Assert.True(
            Math.Min(Math.Abs(top - foot.Y), Math.Abs(bottom - foot.YMax)) <= room,
            $"the column {top:0}..{bottom:0} ends apart from the buttons' foot {foot}"
        );

        static SceneObject Up(SceneObject item, Func<SceneObject, bool> found)
        {
            while (!found(item))
                item = item.Parent!;
            return item;
        }
    }

    [Fact]
    public void Settings_apply_at_once_and_survive_a_restart()
    {
        using var game = PlatformJourney.AtOptions();
        game.Tap("Settings").Tap(MusicSlider(game)).Tap("Mute", index: 1).Tap("Low", index: 1).Tap("New shop stock");
        var music = Sounds.BGMVolume;
        Assert.Equal(0.5f, music, 0.02f);
        Assert.Equal(20, FrameClock.TargetRate);
        game.Wait(0.3f).Shot("options-settings");

        game.GoTo(SceneId.Reboot).Restart();
        Assert.Equal((music, true, false), (Sounds.BGMVolume, Sounds.IsSEMute, Sounds.IsBGMMute));
        Assert.Equal((true, 20), (UserSaveDataService.Instance.OptionSaveData.noticeShop, FrameClock.TargetRate));
    }

    [Fact]
    public void A_filtered_name_is_refused_and_a_good_one_costs_one_ticket()
    {
        using var game = PlatformJourney.AtOptions(player => player.Grant(Goods.Item(Ticket, 2)));
        var tickets = UserItemDataService.Instance.GetItemCount(Ticket, true);
        game.Wait(1f).Shot("options-player");
        AssertProfileKeepsToItsRows();
        // A squarer window gives the tab more height, which the records take.
        Display.FitWindow(960, 720);
        game.Wait(0.3f).Shot("options-player-4-3");
        AssertProfileKeepsToItsRows();
        Display.FitWindow(1280, 720);
        game.Tap("Copy").See("Player ID copied.");
        Assert.Equal($"{UserDataService.Instance.UserStatusData.short_id}", Clipboard.Text);

        game.Tap("Change")
            .Tap("Yes")
            .Tap("Input")
            .Type("idiot")
            .Tap("OK")
            .WaitFor(ViewId.PlayerInfoConfirmPopup)
            .Tap("OK");
        game.WaitFor(ViewId.PlayerInfoSettingPopup).See("not allowed").Wait(1f).Shot("name-refused");
        game.Tap("Input").Type("<Wren>").Tap("Male").Tap("OK").WaitFor(ViewId.PlayerInfoConfirmPopup);
        game.Shot("name-confirm").Tap("OK").WaitFor(ViewId.Option).See("＜Wren＞");
        Assert.Equal(tickets - 1, UserItemDataService.Instance.GetItemCount(Ticket, true));
        game.AssertMatchesServer().Tap("Leader").Wait(1f).Shot("options-leader");
        Assert.True(game.Find<CardDetailCardUI>().IsLoadComplete);
    }

    [Fact]
    public void A_high_rank_shows_the_experience_it_still_needs_with_separators()
    {
        const int rank = 80;
        using var game = PlatformJourney.AtOptions(player =>
        {
            player.Status.rank_id = rank;
            player.Status.exp = player.Call.Masters.Get<MasterRankData>().ById(rank)!.exp_border;
        });
        var ranks = MasterRankDataService.Instance;
        var needed = ranks.GetRankData(rank + 1).exp_border - ranks.GetRankData(rank).exp_border;
        Assert.InRange(needed, 1000, int.MaxValue);
        game.See($"{needed:#,0}");
    }

    /// <summary>The name stands at the head of its panel, and the panel ends a little below its last text.</summary>
    static void AssertProfileKeepsToItsRows()
    {
        var name = World
            .Current.FindComponents<Label>()
            .Single(label => label.Text == UserDataService.Instance.NickName);
        var panel = name.Object;
        while (panel.Name != Skins.Panel.Name)
            panel = panel.Parent!;
        var room = UIGeometry.ScreenRect(panel);
        var rows = panel.GetAllInChildren<Label>().Select(label => UIGeometry.ScreenRect(label.Object)).ToList();
        // The gauge lies below the last text.
        var most = 80 * Display.Size.Y / 720f;
        Assert.InRange(room.YMax - rows.Max(row => row.YMax), 0, most);
        Assert.InRange(rows.Min(row => row.Y) - room.Y, 0, most);
    }

    [Fact]
    public void A_player_without_a_gender_must_choose_one_and_cannot_leave_the_tutorial_dialogue()
    {
        using var game = PlatformJourney.AtOptions(player => player.Status.sex = 0);
        PlayerInfoSettingPopup.Show(null, isTutorial: true);
        game.WaitFor(ViewId.PlayerInfoSettingPopup).Back().TapAt(new(5)).Settle();
        Assert.Equal(
            (ViewId.PlayerInfoSettingPopup, false),
            (
                game.ViewId,
                game.Find<PlayerInfoSettingPopup>()
                    .Object.GetAllInChildren<CommonButtonUI>()
                    .Single(button => button.Label?.Text == "OK")
                    .Interactable
            )
        );
        game.Tap("Male").Tap("OK").WaitFor(ViewId.PlayerInfoConfirmPopup).See("Check in under this name?");
        game.Shot("name-tutorial")
            .Tap("OK")
            .Until(() => OutsideServices.Current.Journal.Any(call => call.Argument == "7780"));
        Assert.Equal(UserStatusDataEntity.SexMale, game.OnServer(player => player.Status.sex));
        game.PassDownload();
    }

    /// <summary>
    /// Back on the first choice's confirmation opens the form afresh: the field empty under the nickname the player
    /// has, and for a player without a gender no gender chosen and OK greyed. The form is still the tutorial's, which
    /// neither the back key nor a tap outside closes, and what is chosen after it is what the server keeps.
    /// </summary>
    [Fact]
    public void Back_on_the_tutorial_confirmation_opens_the_form_afresh_and_the_next_choice_checks_in()
    {
        using var game = PlatformJourney.AtOptions(player => player.Status.sex = 0);
        var nickName = UserDataService.Instance.NickName;
        PlayerInfoSettingPopup.Show(null, isTutorial: true);
        game.WaitFor(ViewId.PlayerInfoSettingPopup).Tap("Input").Type("Marisol").Tap("Female").Tap("OK");
        game.WaitFor(ViewId.PlayerInfoConfirmPopup).See("Marisol").Tap("Back");
        game.WaitFor(ViewId.PlayerInfoSettingPopup).Back().TapAt(new(5)).Settle();
        var form = game.Find<PlayerInfoSettingPopup>();
        var input = form.Object.GetInChildren<TextInput>()!;
        bool Live(string label) =>
            form.Object.GetAllInChildren<CommonButtonUI>().Single(button => button.Label?.Text == label).Interactable;
        Assert.Equal(
            (ViewId.PlayerInfoSettingPopup, "", nickName, true, true, false),
            (game.ViewId, input.Text, input.Placeholder!.Text, Live("Male"), Live("Female"), Live("OK"))
        );
        game.Tap("Input").Type("Marisa").Tap("Female").Tap("OK").WaitFor(ViewId.PlayerInfoConfirmPopup).See("Marisa");
        game.Tap("OK").Until(() => OutsideServices.Current.Journal.Any(call => call.Argument == "7780"));
        Assert.Equal(
            ("Marisa", UserStatusDataEntity.SexFemale),
            game.OnServer(player => (player.Status.nickname, player.Status.sex))
        );
        game.PassDownload();
    }

    /// <summary>
    /// A name of nothing but spaces is no name, as the empty field is: the field shows again the name that OK keeps, and
    /// the confirmation's plate shows that name rather than stand empty until the server refuses it.
    /// </summary>
    [Fact]
    public void A_name_of_only_spaces_checks_in_under_the_name_the_player_has()
    {
        using var game = PlatformJourney.AtOptions(player => player.Status.sex = 0);
        var nickName = UserDataService.Instance.NickName;
        PlayerInfoSettingPopup.Show(null, isTutorial: true);
        game.WaitFor(ViewId.PlayerInfoSettingPopup).Tap("Input").Type("   ").Tap("Male");
        var input = game.Find<PlayerInfoSettingPopup>().Object.GetInChildren<TextInput>()!;
        Assert.Equal(("", nickName), (input.Text, input.Placeholder!.Text));
        game.Tap("OK").WaitFor(ViewId.PlayerInfoConfirmPopup).See(nickName).Shot("name-blank-confirm");
        game.Tap("OK").Until(() => OutsideServices.Current.Journal.Any(call => call.Argument == "7780"));
        Assert.Equal(nickName, game.OnServer(player => player.Status.nickname));
        game.PassDownload();
    }

    [Fact]
    public void The_battle_sound_popup_undoes_on_Back_and_keeps_on_OK()
    {
        using var stage = new Battles.HudStage();
        var game = stage.Game.Tap("Pause").Tap("Menu");
        BattleManager.Instance.IsSkillLogDisp = true;
        Change().Shot("battle-sound").Tap("Back").WaitFor(ViewId.BattleMenuPopup);
        Assert.Equal((0.45f, false, true), State());

        Change().Tap("OK").WaitFor(ViewId.BattleMenuPopup);
        Assert.Equal((0.5f, true, false), State());

        Game Change() =>
            game.WaitFor(ViewId.BattleMenuPopup)
                .Tap("Sound")
                .WaitFor(ViewId.SoundMenuPopup)
                .Tap(MusicSlider(game))
                .Tap("Mute", index: 2)
                .Tap("Off");

        static (float, bool, bool) State() =>
            (
                MathF.Round(Sounds.BGMVolume, 2),
                Sounds.IsVoiceMute,
                UserSaveDataService.Instance.BattleSaveData.isSkillLog
            );
    }

    [Fact]
    public void After_Download_All_nothing_is_missing_and_the_sliders_play_their_samples()
    {
        using var game = PlatformJourney.AtOptions();
        game.Tap("Others")
            .Tap("Download All")
            .Settle()
            .Shot("download-all")
            .Tap("Yes")
            .PassDownload()
            .WaitFor(ViewId.Title);
        Assert.Equal(
            0,
            FileDownloadManager.Instance.CalcResourceByteSize(
                FileDownloadManager.DownloadType.BatchDownload,
                false,
                true
            )
        );

        game.EnterFromTitle().GoTo(SceneId.Option).Tap("Settings");
        var sliders = game.Find<VolumeControls>().Object.GetAllInChildren<Slider>();
        var id = FileUtil.IntToCharaId(UserDataService.Instance.HomeChara2DId);
        game.Tap(sliders[1]).Until(() => Sounds.IsPlaying(SoundConfig.SoundType.SE, "se_dicision"));
        game.Tap(sliders[2])
            .Until(() => Sounds.IsPlaying(SoundConfig.SoundType.Voice, $"c{id}_story@vo_soundtest_c{id}"));
    }

    [Fact]
    public void The_favourite_answers_a_tap_and_is_not_interrupted_by_the_next()
    {
        using var game = PlatformJourney.AtOptions();
        var figure = game.Find<ProfileChara2D>();
        game.Until(() => figure.IsLoaded).Wait(1f);
        var middle = UIGeometry.VisibleScreenRect(figure.chara2d.View.Object).Center;
        // What comes of a tap is a voice, which the tap check does not hear: the journey presses and listens itself. The
        // next click comes at once, held as a player holds it, while the shortest of lines still sounds.
        var line = game.Hold(middle, 0f).Until(() => figure.IsPlayingVoice).Step().Find<ProfileChara2D>().playingVoice;
        Assert.True(Sounds.IsPlaying(SoundConfig.SoundType.Voice, line));

        var interval = figure.voiceInterval;
        game.Hold(middle, Game.WindowTapSeconds);
        Assert.Equal((line, true), (figure.playingVoice, figure.voiceInterval < interval));
    }

    [Fact]
    public void Linking_an_account_opens_the_browser_and_starts_over()
    {
        using var game = PlatformJourney.AtOptions();
        game.Tap("Others")
            .Wait(0.3f)
            .Shot("options-others")
            .Tap("Glimmerfen ID")
            .WaitFor(ViewId.GlimmerfenAccountPopup);
        game.Shot("account-link").Tap("Link").Until(() => ApplicationManager.Instance.IsRunSoftwareReset);
        Assert.Contains("/account-link", Assert.Single(LinkOpener.Current.Opened));
        game.Until(() => !ApplicationManager.Instance.IsRunSoftwareReset);
    }

    /// <summary>The page that each link of the Others tab shows, and words of it.</summary>
    public static TheoryData<string, string> Pages =>
        new()
        {
            { "Help", "Help" },
            { "Contact Us", "Contact Us" },
            { "Latest Posts", "The front desk" },
            { "Terms of Service", "Terms of Service" },
            { "Privacy Policy", "Privacy Policy" },
            { "Licences", "Licences" },
        };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_link_of_the_Others_tab_shows_its_page_even_where_no_browser_starts(string link, string words)
    {
        using var game = PlatformJourney.AtOptions();
        LinkOpener.Current.Browser = _ => false;
        game.Tap("Others").Tap(link).WaitFor(ViewId.WebPopup).See(words);
        Assert.Equal(link, game.Find<WebViewPopup>().Title);
        game.Settle().Shot($"options-page-{link.ToLowerInvariant().Replace(' ', '-')}");
    }

    [Fact]
    public void Latest_Posts_goes_to_the_browser_where_one_starts()
    {
        using var game = PlatformJourney.AtOptions();
        game.Tap("Others").Tap("Latest Posts").Wait(1f);
        Assert.Equal(
            (NetworkEnvironment.WebURL + "/posts", ViewId.Option),
            (Assert.Single(LinkOpener.Current.Opened), game.ViewId)
        );
    }

    [Fact]
    public void A_repair_throws_the_downloads_away_and_ends_at_the_title()
    {
        using var game = PlatformJourney.AtOptions();
        var stray = Path.Combine(FileUtil.GetDownloadRootPath(), "stray");
        File.WriteAllText(stray, "");
        game.Tap("Others").Tap("Repair Data").Tap("No").WaitFor(ViewId.Option);
        Assert.True(File.Exists(stray));

        game.Tap("Repair Data").Tap("Yes").PassDownload().WaitFor(ViewId.Title);
        Assert.False(File.Exists(stray));
        game.EnterFromTitle().AssertMatchesServer();
    }

    static Slider MusicSlider(Game game) => game.Find<VolumeControls>().Object.GetAllInChildren<Slider>()[0];
}
