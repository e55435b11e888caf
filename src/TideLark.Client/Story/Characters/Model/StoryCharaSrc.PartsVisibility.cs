/*
 * Remembers which arm and hand variant the last motion showed and compares it with the next one's.
 * CalcFadeParam reads the next pack's visibility lines into one row per limb and marks a fade
 * where the variant differs. The getters return those part names, or null where nothing fades,
 * until the next calculation replaces the rows.
 */
namespace TideLark.Story;

partial class StoryCharaSrc
{
    /// <summary>Works out which arm and hand parts fade in and out when one motion follows another.</summary>
    public sealed class PartsVisibilityUpdate
    {
        const string LeftMarker = "_L_";
        const string RightMarker = "_R_";

        Row[]? m_parts;

        /// <summary>
        /// The values index the rows, so they must run from 0 without gaps.
        /// </summary>
        public enum Parts
        {
            L_ARM,
            R_ARM,
            L_HAND,
            R_HAND,
        }

        public string? GetFadeinParam(Parts row) => m_parts?[(int)row].FadeIn;

        public string? GetFadeoutParam(Parts row) => m_parts?[(int)row].FadeOut;

        /// <summary>
        /// The next calculation then counts as a first one and yields no fades.
        /// </summary>
        public void Reset() => m_parts = null;

        public void CalcFadeParam(MotionPack next)
        {
            var rows = new Row[Enum.GetValues<Parts>().Length];
            foreach (var line in next.PartsVisibility)
                ReadShownPart(line, rows);
            // A limb that the next motion leaves out has a null variant, so its old part fades out
            // and none fades in.
            for (var i = 0; m_parts is not null && i < rows.Length; i++)
                if (m_parts[i].Variant != rows[i].Variant)
                    rows[i] = rows[i] with { FadeIn = rows[i].Name, FadeOut = m_parts[i].Name };
            m_parts = rows;
        }

        /// <summary>Reads a line such as "VISIBLE:PARTS_ARM_L_A=1", in which A is the variant.</summary>
        static void ReadShownPart(string line, Row[] rows)
        {
            var (start, end) = (
                line.IndexOf("PARTS_", StringComparison.Ordinal),
                line.IndexOf("=1", StringComparison.Ordinal)
            );
            // Hidden parts are skipped, leaving their row to the line that shows a part.
            if (line.Contains("=0") || start < 0 || end < start)
                return;
            var isRight = line.Contains(RightMarker);
            var marker = isRight ? RightMarker : LeftMarker;
            var row = (line.Contains("_HAND_"), isRight) switch
            {
                (false, false) => Parts.L_ARM,
                (false, true) => Parts.R_ARM,
                (true, false) => Parts.L_HAND,
                (true, true) => Parts.R_HAND,
            };
            // The example line gives variant A and the name PARTS_ARM_L_A. A later line for the
            // same limb replaces an earlier one.
            rows[(int)row] = new(
                line[line.IndexOf(marker, StringComparison.Ordinal) + marker.Length],
                line[start..end]
            );
        }

        /// <summary>The part that a limb shows, and those that it fades between.</summary>
        readonly record struct Row(char? Variant, string? Name, string? FadeIn = null, string? FadeOut = null);
    }
}
