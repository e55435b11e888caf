/*
 * Plays a character's named motions and fades its arm and hand parts to match. ChangeMotion looks
 * up a MotionPack, starts its body and arm halves on two queues, has PartsVisibilityUpdate compare
 * the new pack with the one before, and restarts the fade clock. The per-frame update then
 * advances both queues and calls UpdatePartsFade, which writes opacities until that clock reaches
 * PartsFadeTime. The current motion, its name and its type change together, and only when the
 * lookup succeeds.
 */
using System.Text;

namespace TideLark.Story;

// Motions play in two halves: the body blends from one to the next, while arms and hands switch and cross-fade.
partial class StoryCharaSrc
{
    public const string MotionDir = "motions/";
    public const int SameMotionCheckMask = 16;
    /// <summary>
    /// The low four bits hold the plain kind and bit 16 the repeat check: 18 is 16 + 2, a Loop that
    /// ignores a request for the motion already playing.
    /// </summary>
    public const int SimpleMotionTypeMask = 15;
    public const float PartsFadeTime = 0.25f;
    public const int MotionInterpolationTime = 1000;

    const string MotionExtension = ".mtn";
    const char UniqueMotionInitial = 'c';

    readonly FigureQueue[] m_motionManager = [new(), new()];
    readonly Dictionary<string, MotionPack> m_motionsDic = [];
    readonly PartsVisibilityUpdate m_partsVis = new();
    MotionPack? m_currentMotion;
    MotionLoopType m_currentMotionType = MotionLoopType.Once;
    float m_partsVisTime;

    enum MotionTarget
    {
        BODY,
        ARM,
        NUM,
    }

    public string CurrentMotionName { get; private set; } = "";

    FigureQueue BodyQueue => m_motionManager[(int)MotionTarget.BODY];

    /// <summary>
    /// An unknown name leaves the current motion, its type and the running fade untouched.
    /// </summary>
    public void ChangeMotion(string motionName, MotionLoopType type)
    {
        var isRepeat = ((int)type & SameMotionCheckMask) != 0 && motionName == CurrentMotionName;
        if (isRepeat || !m_motionsDic.TryGetValue(MotionDir + motionName + MotionExtension, out var pack))
            return;
        // The check bit must go before the type is stored, since the comparisons with Loop and
        // ChangeIdle are exact: 18 & 15 gives 2.
        type = (MotionLoopType)((int)type & SimpleMotionTypeMask);
        // The first motion has nothing to blend from, so it starts without a fade.
        pack.PlayMotion(m_motionManager, m_currentMotion is null ? 0 : MotionInterpolationTime, type);
        m_partsVis.CalcFadeParam(pack);
        m_partsVisTime = 0;
        (m_currentMotion, CurrentMotionName, m_currentMotionType) = (pack, motionName, type);
    }

    /// <summary>
    /// Only the body queue counts. A looping motion would hold up a waiting story for good, so it
    /// is never busy.
    /// </summary>
    public bool IsMotionBusy() => IsEnable && m_currentMotionType != MotionLoopType.Loop && !BodyQueue.IsFinished;

    /// <summary>Whether the motion is one of the character's own, which bring their own face.</summary>
    public bool IsUniqueMotion() => CurrentMotionName.StartsWith(UniqueMotionInitial);

    void UpdatePartsFade(FigureModel model, float dt)
    {
        if (m_partsVisTime >= PartsFadeTime)
            return;
        m_partsVisTime += dt;
        // The last step usually overshoots, and the clamp makes it land on full values: 0.24 +
        // 0.02 gives 1.04, written as 1 and 0.
        var opacity = Maths.Clamp01(m_partsVisTime / PartsFadeTime);
        for (var row = PartsVisibilityUpdate.Parts.L_ARM; row <= PartsVisibilityUpdate.Parts.R_HAND; row++)
        {
            if (m_partsVis.GetFadeinParam(row) is { } arriving)
                model.SetOpacity(arriving, opacity);
            if (m_partsVis.GetFadeoutParam(row) is { } leaving)
                model.SetOpacity(leaving, 1 - opacity);
        }
    }

    /// <summary>A motion file split into its body half and its arm half.</summary>
    public sealed class MotionPack
    {
        readonly FigureMotion[] m_motion = new FigureMotion[(int)MotionTarget.NUM];

        /// <exception cref="InvalidDataException">The text is no motion.</exception>
        public MotionPack(string text)
        {
            StringBuilder body = new(),
                arm = new();
            foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries))
            {
                // Lines with # or $ go to both halves, as each half is read as a motion of its
                // own.
                if (line.Contains('#') || line.Contains('$'))
                {
                    body.Append(line).Append('\n');
                    arm.Append(line).Append('\n');
                }
                else
                    (line.Contains("ARM") || line.Contains("HAND") ? arm : body).Append(line).Append("\r\n");
                if (line.Contains("VISIBLE:PARTS"))
                    PartsVisibility.Add(line);
            }
            m_motion[(int)MotionTarget.BODY] = FigureMotion.Read(Encoding.ASCII.GetBytes(body.ToString()));
            m_motion[(int)MotionTarget.ARM] = FigureMotion.Read(Encoding.ASCII.GetBytes(arm.ToString()));
        }

        public List<string> PartsVisibility { get; } = [];

        public void PlayMotion(FigureQueue[] queues, int fadeTime, MotionLoopType loop)
        {
            Play(MotionTarget.BODY, fadeTime);
            // Arms switch at once; the opacity fade between their parts softens the change.
            Play(MotionTarget.ARM, 0);

            void Play(MotionTarget target, int fade) =>
                queues[(int)target].Start(m_motion[(int)target], fade, fade, loop == MotionLoopType.Loop);
        }
    }
}
