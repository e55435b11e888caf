/*
 * Packs the whole list of effects into three cue sheets, one built in and two downloaded, which
 * differ in the prefix put before each cue name.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Content;

/// <summary>The three effect sheets. Screens, battles and stories borrow each other's sounds, so each sheet holds all.</summary>
sealed class SoundEffectsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        // Copying into a list renders each clip once; the sheets would otherwise run the iterators
        // anew.
        List<(string Names, SoundClip Clip)> effects = [.. SoundEffects.Interface(), .. SoundEffects.Action()];
        output.BuiltIn($"Sound/{GetSECueSheetName(SEType.Default)}", Sheet(""));
        output.Download($"Sound/SE/{GetSECueSheetName(SEType.Battle)}", Sheet("battle_se@"));
        output.Download($"Sound/SE/{GetSECueSheetName(SEType.Story)}", Sheet("story_se@"));

        byte[] Sheet(string hint)
        {
            var sheet = new CueSheetWriter();
            foreach (var (names, clip) in effects)
                Array.ForEach(names.Split(' '), name => sheet.Add(hint + name, clip));
            return sheet.ToBytes();
        }
    }
}
