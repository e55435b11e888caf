namespace TideLark.Data.Master;

partial class MasterHomeTalkDataService
{
    /// <summary>Remembers what one screen said last, so that it does not say it again at once.</summary>
    public sealed class TalkTypeLogger
    {
        public const uint IGNORE_BORDER = 31;

        /// <summary>The condition types that are not to be spoken again, one bit each.</summary>
        public uint log { get; set; }
        public string? LastCue { get; set; }
        public string? LastMotion { get; set; }

        public static uint getKey(HomeTalkCondition.Type talkType) =>
            (uint)talkType <= IGNORE_BORDER ? 1u << (int)talkType : 0;

        public bool IsTalked(HomeTalkCondition.Type talkType) => (log & getKey(talkType)) != 0;

        public void SaveTalkLog(MasterHomeTalkDataEntity talk) =>
            (LastCue, LastMotion) = (talk.voice_id, talk.chara2d_body);

        public void ResetLastCue() => LastCue = LastMotion = null;

        public void Reset()
        {
            log = 0;
            ResetLastCue();
        }
    }
}
