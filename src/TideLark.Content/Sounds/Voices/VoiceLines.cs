/*
 * Decides which lines go on a voice sheet and in which tone each is spoken. VoicesRecipe asks an
 * Of overload for a sheet's lines, then passes each line to DeliveryOf to choose among the clips
 * that Babble made. Line names are therefore data twice over: they become part of cue names, and
 * the words inside them select the tone.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Content;

/// <summary>The lines of each voice sheet. The line "shopin" of character 7 is the cue "c007_shop@vo_shopin_c007".</summary>
static class VoiceLines
{
    /// <summary>
    /// An empty result means that the character has no such sheet, and VoicesRecipe then skips it.
    /// The guarded cases fall through to the empty default for other characters. Written adds
    /// nothing for a character who is not playable, so Chara comes out empty there, while Battle
    /// and Home keep their fixed lines.
    /// </summary>
    public static string[] Of(VoiceType type, int characterId) =>
        type switch
        {
            VoiceType.Appear => ["raid_appear"],
            VoiceType.Battle =>
            [
                .. Numbered("battle_attack", 10, "00"),
                .. Numbered("battle_damage", 3),
                .. Numbered("battle_result_won", 2),
                .. Written("battle", characterId),
                "battle_damage_bad",
                "battle_result_lost",
                "battle_result_mvp",
                "battle_start",
                "battle_skill",
                "battle_special",
                "battle_finish",
                "battle_dead",
            ],
            VoiceType.ChrRankup => ["prankup"],
            VoiceType.Home => [.. Written("home", characterId), "home_missionreward", "home_staminafilled"],
            VoiceType.Medal => ["medal_set", "medal_lvup"],
            VoiceType.Pvp => ["pvp_in", "pvp_start", "pvp_leaguepromoted", "pvp_season"],
            VoiceType.PvpResult => ["pvp_won", "pvp_lost"],
            VoiceType.Raid => ["raid_defeat"],
            VoiceType.Shop => ["shopin"],
            VoiceType.Story => [.. Enum.GetNames<Delivery>().Select(name => name.ToLowerInvariant()), "soundtest"],
            VoiceType.Tower => ["tower_in"],
            VoiceType.Admission => ["presentboxin"],
            VoiceType.Chara => [.. Written("reward", characterId)],
            VoiceType.Gacha when characterId == Cast.FortuneTellerId => Numbered("gacha", 12, "00"),
            VoiceType.PenguinExpress when characterId == Cast.ShopkeeperId => Numbered("pengex", 3),
            VoiceType.System when characterId == Cast.ConciergeId =>
            [
                .. Numbered("system_mission", 3),
                .. Numbered("system_mission_achievement", 3),
                .. Numbered("system_loginbonus", 4),
            ],
            _ => [],
        };

    /// <summary>
    /// Takes no character, because the same lines are spoken by each playable member on one shared
    /// sheet. Unlisted categories get the single line "get", so the result is never empty.
    /// </summary>
    public static string[] Of(CategoryVoiceType type) =>
        type switch
        {
            CategoryVoiceType.CardLvUp => Numbered("cardlvup", 2),
            CategoryVoiceType.ChrLvUp => Numbered("chrlvup", 3),
            // A card's grade picks one of four bands of grade-up line.
            CategoryVoiceType.GradeUp => ["gradeup", .. Numbered("gradeup", 4)],
            CategoryVoiceType.Leader => ["leader", "changecloth"],
            CategoryVoiceType.Medal => ["medal_set"],
            CategoryVoiceType.PartyIn => ["partyin", "queststart"],
            CategoryVoiceType.Sphere => ["sphere_set"],
            _ => ["get"],
        };

    /// <summary>The tone that a line's name calls for; numbered lines take turns among the friendly ones.</summary>
    public static Delivery DeliveryOf(string line) =>
        Enum.TryParse<Delivery>(line, ignoreCase: true, out var named) ? named
        : Has(line, "damage", "dead") ? Delivery.Hurt
        : Has(line, "lost") ? Delivery.Downcast
        : Has(line, "attack", "skill", "special", "start", "appear") ? Delivery.Shout
        : Has(line, "home_", "reward_", "system", "gacha") ? (Delivery)(line[^1] % 3)
        : Delivery.Cheerful;

    /// <summary>The lines that the tables have words for.</summary>
    static IEnumerable<string> Written(string prefix, int characterId) =>
        Cast.ById(characterId) is { IsPlayable: true } member
            ? new CharacterLines(member).Keys.Select(key => $"{prefix}_{key}")
            : [];

    /// <summary>
    /// Matches case-sensitively anywhere in the name, so "queststart" counts as "start". DeliveryOf
    /// takes the first test that succeeds, which makes their order matter. Its numbered lines
    /// rotate by the last character's code: '1' is 49, and 49 % 3 = 1 gives Cheerful, '2' gives
    /// Asking and '3' gives Plain.
    /// </summary>
    static bool Has(string line, params string[] words) => words.Any(line.Contains);

    /// <summary>
    /// Counts from 1, and the format sets the padding: "0" gives "pengex1", "00" gives "gacha01".
    /// </summary>
    static string[] Numbered(string stem, int count, string format = "0") =>
        [.. Enumerable.Range(1, count).Select(number => stem + number.ToString(format))];
}
