namespace TideLark.UI;

/// <summary>The words of a line that a figure speaks, shown beside it for as long as the line lasts.</summary>
public sealed class TalkCaption : Component
{
    /// <summary>A short line stays up this long at least, so that it can be read.</summary>
    const float LeastSeconds = 3;

    [Wired]
    CommonTextUI m_words = null!;

    [Wired]
    CommonTextUI m_speaker = null!;

    [Wired]
    SceneObject m_speakerTab = null!;

    /// <summary>The caption of the line heard last: one voice speaks at a time, so a new line takes over its words.</summary>
    static TalkCaption? s_speaking;

    string? m_cue;

    /// <summary>The room that a popup's column keeps for the words, open only while they stand.</summary>
    SceneObject? m_room;

    /// <summary>How far the plate stands taller than it was laid out, to hold a long line.</summary>
    float m_grownBy;
    float m_shownFor;
    bool m_isTabDue;
    readonly List<SceneObject> m_gaveWay = [];
    readonly List<AlphaGroup> m_fadedOut = [];

    /// <summary>
    /// What stands in the words' place while they are down, such as a hint: it is hidden while the words stand and
    /// shown again as they go, so that the two take the place by turns rather than lie on one another.
    /// </summary>
    public SceneObject[] Displaces { get; set; } = [];

    /// <summary>
    /// What stands in the words' place and must go on working while they stand, such as a banner that turns its pages
    /// by itself: it is faded out of sight and out of the pointer's way rather than hidden, and faded back as they go.
    /// </summary>
    public SceneObject[] FadesOut { get; set; } = [];

    public string Words => Object.ActiveSelf ? m_words.Text : "";

    /// <summary>
    /// Whether the words stay up once the line has been spoken, until the next line: for a host who stands by a screen
    /// that the player works in, whose words would otherwise go as the player turns to a tab and leave the host mute.
    /// </summary>
    public bool Stays { get; set; }

    /// <summary>
    /// Whether the plate grows to hold a long line at the words' size, for a host whose screen leaves it room to: else
    /// the words shrink to fit the plate, as in a popup whose rows stand close round it.
    /// </summary>
    public bool Grows { get; set; }

    /// <summary>Who speaks, where they stand out of view.</summary>
    public string Speaker => Object.ActiveSelf && m_speakerTab.ActiveSelf ? m_speaker.Text : "";

    /// <summary>
    /// The words on their own ground, hidden until there is something to say, with a tab at the left of its top edge for
    /// the name of a speaker who is not in view.
    /// </summary>
    public static SceneObject Draft(out TalkCaption caption, float width, float height) =>
        Draft(out caption, out _, out _, width, height);

    /// <summary>The plate, handing out its words and the speaker's name, for a screen that names them itself.</summary>
    public static SceneObject Draft(
        out TalkCaption caption,
        out CommonTextUI words,
        out CommonTextUI speaker,
        float width,
        float height
    )
    {
        var plate = Kit.Speech(
                Kit.Text(out var said).FontSize(22).Reading().NoMarkup().Align(Anchor.Left).Flex().Wide(),
                Kit.Tag(out var name, color: Theme.Brass)
                    .Named("Speaker")
                    .At(Anchor.TopLeft, Theme.Margin, Kit.TagHeight / 2)
                    .As(out SceneObject tab)
                    .Hidden()
            )
            .Size(width, height)
            .Hidden()
            .With(out caption, made => (made.m_words, made.m_speaker, made.m_speakerTab) = (said, name, tab));
        (words, speaker) = (said, name);
        return plate;
    }

    /// <summary>
    /// The plate in a room of its own, for a column such as a popup's: the room is kept while the words are down, so that
    /// nothing moves as they come, and the words, once come, stay until the next line or the column goes, so that they
    /// leave no bare band in it as the line ends.
    /// </summary>
    public static SceneObject InRoom(out TalkCaption caption, float width, float height = RoomHeight)
    {
        var room = Kit.Group(Draft(out caption, width, height)).Size(width, height);
        caption.Stays = true;
        return room;
    }

    /// <summary>
    /// The plate in a room of its own in a popup's column, as wide as the window's content, the rows above it, so that
    /// their edges line up rather than the plate standing out past them. The room opens with the words and closes as
    /// they are taken down: a popup that no one speaks on keeps no empty band in its window.
    /// </summary>
    public static SceneObject InWindow(out TalkCaption caption, float windowWidth, float height = RoomHeight)
    {
        var room = InRoom(out caption, windowWidth - 2 * Kit.WindowPadding, height).Hidden();
        caption.m_room = room;
        return room;
    }

    /// <summary>A room for one line of words, or two short ones.</summary>
    const float RoomHeight = 64;

    /// <summary>
    /// Shows the words while the voice cue plays, if any, and for a few seconds at least, under the name of who speaks:
    /// the speaker given, or else the character whose line the cue is, so that words are never read as nobody's, even
    /// beside a picture that may not be of the one speaking. Words said without a cue or a speaker keep the name
    /// that the plate shows, as the same host's next words.
    /// </summary>
    public void Say(string words, string? cue, string? speaker = null)
    {
        speaker ??=
            VoiceWords.CharacterOf(cue) is > 0 and var character ? NameOf(character)
            : cue is null ? m_speaker.Text
            : null;
        m_words.Text = words;
        m_speaker.Text = speaker ?? "";
        m_speakerTab.SetActive(!string.IsNullOrEmpty(speaker));
        (m_cue, m_shownFor, m_isTabDue) = (cue, 0, true);
        if (words.Length == 0)
        {
            Hush();
            return;
        }
        // The line before, on another caption, was cut off by this one: its words go with it, as a popup's line
        // takes over the screen's behind it. Words that stay by a screen until its next line are its host's, and stay.
        if (s_speaking is { } before && before != this && before.Exists() && !before.Stays)
            before.Hush();
        s_speaking = this;
        foreach (var place in Displaces.Where(place => place.ActiveSelf))
        {
            place.SetActive(false);
            m_gaveWay.Add(place);
        }
        if (m_fadedOut.Count == 0)
            foreach (var place in FadesOut)
            {
                var fade = place.GetOrAdd<AlphaGroup>();
                (fade.Alpha, fade.CatchesTaps) = (0, false);
                m_fadedOut.Add(fade);
            }
        m_room?.SetActive(true);
        Object.SetActive(true);
        HoldWords();
    }

