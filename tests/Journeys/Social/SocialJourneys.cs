using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Social;

public sealed class SocialJourneys
{
    static ChatManager Chat => ChatManager.Instance;

    static bool IsLogged(string body) =>
        Chat.ChatLogs.Exists(message => message is ChatManager.GameChatMessage post && post.Body == body);

    static Game OpenChat(Game game) => game.Tap("Menu").Tap("Chat").WaitFor(ViewId.GameChat);

    static string Typed(Game game) => game.Named("ChatInput").First().GetInChildren<TextInput>()!.Text;

    static Game Post(Game game, string text) => game.Tap("ChatInput").Type(text).Tap("Send");

    [Fact]
    public void A_post_shows_once_a_second_waits_out_the_cool_down_and_a_filtered_one_vanishes()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);

        Post(game, "Hello there").Wait(4).See("Hello there").Shot("chat");
        // The player's own line names their rank, as everyone else's does.
        var own = game
            .World.FindComponents<ChatMessageController>()
            .Single(line => line.IsOwn && line.Text == "Hello there");
        var rank = UserDataService.Instance.UserStatusData.rank_id;
        Assert.Contains(own.Object.GetAllInChildren<Label>(), label =>
            label.Text.Contains($"Rank {rank}", StringComparison.Ordinal)
        );
        Assert.Single(Chat.ChatLogs, message => message is ChatManager.GameChatMessage { Body: "Hello there" });
        Assert.NotEmpty(
            Chat.ChatLogs.Single(message => message is ChatManager.GameChatMessage { Body: "Hello there" }).Key
        );

        // A refused post keeps what was typed, and Send takes it once the wait is over.
        Post(game, "Hello again").See("You can post again in");
        Assert.False(IsLogged("Hello again"));
        Assert.Equal("Hello again", Typed(game));
        game.Wait(ChatManager.POST_LIMIT_TIME).Tap("Send").Wait(4);
        Assert.True(IsLogged("Hello again"));
        Assert.Equal("", Typed(game));

        game.Wait(ChatManager.POST_LIMIT_TIME);
        Post(game, "what an idiot").See("Your message has words that are not allowed.").Tap("OK");
        game.Wait(1);
        Assert.False(IsLogged("what an idiot"));
        Assert.False(game.Shows("what an idiot"));

        // Left alone, the room hears from someone else, and the home ticker carries it across.
        game.Tap("Close").GoHome();
        var seen = Chat.ChatLogs.Count;
        game.Until(() => Chat.ChatLogs.Count > seen, seconds: 120);
        var news = Chat.ChatLogs[^1];
        Assert.NotEqual(UserDataService.Instance.UserStatusData.id, news.Sender);
        game.See(news.NickName, seconds: 5).Wait(0.3f).Shot("home-ticker");
    }

    [Fact]
    public void A_post_opens_its_author_from_the_icon_alone_and_a_system_line_from_anywhere_on_it()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Until(() => Chat.ChatLogs.Count > 0);
        var card = UserCardDataService
            .Instance.GetList()[0]
            .card_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.OnServer(player =>
        {
            var other = player.Call.Others.First(other => other.IsSimulated);
            ChatRooms.Say(other, 1, card, ChatManager.ChatType.CardGet);
            ChatRooms.Say(other, 1, "Evening, all");
        });
        OpenChat(game).See("Evening, all", seconds: 5).Wait(1);
        ChatMessageController Line(Func<ChatMessageController, bool> which) =>
            game
                .World.FindComponents<ChatMessageController>()
                .Last(line => line.Object.ActiveInHierarchy && which(line));
        var post = Line(line => line.Text == "Evening, all");

        // The name and the words of a post are text: a tap on them finds no button, and the harness fails one that
        // looks ready and does nothing.
        foreach (var label in post.Object.GetAllInChildren<Label>().Where(label => label.Text.Length > 0))
            Assert.Null(label.Object.GetInParent<Control>());
        game.Tap(post.Object.SelfAndDescendants().First(item => item.Name == "Author"))
            .WaitFor(ViewId.ChatUserPopup)
            .Tap("Close")
            .WaitFor(ViewId.GameChat);

        var system = Line(line => line.PostType == ChatManager.POST_TYPE_SYSTEM);
        game.Tap(system.Object.GetAllInChildren<Label>().Last(label => label.Text.Length > 0).Object)
            .WaitFor(ViewId.ChatUserPopup);
    }

    [Fact]
    public void After_a_change_of_name_the_players_own_lines_carry_the_new_name()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            player.Grant(Goods.Item(ItemID.PlayerInfoUpdateTicket, 1))
        );
        game.Until(() => Chat.ChatLogs.Count > 0);
        var before = UserDataService.Instance.UserStatusData.nickname;
        OpenChat(game);
        Post(game, "Before the change").Wait(4).See("Before the change");
        game.Tap("Close").Wait(1);

        game.GoTo(SceneId.Option)
            .Tap("Change")
            .Tap("Yes")
            .Tap("Input")
            .Type("Skylark")
            .Tap("OK")
            .WaitFor(ViewId.PlayerInfoConfirmPopup)
            .Tap("OK")
            .WaitFor(ViewId.Option)
            .See("Skylark")
            .Wait(ChatManager.POST_LIMIT_TIME);
        OpenChat(game);
        Post(game, "After the change").Wait(4).See("After the change");
        var headers = game
            .World.FindComponents<ChatMessageController>()
            .Where(line => line.IsOwn)
            .Select(line => string.Join(" ", line.Object.GetAllInChildren<Label>().Select(label => label.Text)))
            .ToList();
        Assert.Equal(2, headers.Count(header => header.Contains("change", StringComparison.Ordinal)));
        Assert.All(headers, header => Assert.Contains("Skylark", header, StringComparison.Ordinal));
        Assert.DoesNotContain(headers, header => header.Contains(before, StringComparison.Ordinal));
    }

    /// <summary>In a squarer window the line is set larger in the frame's units, so there it runs where it shrinks in a wider one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_long_line_in_the_home_ticker_reads_at_the_least_size_and_rests_on_whole_letters_before_and_after_its_run(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height)).GoHome();
        game.Until(() => Chat.ChatLogs.Count > 0);
        var ticker = game.Find<MiniChat>();
        var line = ticker.Object.GetAllInChildren<Travelling>(includeInactive: true).Single()!;
        var text = line.Object.Get<Label>()!;
        // A post a little too long for the frame, which a wider window shrinks to fit, and one that must run.
        (string Body, bool MustRun)[] posts =
        [
            ("The lantern boats sail at dusk, meet me there", false),
            ("Remember to spend your stamina before bed, or the tide takes the rest of it away", true),
        ];
        foreach (var (body, mustRun) in posts)
        {
            game.OnServer(player => ChatRooms.Say(player.Call.Others.First(other => other.IsSimulated), 1, body));
            game.Until(() => line.IsResting && text.Text.Contains(body, StringComparison.Ordinal), seconds: 10);
            var pixels = text.ShownSize * UIGeometry.ScreenRect(text.Object).Height / text.Object.Rect.Size.Y;
            Assert.True(pixels >= CommonTextUI.LeastSize - 0.01f, $"\"{body}\" is set at {pixels} px.");
            var start = line.Object.Rect.AnchoredPosition.X;
            game.Lint("ticker before its run");
            game.Until(() => !line.IsResting)
                .Until(() => line.IsResting || UIGeometry.GroupAlpha(line.Object) < 0.05f, seconds: 20);
            Assert.True(line.IsResting || !mustRun, $"\"{body}\" did not run.");
            if (!line.IsResting)
                continue;
            // It stops where a letter begins at the frame's edge, not a frame's run past it.
            var (run, scale) = (start - line.Object.Rect.AnchoredPosition.X, line.Object.LocalScale.X);
            Assert.True(run > 0, $"\"{body}\" did not run.");
            Assert.Contains(text.Text.Index(), letter =>
                Math.Abs((text.PositionOf(letter.Index).X - text.PositionOf(0).X) * scale - run) < 0.01f
            );
            game.Shot($"home-ticker-run-{width}").Lint("ticker after its run");
        }
    }

    /// <summary>
    /// A line too long for the ticker, by a few letters or by far, a post or the room's news, runs to show its end and
    /// rests there before it sinks away. Its speaker's name reads whole in every frame that the line is read: it neither
    /// runs off with the words, leaving them nobody's, nor is cut by the frame to its last letters; and the words beside
    /// it rest on the start of a word, not on the last letters of one, after a mark that tells that the line began before
    /// them: the gap alone read as if the words beside the name were all that was said.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_line_that_runs_in_the_ticker_keeps_its_speaker_whole_and_rests_on_whole_words(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720)).GoHome();
        game.Until(() => Chat.ChatLogs.Count > 0);
        var ticker = game.Find<MiniChat>();
        var line = ticker.Object.GetAllInChildren<Travelling>(includeInactive: true).Single()!;
        var text = line.Object.Get<Label>()!;
        var nickname = game.OnServer(player => player.Call.Others.First(other => other.IsSimulated).Status.nickname);
        var (scale, firstRead) = (1f, "");
        float Overflow() => text.PreferredWidth * scale - line.Object.Parent!.Rect.Size.X;

        // Follows a line from its first rest until it has sunk away, and looks at where it rested last.
        void Follow(string shown, string speaker, ChatManager.ChatType type, string body)
        {
            var shot = false;
            game.OnServer(player => ChatRooms.Say(player.Call.Others.First(other => other.IsSimulated), 1, body, type));
            game.Until(() => line.IsResting && ticker.Line == shown, seconds: 10);
            (var start, scale, firstRead) = (
                line.Object.Rect.AnchoredPosition.X,
                line.Object.LocalScale.X,
                Read(ticker)
            );
            Assert.False(ShowsCut(ticker), $"\"{firstRead}\" is marked as cut before it has run.");
            var (farthest, lastRest, lastRead, lastCut) = (0f, 0f, firstRead, (Kept: false, Marked: false));
            game.Until(
                () =>
                {
                    var run = start - line.Object.Rect.AnchoredPosition.X;
                    farthest = Math.Max(farthest, run);
                    if (UIGeometry.GroupAlpha(line.Object) > 0.9f && Read(ticker) is var read)
                    {
                        Assert.True(
                            read.StartsWith(speaker, StringComparison.Ordinal),
                            $"The ticker reads \"{read}\"."
                        );
                        if (line.IsResting)
                            (lastRest, lastRead, lastCut) = (
                                run,
                                read,
                                (SpeakerGap(ticker) is not null, ShowsCut(ticker))
                            );
                        if (SpeakerGap(ticker) is { } gap)
                            Assert.True(
                                gap >= LeastSpeakerGap,
                                $"\"{read}\" runs out from under its speaker's name {gap} px after it."
                            );
                    }
                    // Once at rest after its run, as it stands longest.
                    if (line.IsResting && run > 0 && !shot)
                        (shot, _) = (true, game.Shot($"home-ticker-{type}-{body.Length}-{width}"));
                    return ticker.Line != shown || UIGeometry.GroupAlpha(line.Object) < 0.05f;
                },
                seconds: 30
            );
            Assert.True(
                farthest >= Overflow() - 0.01f,
                $"\"{shown}\" ran {farthest}, short of its end {Overflow()} on."
            );
            Assert.Equal(farthest, lastRest, 0.01f);
            Assert.True(
                lastCut.Marked == (lastCut.Kept && lastRest > 0),
                $"\"{lastRead}\" rests {(lastCut.Marked ? "marked" : "unmarked")} as cut after its speaker's name."
            );
            var words = lastRead[speaker.Length..];
            Assert.True(
                shown.EndsWith(words, StringComparison.Ordinal)
                    && shown[^(words.Length + 1)] == ' '
                    && words.Count(letter => letter == ']') <= words.Count(letter => letter == '['),
                $"\"{shown}\" rests on \"{lastRead}\"."
            );
        }

        const string Long = "Remember to spend your stamina before bed, or the tide takes the rest of it away";
        Follow($"{nickname}: {Long}", $"{nickname}: ", ChatManager.ChatType.Message, Long);
        Assert.True(Overflow() > 0, "The long line fits the ticker.");

        // The same post cut to run a few letters past the frame, fewer than its speaker's name holds.
        // It rested cut short after a whole word, so what fits reaches to the next word's end at most.
        var fits = Long.IndexOf(' ', firstRead.Length - nickname.Length - 2);
        var shortBody = Long[..(fits + 7)].TrimEnd();
        Follow($"{nickname}: {shortBody}", $"{nickname}: ", ChatManager.ChatType.Message, shortBody);
        Assert.True(Overflow() > 0, "The short line fits the ticker.");

        var card = UserCardDataService
            .Instance.GetList()[0]
            .card_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Follow(ChatUtility.SetCardGetMessage(nickname, card)!, $"{nickname} ", ChatManager.ChatType.CardGet, card);
    }

    /// <summary>The least clear room, in pixels, between a kept name's last letter and the edge its words run out from.</summary>
    const float LeastSpeakerGap = 12;

    /// <summary>Whether the ticker draws the mark that stands for words run in under a kept speaker's name.</summary>
    static bool ShowsCut(MiniChat ticker) =>
        DrawnGraphic
            .OnScreen()
            .Any(shown =>
                shown.Alpha > 0.05f
                && shown.Graphic is Label { Text: "\u2026" } label
                && label.Object.IsWithin(ticker.Object)
                && !shown.InkRect().IsEmpty
            );

    /// <summary>
    /// How far past the ink of a kept speaker's name the running words come into view, or nothing where the name runs with
    /// its words.
    /// </summary>
    static float? SpeakerGap(MiniChat ticker)
    {
        var labels = ticker.Object.GetAllInChildren<Label>().Where(label => label.Text.Length > 1).ToList();
        var seen = DrawnGraphic
            .OnScreen()
            .Where(shown => shown.Alpha > 0.05f && shown.Graphic is Label label && labels.Contains(label))
            .ToList();
        if (seen.Count < 2)
            return null;
        var (name, words) = seen[0].Clip.X < seen[1].Clip.X ? (seen[0], seen[1]) : (seen[1], seen[0]);
        var ink = name.GlyphRects()!.Where(glyph => !glyph.IsEmpty).Max(glyph => glyph.XMax);
        return words.Clip.X - ink;
    }

    /// <summary>
    /// What the ticker shows whole of its line, left to right: the letters that its frame leaves wholly in view, with the
    /// spaces between them.
    /// </summary>
    static string Read(MiniChat ticker)
    {
        // A letter's box runs a pixel or two past its ink.
        const float GlyphBleed = 2;
        var labels = ticker.Object.GetAllInChildren<Label>().Where(label => label.Text.Length > 1).ToHashSet();
        List<(float X, char Letter)> letters = [];
        foreach (var seen in DrawnGraphic.OnScreen())
        {
            if (seen.Graphic is not Label label || !labels.Contains(label) || seen.Alpha <= 0.05f)
                continue;
            var (glyphs, after) = (seen.GlyphRects()!, float.NaN);
            for (var index = 0; index < glyphs.Count && index < label.Text.Length; index++)
            {
                var glyph = glyphs[index];
                if (glyph.IsEmpty)
                {
                    // A space stands where the letter before it ends, when that letter is in view.
                    if (!float.IsNaN(after))
                        letters.Add((after, ' '));
                    after = float.NaN;
                }
                else if (glyph.X >= seen.Clip.X - GlyphBleed && glyph.XMax <= seen.Clip.XMax + GlyphBleed)
                {
                    letters.Add((glyph.X, label.Text[index]));
                    after = glyph.XMax;
                }
                else
                    after = float.NaN;
            }
        }
        return string.Concat(letters.OrderBy(letter => letter.X).Select(letter => letter.Letter));
    }

    [Fact]
    public void The_rooms_news_writes_titles_levels_and_classes_as_the_game_screens_do()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = MasterCardDataService.Instance.GetMasterCardDataEntity(
            UserCardDataService.Instance.GetList()[0].card_id
        )!;
        var (id, title) = (card.id.ToString(System.Globalization.CultureInfo.InvariantCulture), card.str_name);
        var rarity = MasterTextDataService.Instance.Get($"COMMON_RARITY_{card.card_rarity_id}");
        var top = MasterCardRarityDataService.Instance.GetCardRarityMaxLevel(card.card_rarity_id);

        Assert.Equal($"Tern welcomed [{title}], a {rarity} guest!", ChatUtility.SetCardGetMessage("Tern", id));
        Assert.Equal($"Tern raised [{title}] to Lv. {top}!", ChatUtility.SetCardMaxLevelMessage("Tern", id));
        // A grade's numeral right before a "!" read as a second "!" ("promoted to Hero !!").
        Assert.Equal("Tern was promoted to Knight I in the arena.", ChatUtility.SetArenaPromotionMessage("Tern", "31"));
    }

    [Fact]
    public void Changing_room_brings_its_last_ten_and_a_full_room_keeps_the_player_where_they_are()
    {
        using var game = Game.Start(Preset.Veteran);
        var busy = game.OnServer(player =>
        {
            var regulars = player.Call.Others.Where(other => other.IsSimulated).ToList();
            for (var line = 1; line <= 12; line++)
                ChatRooms.Say(regulars[line % regulars.Count], 7, $"Room seven, line {line}");
            foreach (var regular in regulars)
                regular.State<ChatSeat>().Room = 9;
            return regulars.Count;
        });
        for (var guest = busy; guest < 100; guest++)
        {
            var key = game.Server.CreatePlayer(Preset.AfterTutorial);
            game.Server.WithPlayer(key, player => player.State<ChatSeat>().Room = 9);
        }
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);

        ChangeRoom(game, "7").Until(() => Chat.Channel == "7").Wait(3).See("Room seven, line 12");
        Assert.Equal(
            [.. Enumerable.Range(3, 10).Select(line => $"Room seven, line {line}")],
            Chat.ChatLogs.OfType<ChatManager.GameChatMessage>().Select(post => post.Body).Take(10)
        );
        Assert.False(game.Shows("Room seven, line 2"));
        game.Shot("chat-room-seven");

        ChangeRoom(game, "9").See("Room 9 is full.").Tap("OK").Wait(3);
        Assert.Equal("7", Chat.Channel);
        game.See("Room seven, line 12");

        // A blocked author stays hidden after a restart, until unblocked.
        game.Tap("Author").Tap("Block").Tap("Yes").WaitFor(ViewId.GameChat);
        var blocked = game.OnServer(player => player.State<BlockList>().UserIds.Single());
        var hidden = Chat.ChatLogs.OfType<ChatManager.GameChatMessage>().First(post => post.Sender == blocked).Body;
        Assert.False(game.Shows(hidden));

        game.Restart();
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game).Wait(3);
        Assert.Equal("7", Chat.Channel);
        Assert.False(game.Shows(hidden));
        game.Tap("Block List").Wait(1).Shot("chat-block-list").Tap("Unblock").See("You have not blocked anyone.");
        game.Tap("Room Chat").See(hidden);
    }

    /// <summary>
    /// A line of the room's usual length, as "Pip was promoted to Knight II in the arena.", rests whole in the home's
    /// ticker at both shapes: at 4:3 its words are at the least size and cannot shrink to fit.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_usual_line_rests_whole_in_the_home_ticker(int width)
    {
        const int UsualLength = 43;
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var ticker = game.Find<MiniChat>();
        var said = "";
        game.OnServer(player =>
        {
            var regular = player.Call.Others.First(other => other.IsSimulated);
            var body = "The lanterns are lit along the quay again tonight, friends";
            said = body[..(UsualLength - regular.Status.nickname.Length - 2)];
            ChatRooms.Say(regular, 1, said);
        });
        Label? Line() =>
            ticker
                .Object.GetAllInChildren<Label>()
                .FirstOrDefault(label => label.Text.EndsWith(said, StringComparison.Ordinal) && said.Length > 0);
        game.Until(() => Line() is not null && UIGeometry.GroupAlpha(Line()!.Object) > 0.99f, seconds: 10).Wait(0.5f);
        game.Shot($"home-ticker-usual-{width}");
        var ink = DrawnGraphic.OnScreen().Single(item => item.Graphic == Line()).InkRect();
        // A glyph's ink may stand a fraction of a pixel out of its box's start.
        var room = UIGeometry.ScreenRect(Line()!.Object.Parent!);
        Assert.True(
            ink.X > room.X - 1 && ink.XMax < room.XMax,
            $"The line's ink {ink} runs out of the ticker's {room}."
        );
    }

    /// <summary>
    /// One who reads older lines keeps them where they are as new ones arrive, so that a tap on a face takes the player it
    /// shows; one at the newest line sees each new one come into view.
    /// </summary>
    [Fact]
    public void A_new_line_leaves_a_reader_of_older_lines_in_place_and_follows_one_at_the_newest()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);
        var list = game.Find<ChatMessageWindowController>();
        var scroll = list.Object.GetInChildren<ScrollView>()!;
        var line = 0;
        void Say(int count) => line = SayLines(game, line, count);
        ChatMessageController? Entry(string text) => list.Entries.LastOrDefault(entry => entry.Text == text);

        Say(30);
        game.Until(() => Entry("Line 30") is not null).Wait(0.5f);
        Assert.True(scroll.Beyond(horizontal: false).After < 1, "The room does not open on its newest line.");

        scroll.NormalizedY = 0.5f;
        game.Wait(0.5f);
        var read = list.Entries.First(entry => UIGeometry.VisibleScreenRect(entry.Object).Height > 0);
        var place = UIGeometry.ScreenRect(read.Object);
        Say(3);
        game.Until(() => Entry("Line 33") is not null).Wait(0.5f);
        Assert.Equal(place, UIGeometry.ScreenRect(read.Object));

        scroll.NormalizedY = 0;
        game.Wait(0.5f);
        Say(1);
        game.Until(() => Entry("Line 34") is not null).Wait(0.5f);
        Assert.True(scroll.Beyond(horizontal: false).After < 1, "The newest line is left out of view.");
    }

    /// <summary>
    /// The cool-down's word keeps off the field and Send that the player has just used, though a full log leaves it no
    /// height clear of words and each row's picture is a button too.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_cool_down_keeps_off_the_field_and_Send_over_a_full_log(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);
        var list = game.Find<ChatMessageWindowController>();
        SayLines(game, 0, 30);
        game.Until(() => list.Entries.Any(entry => entry.Text == "Line 30")).Wait(0.5f);
        Post(game, "Hello there").Wait(1);
        Post(game, "Hello again").See("You can post again in").Wait(0.3f).Shot($"chat-cool-down-{width}");
        var toast = UIGeometry.ScreenRect(game.Find<ToastNotification>().Object);
        foreach (var used in new[] { game.Named("ChatInput").First(), game.Named("Send").First() })
            Assert.False(
                toast.Overlaps(UIGeometry.VisibleScreenRect(used)),
                $"The cool-down at {toast} lies on {used.Name} at {UIGeometry.VisibleScreenRect(used)}."
            );
    }

    /// <summary>A regular of room 1 says "Line N" for the next count numbers after the last said; gives the last.</summary>
    static int SayLines(Game game, int last, int count) =>
        game.OnServer(player =>
        {
            var regular = player.Call.Others.First(other => other.IsSimulated);
            for (var said = 0; said < count; said++)
                ChatRooms.Say(regular, 1, $"Line {++last}");
            return last;
        });

    /// <summary>
    /// One who has flung the list back to older lines and sends a line sees it at once at the end of the list, whole,
    /// rather than a list that stands still as though nothing was sent; a line from someone else after it follows too.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_line_sent_while_reading_older_ones_takes_the_list_to_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);
        var list = game.Find<ChatMessageWindowController>();
        var scroll = list.Object.GetInChildren<ScrollView>()!;
        var line = SayLines(game, 0, 30);
        game.Until(() => list.Entries.Any(entry => entry.Text == "Line 30")).Wait(0.5f);

        var area = UIGeometry.ScreenRect(scroll.Object);
        game.Drag(area.Center + new Vector2(0, area.Height * 0.4f), area.Center - new Vector2(0, area.Height * 0.4f));
        Assert.True(scroll.Beyond(horizontal: false).After > 80, "The list was not taken back to older lines.");
        const string sent = "Reading back, and hello to all";
        Post(game, sent).Wait(1);
        var own = list.Entries.Single(entry => entry.IsOwn && entry.Text == sent);
        Assert.Equal(UIGeometry.ScreenRect(own.Object), UIGeometry.VisibleScreenRect(own.Object));
        game.Shot($"chat-sent-while-reading-{width}");

        SayLines(game, line, 1);
        game.Until(() => list.Entries[^1].Text == $"Line {line + 1}").Wait(0.5f);
        Assert.True(scroll.Beyond(horizontal: false).After < 1, "The line after one's own is left out of view.");
    }

    [Fact]
    public void A_long_evening_keeps_the_list_at_201_entries_by_reusing_the_oldest()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);
        var list = game.Find<ChatMessageWindowController>();
        var line = 0;
        while (line < 230)
        {
            game.OnServer(player =>
            {
                var regular = player.Call.Others.First(other => other.IsSimulated);
                for (var batch = 0; batch < 10; batch++)
                    ChatRooms.Say(regular, 1, $"Line {++line}");
            });
            game.Wait(2.5f);
        }
        game.Until(() => game.Shows("Line 230"));
        Assert.Equal(ChatMessageWindowController.ChatLogMax + 1, list.Entries.Count);
        Assert.Equal(list.Entries.Count, list.Entries.Select(entry => entry.Object).Distinct().Count());
        Assert.Equal("Line 230", list.Entries[^1].Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_visit_to_a_party_of_any_size_shows_at_most_five_and_gives_the_screen_back(int cards)
    {
        using var game = Game.Start(Preset.Veteran);
        var other = game.OnServer(player => player.Call.Others.First(other => other.IsSimulated).Id);
        game.Interfere = (call, answer) =>
        {
            if (!call.Url.Contains("/user/search"))
                return new(answer);
            var envelope = System.Text.Json.Nodes.JsonNode.Parse(answer.Text)!;
            envelope["data"]!["other_user"]!["room_id"] = 12;
            var deck = envelope["data"]!["other_user"]!["deck_card_info_list"]!.AsArray();
            var first = deck[0]!.ToJsonString();
            deck.Clear();
            for (var card = 0; card < cards; card++)
                deck.Add(System.Text.Json.Nodes.JsonNode.Parse(first));
            return new(answer with { Body = System.Text.Encoding.UTF8.GetBytes(envelope.ToJsonString()) });
        };
        game.GoTo(SceneId.VisitUser, new VisitUserView.TakeOverParameter(other)).WaitFor(ViewId.VisitUser);
        game.Until(() => !game.Find<VisitUserView>().isLoadingModel).Wait(1);
        // The room button names the visited player's chat room in words, not by a bare abbreviation.
        game.See("12 Room").Tap("Room").Tap("No").WaitFor(ViewId.VisitUser);
    }

    /// <summary>
    /// A visited player's models stand whole in their picture at both shapes: the screen scales as a whole at 4:3, and
    /// a picture that zoomed in on top of that cut them at the knees and stood them on one another. No member's weapon
    /// lies in front of a neighbour's head. The row comes on in one frame, and every hair tip and hat stands below the
    /// player's bar through the idle pose: the tallest were cut flat by the bar, and the last came on well after the rest.
    /// They stand on a floor, each over its shadow.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_visited_decks_models_stand_whole_in_their_picture(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var other = game.OnServer(player => player.Call.Others.First(other => other.IsSimulated).Id);
        game.GoTo(SceneId.VisitUser, new VisitUserView.TakeOverParameter(other)).WaitFor(ViewId.VisitUser);
        var screen = game.Find<VisitUserView>();
        var cameOn = new Dictionary<OutgameCharacterModelController, int>();
        var frame = 0;
        game.Until(() =>
        {
            frame++;
            foreach (var model in screen.Models)
                if (model.TransformForModel is { ActiveInHierarchy: true, Layer: var layer } && layer == Layers.Default)
                    cameOn.TryAdd(model, frame);
            return !screen.isLoadingModel;
        });
        Assert.Equal(screen.Models.Count, cameOn.Count);
        Assert.Single(cameOn.Values.Distinct());
        var bar = UIGeometry.ScreenRect(screen.PlayerBar).Y;
        for (var pose = 0; pose < 3; pose++, game.Wait(0.5f))
        {
            foreach (var model in screen.Models)
            {
                var top = Drawn(screen, model.TransformForModel!).YMax;
                Assert.True(top < bar, $"{model.Object.Path}'s top at {top} reaches the player's bar at {bar}");
            }
            // Each stands apart from the next, bow, blade and ponytail included.
            var row = screen.Models.Select(model => Drawn(screen, model.TransformForModel!)).OrderBy(box => box.X);
            foreach (var (left, right) in row.Zip(row.Skip(1)))
                Assert.True(left.XMax < right.X, $"A member reaching to {left.XMax} meets the next at {right.X}.");
        }
        game.Wait(1).Shot($"visit-{width}");
        // Each member stands on the lobby's floor, over a shadow of its own: they stood on the night sky over the harbour.
        var floor = UIGeometry.ScreenRect(screen.Floor);
        foreach (var model in screen.Models)
        {
            var body = Drawn(screen, model.TransformForModel!);
            Assert.True(floor.YMax > body.Y + Theme.Gap, $"{model.Object.Path}'s feet at {body.Y} stand off the floor");
            Assert.Contains(screen.Shadows, shadow =>
                shadow.Object.ActiveInHierarchy
                && UIGeometry.ScreenRect(shadow.Object) is var pool
                && pool.Center.X > body.X
                && pool.Center.X < body.XMax
                && body.Y > pool.Y
                && body.Y < pool.YMax
            );
        }
        var models = game.World.FindComponents<OutgameCharacterModelController>();
        Assert.NotEmpty(models);
        var camera = models[0].Object.GetInParent<Camera>()!;
        // Where the meshes lie in the picture, the depth of their nearest point and that of their middle.
        (Vector2 Low, Vector2 High, float Near, float Middle) Seen(IEnumerable<MeshRenderer> meshes)
        {
            var (low, high, near, far) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue, 0f);
            foreach (var box in meshes.Select(mesh => mesh.WorldBounds))
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = camera.WorldToViewport(
                        box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1)
                    );
                    (low, high) = (Vector2.Min(low, point.AsVector2()), Vector2.Max(high, point.AsVector2()));
                    (near, far) = (Math.Min(near, point.Z), Math.Max(far, point.Z));
                }
            return (low, high, near, (near + far) / 2);
        }
        var weapons = models.SelectMany(model =>
            model
                .Object.SelfAndDescendants()
                .Where(part => part.Name.StartsWith(UnitParts.WeaponPrefix, StringComparison.Ordinal))
                .Select(weapon => (Model: model, Seen: Seen(weapon.GetAllInChildren<MeshRenderer>())))
        );
        foreach (var model in models)
        {
            var (low, high, _, _) = Seen(model.Object.GetAllInChildren<MeshRenderer>());
            var head = Seen(
                model.Object.FindDescendant(TideLark.Content.Joints.Head)!.GetAllInChildren<MeshRenderer>()
            );
            foreach (var (holder, weapon) in weapons.Where(weapon => weapon.Model != model))
                Assert.False(
                    weapon.Low.X < head.High.X
                        && head.Low.X < weapon.High.X
                        && weapon.Low.Y < head.High.Y
                        && head.Low.Y < weapon.High.Y
                        && weapon.Near < head.Middle,
                    $"{holder.Object.Path}'s weapon at {weapon} lies in front of {model.Object.Path}'s head at {head}"
                );
            // A sole's breadth of room at the foot: the boxes take in the soles' edges.
            const float Sole = 0.01f;
            Assert.True(
                low.X >= 0 && low.Y >= -Sole && high.X <= 1 && high.Y <= 1,
                $"{model.Object.Path} spans {low} to {high} of its picture"
            );
        }
    }

    /// <summary>
    /// Where a model's drawn corners show on the screen, through the visit's camera and the picture that shows its view;
    /// the screen and the viewport both count up from the bottom left.
    /// </summary>
    static Rect Drawn(VisitUserView screen, SceneObject model)
    {
        var (camera, picture) = (screen.ModelCamera!, UIGeometry.ScreenRect(screen.ModelPicture.Object));
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in model.GetAllInChildren<MeshRenderer>().Where(part => part.Object.ActiveInHierarchy))
        foreach (var vertex in part.Mesh?.Vertices ?? [])
        {
            var viewport = camera.WorldToViewport(Vector3.Transform(vertex.Position, part.Object.LocalToWorld));
            var point = picture.Min + viewport.AsVector2() * picture.Size;
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return Rect.FromCorners(low, high);
    }

    [Fact]
    public void A_friend_is_removed_and_a_request_declined()
    {
        using var game = Game.Start(Preset.Veteran);
        var (friend, asker) = AFriendAndAnAsker(game);
        game.GoTo(SceneId.FriendManage).See(friend).Tap("Remove").Tap("Yes").Until(() => !game.Shows(friend));
        game.Tap("Requests").See(asker).Tap("Decline").Tap("Yes").Until(() => !game.Shows(asker));
        game.AssertMatchesServer();
        Assert.Equal(
            0,
            game.OnServer(player => player.State<Relations>().Statuses.Count(pair => pair.Value != FriendStatus.None))
        );
    }

    /// <summary>
    /// Answering the last request, by accepting or declining it, takes the badge off the Requests tab and the friend flag
    /// off the footer at once; the Friend List's badge goes on telling whether a friend can be greeted, as it did before.
    /// </summary>
    [Theory]
    [InlineData("Accept")]
    [InlineData("Decline")]
    public void Answering_the_last_request_takes_the_badge_off_the_requests_tab(string answer)
    {
        using var game = Game.Start(Preset.Veteran);
        var (friend, asker) = AFriendAndAnAsker(game);
        game.GoTo(SceneId.FriendManage).See(friend).Tap("Requests").See(asker);
        Assert.Equal(["Friend List", "Requests"], BadgedTabs(game));

        game.Tap(answer).Tap("Yes").Until(() => !game.Shows(asker)).Wait(1);
        Assert.Equal(["Friend List"], BadgedTabs(game));
        Assert.False(BadgeManager.Instance.FriendVisible);
    }

    /// <summary>Makes one player a friend and has another ask to be one; gives their names.</summary>
    static (string Friend, string Asker) AFriendAndAnAsker(Game game) =>
        game.OnServer(player =>
        {
            var regulars = player.Call.Others.Where(other => other.IsSimulated).Take(2).ToList();
            player.Relate(regulars[0], FriendStatus.Friend);
            regulars[1].Relate(player, FriendStatus.Request);
            return (regulars[0].Status.nickname, regulars[1].Status.nickname);
        });

    /// <summary>The friend screen's tabs that show a badge, by their words.</summary>
    static List<string> BadgedTabs(Game game) =>
        [
            .. game
                .World.FindComponents<NotificationBadgeIcon>()
                .Where(badge =>
                    badge.Object.ActiveInHierarchy && badge.Object.IsWithin(game.Find<FriendManageView>().Object)
                )
                .Select(badge => badge.Object.Parent!.Parent!.GetInChildren<Label>()!.Text)
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// A row's "Last login" reads on one line beside a name of any length, and its buttons' words stand at one size, no
    /// smaller than the least, on the friend list's three buttons as on a request's.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_friends_row_keeps_its_login_on_one_line_and_its_buttons_words_at_one_size(int width)
    {
        using var game = Game.Start(Preset.Veteran).Shape(width, 720);
        var (friend, asker) = AFriendAndAnAsker(game);
        game.GoTo(SceneId.FriendManage).See(friend).Settle().Shot($"friend-list-row-{width}");
        AssertRowsRead(game, 3);
        game.Tap("Requests").See(asker).Settle().Shot($"friend-request-row-{width}");
        AssertRowsRead(game, 3);
    }

    /// <summary>
    /// A friend's time since their last login is counted to now when the list is shown again after another screen: back
    /// from the chat, a friend at "0m ago" once stayed so for minutes.
    /// </summary>
    [Fact]
    public void A_friends_last_login_counts_on_when_the_list_is_shown_again()
    {
        using var game = Game.Start(Preset.Veteran);
        var friend = game.OnServer(player =>
        {
            var regular = player.Call.Others.First(other => other.IsSimulated);
            player.Relate(regular, FriendStatus.Friend);
            return regular.Status.nickname;
        });
        string Login() =>
            game
                .World.FindComponents<FriendScrollItem>()
                .Single(row => row.Object.ActiveInHierarchy && row.UserName == friend)
                .Date;
        game.GoTo(SceneId.FriendManage).See(friend).Settle();
        Assert.Equal(FriendScrollItem.LoginText(0, 0, 0), Login());
        OpenChat(game).SkipTime(TimeSpan.FromMinutes(3)).Back().WaitFor(ViewId.FriendManage).See(friend).Settle();
        Assert.Equal(FriendScrollItem.LoginText(0, 0, 3), Login());
    }

    static void AssertRowsRead(Game game, int buttons)
    {
        var row = game.World.FindComponents<FriendScrollItem>().Single(item => item.Object.ActiveInHierarchy);
        var texts = row.Object.GetAllInChildren<CommonTextUI>();
        Assert.Equal(1, texts.Single(text => text.LabelId == "FRIEND_MANAGE_LOGIN").Block.LineCount);
        var words = row
            .Object.GetAllInChildren<CommonButtonUI>()
            .Where(button => button.Label is not null)
            .Select(button => button.Label!.ShownSize)
            .ToList();
        Assert.Equal(buttons, words.Count);
        Assert.Single(words.Distinct());
        Assert.True(words[0] * Math.Min(1, Display.PixelsPerUnit) >= CommonTextUI.LeastSize - 0.01f);
    }

    static Game ChangeRoom(Game game, string room)
    {
        game.Tap("RoomNumber");
        for (var digit = 0; digit < 6; digit++)
            UserInput.SendKey(InputKey.Backspace);
        game.Step().Type(room);
        UserInput.SendKey(InputKey.Enter);
        return game.Step();
    }

    [Fact]
    public void A_room_that_shows_nothing_says_so_until_a_post()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Until(() => Chat.ChatLogs.Count > 0);
        OpenChat(game);
        // A quiet room holds one notice of the house; with its author blocked, nothing is left to show.
        ChangeRoom(game, "8642").Until(() => Chat.Channel == "8642").Wait(3);
        Assert.False(game.Shows("Nothing has been said"));
        game.Tap("Author").Tap("Block").Tap("Yes").WaitFor(ViewId.GameChat);
        game.See("Nothing has been said in this room yet.").Lint("an empty room").Shot("chat-empty-room");

        Post(game, "Anyone about?").Wait(4).See("Anyone about?");
        Assert.False(game.Shows("Nothing has been said"));

        // The room field takes digits alone, so a stray letter never turns a room number into one that is dropped.
        ChangeRoom(game, "x9999999").Until(() => Chat.Channel == "999999").See("999999");
    }

    [Fact]
    public void Empty_friend_lists_say_why_they_are_empty()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.FriendManage).See("0/").See("No friends yet").Wait(1).Shot("friends-none");
        game.Tap("Requests").See("No requests have reached you.").Tap("Sent").See("None of your requests");
    }

    /// <summary>
    /// Search looks ready only once there is an id to look for; a share that could not go anywhere says so, where one
    /// that reached a browser leaves the screen as it was.
    /// </summary>
    [Fact]
    public void Find_by_id_and_the_invitation_answer_every_tap()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.FriendManage).Tap("Requests").Tap("Find by ID").Wait(1).Shot("friend-search-empty");
        Assert.False(game.LooksReady("Search"));
        game.Tap("Player ID").Type("1");
        Assert.True(game.LooksReady("Search"));

        game.Tap("Invite").Wait(1).Tap("Twitter").Wait(1);
        Assert.False(game.Shows("Could Not Share"));
        LinkOpener.Current.Browser = _ => false;
        game.Tap("Twitter").See("No browser could be opened").Shot("invite-no-browser").Tap("OK");
        game.Tap("Facebook").See("That app is not installed.");
    }

    /// <summary>
    /// A request either way leaves the visit's apply button used; its word tells one the player sent from one the other
    /// sent, which the player answers among the received requests. A request that came to the player once read as
    /// pending, as if the player had sent it. Used or not, the button shows its one icon beside its words, not on them;
    /// used, it went with the button's own word once, and later stood on a dim brass plate that looked as if a tap might
    /// answer the request: now it is a pale label on the bar, with no plate and no grey.
    /// </summary>
    [Theory]
    [InlineData(1280, FriendStatus.None, "Add Friend")]
    [InlineData(1280, FriendStatus.Accept, "Request received")]
    [InlineData(960, FriendStatus.Accept, "Request received")]
    [InlineData(1280, FriendStatus.Request, "Request sent")]
    [InlineData(960, FriendStatus.Request, "Request sent")]
    public void A_visits_apply_button_keeps_its_icon_and_says_which_way_the_request_went(
        int width,
        FriendStatus status,
        string word
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var other = game.OnServer(player =>
        {
            var stranger = player.Call.Others.First(other =>
                other.IsSimulated && player.FriendStatusOf(other) == (int)FriendStatus.None
            );
            player.Relate(stranger, status);
            return stranger.Id;
        });
        game.GoTo(SceneId.VisitUser, new VisitUserView.TakeOverParameter(other)).WaitFor(ViewId.VisitUser);
        game.Until(() => !game.Find<VisitUserView>().isLoadingModel).Wait(1).Shot($"visit-{word}-{width}");
        game.See(word);
        Assert.False(game.Shows(status == FriendStatus.Accept ? "Request sent" : "Request received"));

        var button = Assert.Single(game.Named("FRIEND_MANAGE_BTN_ADD"));
        Assert.Equal(status == FriendStatus.None, game.LooksReady("FRIEND_MANAGE_BTN_ADD"));
        var icon = Assert.Single(button.GetAllInChildren<Image>(), image =>
            image.Object.ActiveInHierarchy && image.Sprite == Glyph.People.Sprite()
        );
        var words = Assert.Single(button.GetAllInChildren<Label>(), label => label.Object.ActiveInHierarchy);
        Assert.Equal(word, words.Text);
        var (iconRect, wordsRect) = (UIGeometry.ScreenRect(icon.Object), UIGeometry.ScreenRect(words.Object));
        Assert.True(iconRect.XMax <= wordsRect.X, $"The icon at {iconRect} lies on the words at {wordsRect}.");
        Assert.True(UIGeometry.ScreenRect(button).Contains(iconRect.Center));
        var isOpen = status == FriendStatus.None;
        Assert.Equal(isOpen, button.Require<Image>().Enabled);
        Assert.False(button.Get<AlphaGroup>()?.Grey ?? false);
    }

    /// <summary>
    /// A greeted friend's button waits for the next day alike on the friend list and on the visit: a clock before the
    /// time left, on the button, where its caption stood.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_greeted_friends_wait_reads_alike_on_the_friend_list_and_the_visit(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var friend = game.OnServer(player =>
        {
            var regular = player.Call.Others.First(other => other.IsSimulated);
            player.Relate(regular, FriendStatus.Friend);
            return regular.Status.nickname;
        });
        game.GoTo(SceneId.FriendManage).See(friend).Tap("Greet All").Tap("Yes").Tap("OK").Settle();
        var listed = WaitOn(game);
        game.Tap("Visit").WaitFor(ViewId.VisitUser).Until(() => !game.Find<VisitUserView>().isLoadingModel).Settle();
        game.Shot($"visit-greeted-{width}");
        Assert.Equal(listed, WaitOn(game));
    }

    /// <summary>The time left that the one greet button in view shows, after its clock, in place of its caption.</summary>
    static string WaitOn(Game game)
    {
        var button = Assert.Single(game.Named("COMMON_KIZUNA")).Require<CommonButtonUI>();
        Assert.False(button.Interactable);
        Assert.False(button.Label!.Object.ActiveInHierarchy, "The caption stands under the wait.");
        var clock = Assert.Single(button.Object.GetAllInChildren<Image>(), image =>
            image.Object.ActiveInHierarchy && image.Sprite == Glyph.Clock.Sprite()
        );
        var time = Assert.Single(button.Object.GetAllInChildren<Label>(), label => label.Object.ActiveInHierarchy);
        var (plate, icon, words) = (
            UIGeometry.ScreenRect(button.Object),
            UIGeometry.ScreenRect(clock.Object),
            UIGeometry.ScreenRect(time.Object)
        );
        Assert.True(icon.XMax <= words.X, $"The clock at {icon} lies on the time at {words}.");
        Assert.True(plate.Contains(icon.Center) && plate.Contains(words.Center), $"{icon} {words} off {plate}");
        Assert.Equal(button.Label.FontSize, time.FontSize);
        Assert.Matches(@"^\d+h \d+m$", time.Text);
        return time.Text;
    }

    [Fact]
    public void A_strangers_request_is_accepted_greeted_and_visited_and_a_searched_player_asked_and_withdrawn()
    {
        using var game = Game.Start(Preset.Veteran);
        Assert.False(BadgeManager.Instance.BadgeData.friendState);
        game.SkipTime(TimeSpan.FromMinutes(6)).Until(() => BadgeManager.Instance.BadgeData.friendState);

        game.GoTo(SceneId.FriendManage).Tap("Requests").Wait(1).Shot("friend-requests").Tap("Accept").Tap("Yes");
        game.Tap("Friend List")
            .Tap("Greet All")
            .Tap("Yes")
            .See("You greeted all your friends.")
            .Tap("OK")
            .Wait(1)
            .Shot("friends");
        Assert.False(game.Shows("No friends yet"));
        game.Tap("Visit").WaitFor(ViewId.VisitUser).Until(() => !game.Find<VisitUserView>().isLoadingModel).Wait(1);
        game.Shot("visit").Tap("Room").Tap("Yes").WaitFor(ViewId.GameChat);
        game.AssertMatchesServer();

        // In the friend's room, their call for help reaches the log and leaves a token keyed by them.
        var caller = game.OnServer(player =>
        {
            var friend = player.Call.Others.First(other => player.FriendStatusOf(other) == (int)FriendStatus.Friend);
            var boss = player.Call.Masters.Get<MasterRaidData>().datas.First(row => row.weight > 0);
            RaidCalls.Call(friend, RaidSightings.Open(player.Call, friend, boss), friend.State<ChatSeat>().Room);
            return friend.Id;
        });
        game.Until(() => UserDataService.Instance.RaidCallTokens.Exists(token => token.UserId == caller));
        Assert.True(BadgeManager.Instance.RaidNotEntryVisible);
        game.See("calls for help against").Wait(1).Shot("chat-raid-call");

        var (shortId, name) = game.OnServer(player =>
        {
            // One not about today, who leaves a request open until it is withdrawn.
            var stranger = player.Call.Others.First(other =>
                other.IsSimulated
                && player.FriendStatusOf(other) == (int)FriendStatus.None
                && player.Call.ToLocal(other.Status.last_login_ts).Date != player.Call.Today
            );
            return (stranger.Status.short_id, stranger.Status.nickname);
        });
        game.Tap("Close").GoTo(SceneId.FriendManage).Tap("Requests").Tap("Find by ID");
        game.Tap("Player ID").Type(shortId).Tap("Search").See(name).Wait(1).Shot("friend-search");
        game.Tap("Add Friend").Tap("Yes").Until(() => !game.Shows(name));
        game.Tap("Sent").See(name).Tap("Withdraw").Tap("Yes").Wait(1);
        Assert.False(game.Shows(name));
        Assert.Equal(
            (int)FriendStatus.None,
            game.OnServer(player =>
                player.FriendStatusOf(player.Call.Others.First(other => other.Status.short_id == shortId))
            )
        );
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Searching_the_id_the_screen_shows_as_ours_says_it_is_our_own(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.FriendManage).Tap("Requests").Tap("Find by ID").Wait(1);
        var own = UserDataService.Instance.UserStatusData.short_id;
        game.See($"Your ID: {own}").Tap("Player ID").Type(own).Tap("Search").Wait(1).Shot($"friend-search-own-{width}");
        game.See("That is your own ID.");
        Assert.False(game.Shows("No player has that ID."));
    }
}
