using System.Text.Json.Nodes;
using StoryEngine;

namespace TideLark.Content;

/// <summary>Turns a story written as a screenplay (see docs/stories.md) into a scenario.</summary>
public sealed partial class Screenplay
{
    const string Indent = "  ";
    const string OptionMark = "- ";
    const string PartWord = "part ";
    const double SceneFade = 600;

    readonly Scenario m_out = new();
    readonly Queue<(string Label, string[] Lines, string Chosen)> m_options = [];
    readonly int m_partCount;

    int m_part;
    int m_optionCount;
    int m_choiceCount;

    /// <summary>A talk without a backdrop plays over another screen, which must not go dark.</summary>
    bool m_hasBackdrop;

    /// <summary>The backdrop shown now, whose sky the place's caption must agree with.</summary>
    Scenery? m_scenery;

    /// <summary>Every scenario starts under a black cover.</summary>
    bool m_isCovered = true;

    Screenplay(int partCount) => m_partCount = partCount;

    /// <summary>The pieces that a story may ask for, in the order of their numbers.</summary>
    enum Music
    {
        Calm,
        Cheerful,
        Sad,
        Uneasy,
        Tender,
        Urgent,
    }

    public static Scenario Compile(string text)
    {
        string[] lines =
        [
            .. text.ReplaceLineEndings("\n").Split('\n').Where(line => line.Trim() is not ("" or ['#', ..])),
        ];
        var play = new Screenplay(lines.Count(line => line.StartsWith(PartWord, StringComparison.Ordinal)));
        play.Block(lines);
        while (play.m_options.TryDequeue(out var option))
        {
            play.m_out.Label(option.Label);
            (play.m_part, play.m_isCovered) = (play.m_partCount, false);
            play.Block(option.Lines, option.Chosen);
        }
        return play.m_out;
    }

    static T Named<T>(string word)
        where T : struct, Enum => Enum.Parse<T>(word, ignoreCase: true);