    /// <summary>
    /// A plate that <see cref="Grows"/> stands taller than it was laid out, to hold its words at their size on as many
    /// lines as they take, and is back at its height for a shorter line: a long line shrunk to fit read smaller than the
    /// lines before and after it.
    /// </summary>
    void HoldWords()
    {
        if (!Grows && m_grownBy == 0)
            return;
        var rect = Object.Rect;
        rect.Height -= m_grownBy;
        Layout.Settle(Object);
        var padding = rect.Size.Y - m_words.Object.Rect.Size.Y;
        m_grownBy = Grows ? Math.Max(0, m_words.PreferredHeight + padding - rect.Size.Y) : 0;
        rect.Height += m_grownBy;
        Layout.Settle(Object);
    }

    /// <summary>A character's name, or the name that signs the lines of one who has no row among the characters.</summary>
    static string NameOf(int character) =>
        MasterCharacterDataService.Instance.GetNameById(character) is { Length: > 0 } name
            ? name
            : MasterTextDataService.Instance.GetText(VoiceWords.SpeakerKeyOf(character));

    /// <summary>Takes the words down at once, and gives their place back to what it displaced.</summary>
    public void Hush()
    {
        Object.SetActive(false);
        m_room?.SetActive(false);
        m_gaveWay.ForEach(place => place.SetActive(true));
        m_gaveWay.Clear();
        m_fadedOut.ForEach(fade => (fade.Alpha, fade.CatchesTaps) = (1, true));
        m_fadedOut.Clear();
    }

    /// <summary>
    /// The words standing under <paramref name="screen"/> that go with their line: a picture of the screen held for a
    /// while, as the one under a popup, leaves them out, since they would stand in it frozen long after the line is over.
    /// A host's words that stay by the screen until its next line are part of the screen, and stay in it.
    /// </summary>
    public static List<AlphaGroup> Fleeting(SceneObject screen) =>
        [.. screen.GetAllInChildren<TalkCaption>().Where(caption => !caption.Stays).Select(caption => caption.Fade)];

    /// <summary>What takes the words out of a picture of the screen without taking their room, which would move the rest.</summary>
    AlphaGroup Fade => Object.GetOrAdd<AlphaGroup>();

    /// <summary>Shows the words that the master texts give a voice cue, while it plays.</summary>
    public void SayCue(string cue, string? speaker = null) =>
        Say(MasterTextDataService.Instance.GetText(VoiceWords.KeyOf(cue)), cue, speaker);

    /// <summary>Shows a guest's words for a voice cue under the guest's name, for a guest who is not the figure in view.</summary>
    public void SayCueOf(string cue, int characterId) =>
        SayCue(cue, MasterCharacterDataService.Instance.MasterCharacters.ById(characterId)?.str.name);

    /// <summary>
    /// Writes out a line that is heard as a popup comes up, on that popup once it is there, rather than under its shade.
    /// </summary>
    public static IEnumerator<Wait> OnPopup<TPopup>(Action<TPopup> say)
        where TPopup : Component
    {
        TPopup? popup = null;
        yield return Wait.Until(() => (popup = World.Current.FindComponent<TPopup>()) is not null);
        say(popup!);
    }

    protected override void Destroyed()
    {
        if (s_speaking == this)
            s_speaking = null;
    }

    /// <summary>
    /// The name's tab rises over the plate's top edge: under the header it would touch the header's foot, so the plate
    /// goes down as far as keeps the kit's small gap between the two.
    /// </summary>
    void KeepTabOffHeader()
    {
        m_isTabDue = false;
        if (
            !m_speakerTab.ActiveInHierarchy
            || World.Current.FindComponent<HeaderMenuUI>() is not { Object.ActiveInHierarchy: true } header
            || Object.GetInParent<Canvas>() is not { ScaleFactor: > 0 and var pixels }
        )
            return;
        var (bar, tab) = (UIGeometry.ScreenRect(header.Object), UIGeometry.ScreenRect(m_speakerTab));
        // Only a tab below the header's foot, under it, reaches up to it.
        if (tab.X >= bar.XMax || bar.X >= tab.XMax || tab.Y >= bar.Y)
            return;
        var over = tab.YMax - (bar.Y - Theme.SmallGap * pixels);
        if (over > 0)
            Object.Rect.AnchoredPosition -= new Vector2(0, over / pixels);
    }

    protected override void LateTick()
    {
        if (m_isTabDue && Object.ActiveInHierarchy)
            KeepTabOffHeader();
    }

    protected override void Tick()
    {
        if (Stays)
            return;
        // A line's time runs while its words can be seen: words said under a screen's fade-in are read once it is in.
        if (UIGeometry.GroupAlpha(Object) > 0)
            m_shownFor += FrameClock.Delta;
        if (
            m_shownFor >= LeastSeconds
            && (m_cue is null || !SoundManager.Instance.IsPlaying(SoundConfig.SoundType.Voice, m_cue))
        )
            Hush();
    }
}
