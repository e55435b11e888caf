/*
 * Carries out one line of a battle's story script, already split at ':' with the command's name in
 * the first field. IsScenarioFunc hands Run at most one line per engine frame; Run starts the
 * picture, text or movie and passes whatever it does not match on to RunSound. No command blocks:
 * those that hold the script up set wait fields, which the next calls of IsScenarioFunc test
 * before they take another line.
 */
using System.Globalization;
using SoundType = TideLark.Platform.SoundConfig.SoundType;

namespace TideLark.Battles.Flow;

// The script's commands. Times are milliseconds and volumes percent; a line that fits none is passed over.
partial class BattleScenarioManager
{
    const string BlackImage = "black";
    const int TypingMilliseconds = 100;
    const float MillisecondsPerSecond = 1000;
    const int Looping = 1;

    /// <summary>
    /// Takes whole numbers only: "1.5" gives null, and a pattern that needs the number then leaves
    /// the line unmatched.
    /// </summary>
    static int? Number(string field) =>
        int.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// A null passes through the division; "1500" gives 1.5.
    /// </summary>
    static float? Seconds(string field) => Number(field) / MillisecondsPerSecond;

    static void RunImage(BattleView screen, string order, string name, string offset, string mode, float seconds)
    {
        // Any mode but fadein counts as a fade out, a misspelt one too.
        if (!mode.Equals("fadein", StringComparison.OrdinalIgnoreCase))
            screen.SetImageOut(name.Length == 0 ? BlackImage : name, seconds);
        // A battle loads no story pictures, so only the black fill can come in. It closes the scene, so the line that
        // the player has tapped past goes with the field rather than stand alone on the black.
        else if (name.Length == 0 && Number(order) is { } layer && Number(offset) is { } x)
        {
            screen.SetVisibleTextWindow(false);
            screen.ClearDisplayText();
            screen.SetImage(BlackImage, layer, null, x, x, 0, 0, seconds, BattleUIStory.MoveType.Linear);
        }
    }

    static void RunSound(string[] line)
    {
        var sound = SoundManager.Instance;
        switch (line)
        {
            case ["registsound", var sheet, ..]:
                sound.RegistCueSheet(sheet);
                break;
            case ["unregistsound", var sheet, ..]:
                sound.UnregistCueSheet(sheet);
                break;
            // The volume must parse or nothing plays, while a bad loop field just means no repeat.
            // The cast keeps the fraction that a division of whole numbers would lose.
            case ["playvoice" or "playse" or "playbgm", var cue, var loop, var volume, ..]
                when Number(volume) is { } percent:
                sound.Play(ChannelOf(line[0]), cue, Number(loop) == Looping, (float)percent / BattleUtility.Percent);
                break;
            case ["stopse" or "stopbgm", var time, ..] when Seconds(time) is { } seconds:
                sound.FadeOutStop(ChannelOf(line[0]), seconds);
                break;
        }
    }

    static SoundType ChannelOf(string command) =>
        command switch
        {
            "playvoice" => SoundType.Voice,
            "playse" or "stopse" => SoundType.SE,
            _ => SoundType.BGM,
        };

    void Run(BattleView screen, string[] line)
    {
        switch (line)
        {
            case ["img", var order, var name, var offset, var mode, var time, ..] when Seconds(time) is { } seconds:
                RunImage(screen, order, name, offset, mode, seconds);
                break;
            case ["wait", var time, ..] when Seconds(time) is { } seconds:
                m_scenarioWait = seconds;
                screen.SetActiveTap(true);
                break;
            // This time is not counted down as that of wait is: a value above 0 holds the line
            // until a tap, and 0 lets the script go on once the typing has ended. A ':' inside the
            // text would shift the fields after it.
            case ["serif", var speaker, var text, var time, ..] when Seconds(time) is { } seconds:
                screen.SetNextText(speaker, Color.White, Color.Black, text, TypingMilliseconds, true);
                screen.SetActiveTap(true);
                m_scenarioTextWait = seconds;
                break;
            case ["loadmovie", var movie, ..]:
                // Set before the task starts: a load that ended at once would otherwise clear the
                // flag first, and waitloadmovie would then never end.
                m_isLoadMovie = true;
                screen.StartTask(screen.LoadMovie(movie, () => m_isLoadMovie = false));
                break;
            case ["waitloadmovie", ..]:
                // WaitsForMovie drops this as soon as no load is running, so without a loadmovie
                // before it the command does not hold the script.
                m_isWaitLoadMovie = true;
                break;
            case ["playmovie", ..]:
                m_isPlayMovie = true;
                screen.StartTask(screen.PlayMovie(() => m_isPlayMovie = false));
                break;
            case ["waitplaymovie", ..]:
                m_isWaitPlayMovie = true;
                break;
            case ["stopmovie", ..]:
                screen.StopMovie();
                break;
            default:
                RunSound(line);
                break;
        }
    }
}
