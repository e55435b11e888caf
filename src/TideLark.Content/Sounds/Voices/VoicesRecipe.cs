/*
 * Builds the voice sheets and registers them as downloads. Make first synthesises one clip per
 * character and delivery, then writes a sheet for each character and voice type that has lines,
 * and one for each category with the playable cast together. The local function Sheet joins the
 * lines from VoiceLines to the ready clips, and CueOf names the cues.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Content;

/// <summary>Every character's voice sheets, and the sheets that the whole cast shares.</summary>
sealed class VoicesRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        // Lines with the same tone share a clip, so speech is synthesised just once per tone. The
        // seed stays distinct while Delivery has at most ten values: character 7 asking uses 7 *
        // 10 + 2 = 72.
        var clips = Cast.All.ToDictionary(
            member => member,
            member =>
                Enum.GetValues<Delivery>()
                    .ToDictionary(
                        delivery => delivery,
                        delivery => Babble.Speak(member.VoicePitch, delivery, member.Id * 10 + (int)delivery)
                    )
        );

        foreach (var member in Cast.All)
        {
            var id = FileUtil.IntToCharaId(member.Id);
            // The range leaves out the enum's highest value, so a new type must not be placed
            // last.
            foreach (
                var type in Enum.GetValues<VoiceType>()[..^1].Where(type => VoiceLines.Of(type, member.Id).Length > 0)
            )
            {
                var file = $"c{id}{GetVoiceCueSheetName(type)}";
                var isNeededEarly = type is VoiceType.Battle or VoiceType.Home or VoiceType.Story or VoiceType.Gacha;
                output.Download(
                    $"Sound/Voice/C{id}/{file}",
                    Sheet(file, VoiceLines.Of(type, member.Id), [member]),
                    isNeededEarly ? DownloadClass.Initial : DownloadClass.Required
                );
            }
        }
        foreach (var type in Enum.GetValues<CategoryVoiceType>()[..^1])
        {
            var file = GetCategoryVoiceCueSheetName(type);
            output.Download($"Sound/Voice/Category/{file}", Sheet(file, VoiceLines.Of(type), Cast.Playable));
        }

        byte[] Sheet(string file, string[] lines, IEnumerable<CastMember> speakers)
        {
            var sheet = new CueSheetWriter();
            foreach (var member in speakers)
            {
                // Each speaker must come from Cast.All, or the lookup in clips throws.
                foreach (var line in lines.Distinct())
                    sheet.Add(CueOf(file, line, member), clips[member][VoiceLines.DeliveryOf(line)]);
            }
            return sheet.ToBytes();
        }
    }

    /// <summary>
    /// A line's cue. The top-rarity cut-in asks for its line by the guest's voice key alone ("001_get_ssr"), so its
    /// sheet names the cues that way.
    /// </summary>
    static string CueOf(string file, string line, CastMember member)
    {
        // The GetSSR cue leaves out the line's name, so that sheet can hold only one line per
        // member.
        var (sheet, code) = (Path.GetFileNameWithoutExtension(file), FileUtil.IntToCharaId(member.Id));
        return file == GetCategoryVoiceCueSheetName(CategoryVoiceType.GetSSR)
            ? $"{code}_{sheet}"
            : $"{sheet}@vo_{line}_c{code}";
    }
}
