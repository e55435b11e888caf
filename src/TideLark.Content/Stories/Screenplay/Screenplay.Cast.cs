/*
 * Turns the entrances, exits and speeches of a screenplay into scenario commands on m_out. Direct
 * passes "enter" and "exit" here, and Block passes Say each line that is not a choice, a raw
 * command or a lower-case direction. Enter records a costume in m_wears, and FigureOf reads it
 * back, so that later speeches and exits address the same figure.
 */
using System.Text.RegularExpressions;
using StoryEngine;

namespace TideLark.Content;

// Entrances, exits and speeches.
partial class Screenplay
{
    const string Pose = "front";
    const double FigureFade = 250;

    /// <summary>Figures grow from below the screen, so this lifts their shoulders above the text window.</summary>
    const double FigureScale = 1.12;
    /// <summary>
    /// This name and LipScale are also the member names in the written commands, because the
    /// anonymous objects below take them from the constants. Renaming either changes the output.
    /// </summary>
    const double LipCycle = 0.2;
    /// <summary>
    /// Must stay a double, so that Scenario writes it as 1.0 and not 1.
    /// </summary>
    const double LipScale = 1;
    const int TypingSpeed = 24;

    /// <summary>The costume that each character last entered in.</summary>
    readonly Dictionary<CastMember, int> m_wears = [];

    /// <summary>The figures' motions, by their numbers.</summary>
    enum Gesture
    {
        /// <summary>
        /// The values become motion names, from m01 to m06, so inserting a gesture renumbers those
        /// after it.
        /// </summary>
        Idle = 1,
        Nod,
        Tilt,
        Sway,
        Refuse,
        Start,
    }

    /// <summary>
    /// A gesture can only follow a mood, as in "Name (smile, nod): Hello". The name may be empty,
    /// as in ": It rains.", and cannot hold a colon or an opening bracket, though the words can.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[^:(]*?)(?: \((?<mood>\w+)(?:, (?<gesture>\w+))?\))?: (?<words>.+)$")]
    private static partial Regex Speech { get; }

    /// <summary>
    /// The match is exact and case-sensitive. Say accepts null and shows the name without a figure,
    /// while Actor throws.
    /// </summary>
    static CastMember? Member(string name) => Cast.All.FirstOrDefault(member => member.Name == name);

    static CastMember Actor(string name) => Member(name) ?? throw new FormatException($"Nobody is called {name}.");

    static string ExpressionOf(Mood mood) => $"f{(int)mood + 1:00}";

    static string MotionOf(Gesture gesture) => $"m{(int)gesture:00}";

    /// <summary>
    /// The order of cases decides: an angry question shouts, but a smiling one asks. Each result is
    /// "vo_" and a lower-cased Delivery name, matching the lines that VoiceLines puts on the Story
    /// sheet.
    /// </summary>
    static string VoiceOf(Mood mood, string words) =>
        mood switch
        {
            Mood.Hurt => "vo_hurt",
            Mood.Sad => "vo_downcast",
            Mood.Angry or Mood.Surprised => "vo_shout",
            _ when words.EndsWith('?') => "vo_asking",
            Mood.Smile or Mood.Joy or Mood.Wink => "vo_cheerful",
            _ => "vo_plain",
        };

    /// <summary>
    /// Alpha is fixed at 255, whatever the colour holds. The casts cut fractions off, so 0.5
    /// becomes 127.
    /// </summary>
    static object Bytes(Color color) =>
        new
        {
            r = (int)(color.R * 255),
            g = (int)(color.G * 255),
            b = (int)(color.B * 255),
            a = 255,
        };

    /// <summary>
    /// A character who has not yet been given a costume wears number 1.
    /// </summary>
    string FigureOf(CastMember member) => member.FigureName(m_wears.GetValueOrDefault(member, 1));

    /// <param name="words">The name and the place, then perhaps a mood, and then a costume.</param>
    void Enter(string[] words)
    {
        var member = Actor(words[0]);
        // A costume is the fourth word, so it needs a mood before it. It must be stored before
        // FigureOf runs below, and it outlasts an exit: entering again without one keeps it.
        if (words.Length > 3)
            m_wears[member] = int.Parse(words[3]);
        m_out.Add(
            "SetChara",
            new
            {
                CharaPosition = Named<CharaPosition>(words[1]),
                CharaName = FigureOf(member),
                ChangeTexName = "",
                CharaPose = Pose,
                BodyDirX = 0.0,
                BodyDirY = 0.0,
                FaceDirX = 0.0,
                FaceDirY = 0.0,
                FaceDirZ = 0.0,
                EyeX = 0.0,
                EyeY = 0.0,
                Height = 0,
                Motion = MotionOf(Gesture.Idle),
                MotionLoopType = MotionLoopType.Loop,
                Expression = ExpressionOf(words.Length > 2 ? Named<Mood>(words[2]) : Mood.Calm),
                LipCycle,
                LipScale,
                Fade = FigureFade,
                Scale = FigureScale,
            }
        );
        m_out.Add("WaitFadeChara");
    }

    void Exit(string name)
    {
        // "all" is tested before Actor, which would otherwise look for a character of that name.
        if (name == "all")
            m_out.Add("FadeOutCharaAll", new { Fade = FigureFade });
        else
            m_out.Add("FadeOutChara", new { CharaName = FigureOf(Actor(name)), Fade = FigureFade });
        m_out.Add("WaitFadeChara");
    }

    void Say(string line)
    {
        if (Speech.Match(line) is not { Success: true, Groups: var parts })
            throw new FormatException($"\"{line}\" is neither a speech nor a direction.");
        var (name, words) = (parts["name"].Value, parts["words"].Value);
        var mood = parts["mood"].Success ? Named<Mood>(parts["mood"].Value) : Mood.Calm;
        var figure = Member(name) is { } member ? FigureOf(member) : "";

        // Lifts the cover left by a scene change only now, so figures that entered under it are
        // already in place.
        Uncover();
        if (figure != "")
            m_out.Add("ChangeCharaOrder", new { CharaName = figure, Order = SiblingOrder.Front });
        if (parts["gesture"].Success)
            m_out.Add(
                "ChangeMotion",
                new
                {
                    CharaName = figure,
                    CharaPose = Pose,
                    Motion = MotionOf(Named<Gesture>(parts["gesture"].Value)),
                    MotionLoopType = MotionLoopType.ChangeIdle,
                }
            );
        // The voice plays on the first page only, but its tone is judged from the whole speech, so
        // a question mark on the last page still counts. Without a figure it must stay empty,
        // since Scenario derives the voice file's name from CharaName.
        foreach (var (index, page) in TextPages.Of(words).Index())
            m_out.Add(
                "Text",
                new
                {
                    CharaName = figure,
                    CharaPose = "",
                    Motion = "",
                    Expression = ExpressionOf(mood),
                    LipCycle,
                    LipScale,
                    DrawCharaName = name,
                    NameColor = Bytes(name == "" ? Color.Hex(0xBDEFEC) : Palette.Foam),
                    NameFrameColor = Bytes(Palette.Ink),
                    Text = page,
                    Speed = TypingSpeed,
                    Voice = figure != "" && index == 0 ? VoiceOf(mood, words) : "",
                    IsSkippable = 1,
                }
            );
    }
}
