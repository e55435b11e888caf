/*
 * Composes a looping piece for each music type and writes it as a cue sheet of its own. PieceFor
 * chooses the key, pace, groove, lead, chords and seed; Composer renders them; Make names the cue
 * and decides where the sheet goes. Types run in parallel, each with its own sheet and composer,
 * and share only the table of story moods, which is never changed.
 */
using static TideLark.Content.Groove;
using static TideLark.Content.Timbre;
using static TideLark.Platform.SoundConfig;

namespace TideLark.Content;

/// <summary>Every piece of music that the client knows by name.</summary>
sealed class MusicRecipe : IRecipe
{
    /// <summary>The moods that the story's pieces go through in turn: calm, cheerful, sad, uneasy, tender, urgent.</summary>
    static readonly Piece[] StoryMoods =
    [
        new(60, false, 92, Lullaby, Piano, "1645 1451", 0),
        new(62, false, 120, Stroll, Flute, "1425 1451", 0),
        new(57, true, 88, Lullaby, Piano, "1647 1451", 0),
        new(59, true, 104, Waltz, Marimba, "1166 4451", 0),
        new(63, false, 100, Waltz, MusicBox, "1364 2451", 0),
        new(57, true, 144, Charge, Fiddle, "1167 1671", 0),
    ];

    /// <summary>
    /// The range leaves out the enum's last value, the highest one, so a type added after it would
    /// bring the present last one into the build.
    /// </summary>
    public void Make(RecipeOutput output) => Parallel.ForEach(Enum.GetValues<BGMType>()[..^1], type =>
        {
            var sheet = new CueSheetWriter()
                .Add(GetBGMCueName(type), Composer.Play(PieceFor(type)), loops: true)
                .ToBytes();
            // The title's sheet is the one that goes among the built-in files; the others are
            // downloads in the BGM folder.
            if (type == BGMType.Title)
                output.BuiltIn($"Sound/{GetBGMCueSheetName(type)}", sheet);
            else
                output.Download($"Sound/BGM/{GetBGMCueSheetName(type)}", sheet);
        });

    /// <summary>
    /// Arms are tried from the top, so the range from Story03 upward takes only types not named
    /// before it. Story types cycle through the six moods: Story03 + 7 gives 7 % 6 = 1, the
    /// cheerful one. Their seed is replaced by the type's number, so types that share a mood still
    /// differ in seed. What remains gets a fast minor piece whose tonic, 56 to 59, and lead also
    /// follow from that number.
    /// </summary>
    static Piece PieceFor(BGMType type) =>
        type switch
        {
            BGMType.Title => new(62, false, 96, Waltz, MusicBox, "1564 1425 4536 2451", 3),
            BGMType.HomeMorning => new(60, false, 104, Stroll, Flute, "1625 1645 4536 2451 1364 1425 4516 2451", 8),
            BGMType.HomeNight => new(58, false, 78, Lullaby, Piano, "1364 1625 4536 2451", 5),
            BGMType.GachaMenu => new(59, true, 132, Waltz, MusicBox, "1473 6451 4736 4551", 11),
            BGMType.GachaResult => new(62, false, 128, Stroll, Bell, "1451 6451", 2),
            BGMType.StageSelect => new(57, false, 112, Stroll, Fiddle, "1545 1645 6436 4551", 14),
            BGMType.Battle01 => new(57, true, 148, Charge, Fiddle, "1677 1675 4736 4671", 21),
            BGMType.Battle02 => new(59, true, 156, Charge, Horn, "1167 1145 6711 6751", 22),
            BGMType.Battle03 => new(55, true, 164, Charge, Horn, "1616 4755 6737 4551", 23),
            BGMType.Arena01 or BGMType.Arena02 => new(58, false, 140, Charge, Horn, "1564 1451", (int)type),
            BGMType.Raid03 or BGMType.Raid04 => new(55, true, 152, Charge, Horn, "1176 4451", (int)type),
            BGMType.Result01 => new(60, false, 124, Stroll, Horn, "1451 4551", 31),
            BGMType.Result02 => new(57, true, 96, Waltz, Piano, "1647 6451", 32),
            >= BGMType.Story03 => StoryMoods[(type - BGMType.Story03) % StoryMoods.Length] with { Seed = (int)type },
            _ => new(
                56 + (int)type % 4,
                true,
                150,
                Charge,
                (int)type % 2 == 0 ? Fiddle : Flute,
                "1637 4671",
                (int)type
            ),
        };
}
