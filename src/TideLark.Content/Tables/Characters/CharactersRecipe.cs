/*
 * Turns the playable cast into three sets of rows: one profile per guest, one row per level and
 * one per costume. Make walks the cast and hands each member to Profile, Level and Costume, which
 * each build a single row and share nothing but the member. Names, jobs and pictures come from the
 * cast member, while the Profiles table adds the facts that only the profile shows. Costumes also
 * depend on the collectable cards, since a costume row names the cards that unlock it.
 */
namespace TideLark.Content;

/// <summary>The guests' profiles, levels and costumes.</summary>
sealed class CharactersRecipe : IRecipe
{
    /// <summary>
    /// The last level that gets a row. Its exp_border is 156: 2 points for each of the 29 levels
    /// below it, plus 98 from the extra point that comes in with every fourth level.
    /// </summary>
    public const int TopLevel = 30;

    // Touch areas are x, y, width and height from the middle of the figure's frame, in which the figure itself stands
    // to the right. The sensitive one is a pat on the crown, the other takes the face and the chest.
    const string BodyArea = "100,-110,300,460";
    /// <summary>
    /// Goes into the sex_hara field, while BodyArea goes into normal; swapping the two would swap
    /// the reactions.
    /// </summary>
    const string HeadArea = "100,160,240,140";

    /// <summary>
    /// Keyed by cast member id. Every playable member needs an entry, because Profile looks it up
    /// without a fallback. Past is a whole sentence, as it is printed straight after the member's
    /// personality.
    /// </summary>
    static readonly Dictionary<
        int,
        (int Height, string Blood, string Origin, int Month, int Day, string Past)
    > Profiles = new()
    {
        [1] = (168, "A", "Inlander", 4, 2, "He came to the coast for a quiet job, and was handed the night shift."),
        [2] = (184, "O", "Harbourfolk", 8, 11, "Five generations of Flints have built the town's boats."),
        [3] = (163, "AB", "Islander", 12, 21, "He took the attic room for one eclipse, three years ago."),
        [4] = (181, "B", "Seafarer", 10, 30, "He knows every cave on the coast, and is wanted in most of them."),
        [5] = (178, "A", "Inlander", 1, 17, "His ship sailed without him while he was finishing a cup."),
        [51] = (167, "A", "Old Towner", 2, 14, "She has come back to find out why the sea took her family's home."),
        [52] = (
            161,
            "O",
            "Islander",
            6,
            21,
            "She was found in a rowing boat at the foot of the light that she now keeps."
        ),
        [53] = (159, "B", "Inlander", 5, 5, "She was booked for a fortnight, and has been held over ever since."),
        [54] = (
            149,
            "B",
            "Harbourfolk",
            7,
            7,
            "The hotel's lift is her masterpiece, and has been to the roof and beyond."
        ),
        [55] = (165, "AB", "Undisclosed", 11, 9, "Nobody remembers hiring her, and she has the paperwork to prove it."),
        [56] = (
            157,
            "O",
            "Harbourfolk",
            3,
            20,
            "Her garden feeds the kitchen, stocks the surgery and sometimes wanders."
        ),
        [57] = (176, "O", "Seafarer", 9, 23, "She has brought every ship home, though not always in one piece."),
    };

    public void Make(RecipeOutput output)
    {
        foreach (var member in Cast.Playable)
        {
            // A member's rows all carry its id, which ties levels and costumes to the profile.
            // Level 1 has a border of 0, because its sum is empty; level 5 has 2 + 2 + 2 + 3 = 9.
            // The support effect climbs from 42 at level 1 to 100 at level 30.
            output.Rows(Profile(member));
            output.Rows(Enumerable.Range(1, TopLevel).Select(level => Level(member, level)));
            output.Rows(member.Wears.Select(wear => Costume(member, wear)));
        }
    }

    static MasterCharacterDataEntity Profile(CastMember member)
    {
        // Throws KeyNotFoundException for a member without a profile, which stops the recipe
        // rather than writing a half-empty row.
        var profile = Profiles[member.Id];
        var gender = member.IsMale
            ? MasterCharacterDataService.GenderType.Male
            : MasterCharacterDataService.GenderType.Female;
        return new()
        {
            id = member.Id,
            sex = (int)gender,
            birthday_month = profile.Month,
            birthday_day = profile.Day,
            chara = member.Pictures,
            touch = new() { normal = BodyArea, sex_hara = HeadArea },
            str = new()
            {
                name = member.Name,
                fullname = member.FullName,
                gender = member.IsMale ? "Male" : "Female",
                height = $"{profile.Height} cm",
                blood = profile.Blood,
                race = profile.Origin,
                job = member.Job,
                introduction = $"{member.Personality} {profile.Past}",
            },
        };
    }

    // A character gains a point for each level of its cards, so the top takes about three well-grown ones.
    static MasterCharacterLevelDataEntity Level(CastMember member, int level) =>
        new()
        {
            character_id = member.Id,
            lv = level,
            exp_border = Enumerable.Range(1, level - 1).Sum(below => 2 + below / 4),
            support_card_effect = 40 + 2 * level,
        };

    /// <summary>Any card unlocks the everyday costume; the others come with the card that wears them.</summary>
    static MasterCharacterCostumeDataEntity Costume(CastMember member, int wear)
    {
        // Keeps the order of the collectable cards, so the first match becomes the main key and
        // gives the unlock text its title. There must be at least one match: keys[0] throws on an
        // empty array, so a wear that no collectable card shows cannot be listed for a member.
        CastCard[] keys =
        [
            .. CastCards.Collectable.Where(card => card.Member == member && (wear == 1 || card.Wear == wear)),
        ];
        // Up to three keys are written, in unlock_1, unlock_3 and unlock_5, with 0 where there is
        // no further card. With two matching cards, unlock_1 and unlock_3 hold their ids and
        // unlock_5 is 0.
        return new()
        {
            character_id = member.Id,
            costume_id = member.CostumeId(wear),
            order = wear,
            str_costume_name = member.Outfit(wear).Name,
            str_costume_unlock =
                wear == 1 ? $"Obtain any card of {member.Name}." : $"Obtain the card \"{keys[0].Title}\".",
            costume_thumb = member.CostumeThumb(wear),
            chara2d = member.FigureName(wear),
            unlock_1 = keys[0].Id,
            unlock_3 = keys.ElementAtOrDefault(1)?.Id ?? 0,
            unlock_5 = keys.ElementAtOrDefault(2)?.Id ?? 0,
        };
    }
}
