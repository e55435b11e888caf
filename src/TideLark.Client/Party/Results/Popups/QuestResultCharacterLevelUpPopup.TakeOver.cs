/*
 * Gathers, when it is constructed, everything that one new level brings a character: the support
 * effect before and after, the voices and story it opens, and the levels at which the next ones
 * follow. The popup then needs no look-ups of its own for these. A next level or story id of 0
 * means that there is none, and the flags at the end translate such values into yes or no.
 */
namespace TideLark.Party;

partial class QuestResultCharacterLevelUpPopup
{
    /// <summary>What a character gains with one level, looked up in the tables.</summary>
    public sealed class TakeOverParameter : ITransitionTakeOverParameter
    {
        public TakeOverParameter(int charaId, int level, Action? finishCallback)
        {
            var characters = MasterCharacterDataService.Instance;
            (CharaId, CharaName, CharaLv, FinishCallback) = (
                charaId,
                characters.GetNameById(charaId),
                level,
                finishCallback
            );
            // IsEnable reads CharaLv, so it works only after the assignment above. At level 1
            // there is no level before to compare with; the numbers stay 0, the voice list stays
            // empty and the other flags are false.
            if (!IsEnable)
                return;

            // Level 5 compares the rows of levels 4 and 5. A missing row counts as 0.
            BeforeSupportSpec = characters.GetCharacterLevel(charaId, level - 1)?.support_card_effect ?? 0;
            AfterSupportSpec = characters.GetCharacterLevel(charaId, level)?.support_card_effect ?? 0;

            var voices = characters.GetCharacterVoices(charaId);
            // Takes only voices of exactly this level; those of lower levels are not listed again.
            VoiceNames = [.. voices.Where(voice => voice.unlock_1 == level).Select(voice => voice.str_voice_name)];
            // The nearest level above this one: with voices at 2, 5 and 8, level 5 gives 8 and
            // level 8 gives 0.
            NextVoiceLv = voices.Where(voice => voice.unlock_1 > level).MinBy(voice => voice.unlock_1)?.unlock_1 ?? 0;

            var stories = MasterStoryDataService.Instance.GetCharaDatas(charaId);
            // If several stories open at this level, the last in the table is the one announced.
            var opened = stories.FindLast(story => story.open_condition == level);
            var later = stories.FindAll(story => story.open_condition > level);
            (StoryId, StoryName) = (opened?.id ?? 0, opened?.str_title);
            // With stories at 2, 4 and 6, level 4 opens one and gives 6 as the next; level 6 gives
            // 0.
            NextStoryLv = (
                opened is null ? later.FirstOrDefault() : later.MinBy(story => story.open_condition)
            )?.open_condition
                ?? 0;
        }

        public int CharaId { get; }
        public string CharaName { get; }
        public int CharaLv { get; }
        public int BeforeSupportSpec { get; }
        public int AfterSupportSpec { get; }
        public List<string> VoiceNames { get; } = [];
        public int NextVoiceLv { get; }
        public int StoryId { get; }
        public string? StoryName { get; }
        public int NextStoryLv { get; }
        public Action? FinishCallback { get; }

        public bool IsEnable => CharaLv > 1;
        public bool IsVoiceUnlocked => VoiceNames.Count > 0;
        public bool IsEnableNextVoice => NextVoiceLv != 0;
        /// <summary>
        /// Goes by the title, not by StoryId, so a story without a title does not count as opened.
        /// </summary>
        public bool IsStoryUnlocked => !string.IsNullOrEmpty(StoryName);
        public bool IsEnableNextStory => NextStoryLv != 0;
    }
}
