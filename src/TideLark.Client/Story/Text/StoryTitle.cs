/*
 * Looks up the title that belongs to a scenario script in the story tables and fades it in, holds
 * it and fades it out. StartTitle sets the text and starts Show, which plays the three timed steps
 * through Run, one after another. The fields step and time are shared: Run advances them each
 * frame, OnClick moves time forward to cut the hold short, and IsFinished reads step.
 */
using static TideLark.Story.StoryDefine;

namespace TideLark.Story;

/// <summary>The title card before a card, character or event story.</summary>
public sealed class StoryTitle : Component
{
    public const float TIME_IN = 0.5f;
    public const float TIME_LOOP = 3;
    public const float TIME_OUT = 0.5f;

    /// <summary>A card of this rarity has its title one line lower.</summary>
    const int LowestRarity = 1;

    [Wired]
    CommonTextUI m_textTitle = null!;

    /// <summary>
    /// Starts at Finish, so a card that was never started already counts as finished.
    /// </summary>
    Step step = Step.Finish;
    float time;

    /// <summary>How far the card has come.</summary>
    public enum Step
    {
        In,
        Loop,
        Out,
        Finish,
    }

    public bool IsFinished => step == Step.Finish;

    static MasterStoryDataService Stories => MasterStoryDataService.Instance;

    /// <summary>
    /// Tests the script's name only; StartTitle can still find no title for a name that passes.
    /// </summary>
    public static bool IsEnableTitle(string scriptName) =>
        scriptName.Contains(CardStoryScriptPrefix)
        || scriptName.Contains(CharaStoryScriptPrefix)
        || scriptName.Contains(EventStoryScriptPrefix);

    /// <summary>Shows nothing, and stays finished, for a scenario that no story table lists.</summary>
    public void StartTitle(string scriptName)
    {
        // Set before the lookup, so that the early return leaves the card finished and its text
        // transparent.
        step = Step.Finish;
        m_textTitle.Color = Color.White.WithAlpha(0);
        if (TitleOf(scriptName) is not { } title)
            return;
        (m_textTitle.Text, step) = (title, Step.In);
        StartTask(Show());
    }

    /// <summary>
    /// Ends the hold when Run next checks its loop; a tap during either fade changes nothing.
    /// </summary>
    public void OnClick()
    {
        if (step == Step.Loop)
            time = TIME_LOOP;
    }

    /// <summary>
    /// The first matching prefix picks the table. Several card or character rows may share a
    /// script: the first that yields a title wins, and rows whose card or name is missing are
    /// passed over.
    /// </summary>
    static string? TitleOf(string script) =>
        script.Contains(CardStoryScriptPrefix)
            ? Stories
                .MasterStoryCards.datas.FindAll(row => row.script_file == script)
                .ConvertAll(CardTitle)
                .Find(title => title is not null)
        : script.Contains(CharaStoryScriptPrefix)
            ? Stories
                .MasterStoryCharas.datas.FindAll(row => row.script_file == script)
                .ConvertAll(CharaTitle)
                .Find(title => title is not null)
        : script.Contains(EventStoryScriptPrefix)
            ? Stories.MasterStoryEvents.datas.Find(row => row.script_file == script)?.str_title
        : null;

    static string? CardTitle(MasterStoryCardDataEntity story)
    {
        if (
            MasterCardDataService.Instance.GetMasterCardDataEntity(story.card_id) is not { } card
            || FullName(card.character_id) is not { } name
        )
            return null;
        // Both forms fill two lines, so the story's title stays on the fourth: name, blank, card
        // title, story title for the lowest rarity; name, card title, blank, story title
        // otherwise.
        var cardLines = card.card_rarity_id == LowestRarity ? $"\n{card.str_story_title}" : $"{card.str_story_title}\n";
        // The story's own title keeps its spaces as spaces: the card wraps it only where its band runs out, as a
        // character story's, rather than set it one word to a line.
        return $"{name}\n<size=26>{cardLines}\n{story.str_title}</size>";
    }

    static string? CharaTitle(MasterStoryCharaDataEntity story) =>
        FullName(story.character_id) is { } name ? $"{name}\n\n<size=26>{story.str_title}</size>" : null;

    static string? FullName(int characterId) =>
        MasterCharacterDataService.Instance.GetMstCharacterData(characterId)?.str?.fullname;

    IEnumerator<Wait> Show()
    {
        yield return Wait.For(Run(Step.In, TIME_IN, 0, 1));
        yield return Wait.For(Run(Step.Loop, TIME_LOOP, 1, 1));
        yield return Wait.For(Run(Step.Out, TIME_OUT, 1, 0));
        step = Step.Finish;
    }

    /// <summary>
    /// The ratio is capped at 1, so a long frame still lands on toAlpha: with a length of 0.5, a
    /// time of 0.58 gives 1, not 1.16.
    /// </summary>
    IEnumerator<Wait> Run(Step next, float length, float fromAlpha, float toAlpha)
    {
        for ((step, time) = (next, 0); time < length; )
        {
            time += FrameClock.Delta;
            m_textTitle.Alpha = Maths.SmoothStep(fromAlpha, toAlpha, Math.Min(time / length, 1));
            yield return Wait.Frame;
        }
    }

    [Template]
    static void Build(SceneObject root, StoryTitle title) =>
        root.Fill()
            .Children(
                Kit.Light(Theme.Deep, 1100).At(Anchor.Center),
                Kit.Icon(Glyph.Moon, 40, Theme.Brass).At(0, 216),
                Kit.Divider().Width(640).At(0, 176),
                Kit.Title(out title.m_textTitle).FontSize(44).Size(1000, 320).At(Anchor.Center),
                Kit.Divider().Width(640).At(0, -176),
                Kit.TapArea(title.OnClick).Sound("")
            );
}