    /// <param name="chosen">The label that an option's answer goes on at, or null for the story itself.</param>
    void Block(string[] lines, string? chosen = null)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var (word, rest) = lines[i].Split(' ', 2) is [var first, var others]
                ? (first, others.Trim())
                : (lines[i], "");
            if (word == "choice")
                i += Choice(rest, lines[(i + 1)..]);
            else if (word is ['!', .. var command])
                m_out.Add(command, JsonNode.Parse($"{{{rest}}}"));
            else if (char.IsLower(word[0]))
                Direct(word, rest);
            else
                Say(lines[i]);
        }
        if (chosen is null)
            m_out.Add("End");
        else
            m_out.Add("Jump", new { Label = chosen });
    }

    /// <returns>How many of the following lines belong to the choice.</returns>
    int Choice(string question, string[] following)
    {
        List<object> choices = [];
        var chosen = $"chosen{++m_choiceCount}";
        var at = 0;
        while (at < following.Length && following[at].StartsWith(OptionMark, StringComparison.Ordinal))
        {
            var label = $"option{++m_optionCount}";
            choices.Add(new { Text = following[at++][OptionMark.Length..], Label = label });
            string[] body =
            [
                .. following[at..]
                    .TakeWhile(line => line.StartsWith(Indent, StringComparison.Ordinal))
                    .Select(line => line[Indent.Length..]),
            ];
            m_options.Enqueue((label, body, chosen));
            at += body.Length;
        }
        Uncover();
        m_out.Add("EndPlaceTime");
        m_out.Add(
            "Choices",
            new
            {
                NumChoices = choices.Count,
                Title = TextPages.Of(question).Single(),
                Choices = choices,
            }
        );
        // The choice calls its answer, and a skip may leave the answer before its end, with the call still open. So
        // that both ways out end alike, an answer goes on past the choice by a jump and leaves its call open too: every
        // open call returns here, to an End that only hands on to the call under it, or ends the story.
        m_out.Add("End");
        m_out.Label(chosen);
        return at;
    }

    void Direct(string word, string rest)
    {
        var cells = rest.Split('|', StringSplitOptions.TrimEntries);
        switch (word)
        {
            case "part":
                Part(rest);
                break;
            case "scene":
                Scene(Named<Scenery>(rest));
                break;
            case "chapter":
                Chapter(int.Parse(cells[0]), cells[1]);
                break;
            case "place":
                if (
                    m_scenery is { } scenery
                    && SceneryClock.Parse(cells[2]) is { } time
                    && !SceneryClock.Shows(scenery, time)
                )
                    throw new FormatException($"The caption's \"{cells[2]}\" is not a time that {scenery} shows.");
                Uncover();
                m_out.Add(
                    "StartPlaceTime",
                    new
                    {
                        Jp = cells[0],
                        En = cells[1],
                        Time = cells[2],
                    }
                );
                break;
            case "music" when rest == "off":
                m_out.Add("StopBgm", new { Fade = 2 * SceneFade });
                break;
            case "music":
                m_out.Add(
                    "FadeinBgm",
                    new
                    {
                        Sound = SoundConfig.GetBGMCueName(SoundConfig.BGMType.Story03 + (int)Named<Music>(rest)),
                        Fade = SceneFade,
                    }
                );
                break;
            case "sound":
                m_out.Add("PlaySe", new { Sound = $"story_se@se_{rest}" });
                break;
            case "enter":
                Enter(rest.Split(' '));
                break;
            case "exit":
                Exit(rest);
                break;
            case "shake":
                m_out.Add("CameraShake", new { Fade = 500.0, Intensity = 16.0 });
                break;
            case "flash":
                m_out.Add(
                    "Flash",
                    new
                    {
                        Layer = LayerState.Effect,
                        Fade = 150.0,
                        Order = SiblingOrder.Front,
                        r = 255,
                        g = 255,
                        b = 255,
                    }
                );
                break;
            case "wait":
                Uncover();
                m_out.Add("WaitTime", new { Wait = (double)int.Parse(rest) });
                break;
            case "label":
                m_out.Label(rest);
                break;
            case "fin":
                Close("Fin");
                break;
            case "continued":
                Close("ToBeContinued");
                break;
            default:
                throw new FormatException($"A screenplay has no direction \"{word}\".");
        }
    }

    /// <summary>Begins a stretch that the skip button passes over in one go. Later parts start on a bare stage.</summary>
    void Part(string plot)
    {
        if (++m_part > 1)
        {
            m_out.Label($"part{m_part}");
            Cover();
            m_out.Add("Reset");
            m_out.Add("ClearSkipLabel");
        }
        OfferSkipToNextPart();
        m_out.Add("SetPlot", new { Text = plot });
    }

    void OfferSkipToNextPart()
    {
        if (m_part < m_partCount)
            m_out.Add("PushSkipLabel", new { Label = $"part{m_part + 1}" });
    }

    /// <summary>The new backdrop stays covered until something is said or shown, so that figures can take their places.</summary>
    void Scene(Scenery scenery)
    {
        ClearStage();
        m_scenery = scenery;
        m_hasBackdrop = true;
        m_out.Add(
            "SetImage",
            new
            {
                Layer = LayerState.Background,
                ObjName = StoryArt.BackdropOf(scenery),
                ImgName = StoryArt.BackdropOf(scenery),
                Anchor = 0,
                PosX = 0,
                PosY = 0,
                ScaleX = 1.0,
                ScaleY = 1.0,
            }
        );
        m_out.Add("FadeInImageObj", new { ObjName = StoryArt.BackdropOf(scenery), Fade = 0.0 });
    }

    void Chapter(int number, string title)
    {
        ClearStage();
        m_out.Add("PlayChapterMovie", new { Title = title, No = number });
        Fade("FadeIn", 0);
        m_out.Add("WaitMovieEnd");
        Fade("FadeOut", 0);
    }

    void Close(string animation)
    {
        m_out.Add("EndPlaceTime");
        m_out.Add($"Start{animation}");
        m_out.Add($"Wait{animation}");
        Cover();
    }

    void ClearStage()
    {
        if (!m_isCovered)
            Cover();
        m_out.Add("EndPlaceTime");
        m_out.Add("FadeOutCharaAll", new { Fade = 0.0 });
        m_out.Add("FadeOutImageObjAll", new { Fade = 0.0 });
    }

    void Cover()
    {
        Fade("FadeOut", m_isCovered ? 0 : SceneFade);
        m_isCovered = true;
    }

    void Uncover()
    {
        if (m_isCovered)
            Fade("FadeIn", m_hasBackdrop ? SceneFade : 0);
        m_isCovered = false;
    }

    void Fade(string command, double time) =>
        m_out.Add(
            command,
            new
            {
                Layer = LayerState.UI,
                Fade = time,
                Order = SiblingOrder.Front,
            }
        );
}
