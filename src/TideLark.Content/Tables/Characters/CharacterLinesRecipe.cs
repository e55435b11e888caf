using When = TideLark.Data.Master.HomeTalkCondition.Type;

namespace TideLark.Content;

/// <summary>The guests' home talk, voice lists, medal lines and battle dialogue.</summary>
public sealed class CharacterLinesRecipe : IRecipe
{
    const int Usual = 10;

    /// <summary>Lines that fit the moment come up more often than small talk.</summary>
    const int Timely = 20;

    static readonly Talk[] Talks =
    [
        new("greeting", Mood.Smile, Motion: 2, When.Default, new() { home = Usual }),
        new("idle", Mood.Calm, Motion: 3, When.Default, new() { home = Usual }),
        new("morning", Mood.Smile, Motion: 4, When.Time, new() { home = Timely }, From: 5, To: 11),
        new("night", Mood.Calm, Motion: 4, When.Time, new() { home = Timely }, From: 21, To: 5),
        new("staminafilled", Mood.Determined, Motion: 2, When.ApMax, new() { home = Usual }),
        new("present", Mood.Wink, Motion: 3, When.Present, new() { home = Usual }),
        new("unlock", Mood.Joy, Motion: 2, When.Default, new() { unlock = Usual }),
        new(
            "touch1",
            Mood.Surprised,
            Motion: 3,
            When.Touch,
            new() { normal_touch = Usual, normal_insistent_touch = Usual }
        ),
        new("touch2", Mood.Smile, Motion: 2, When.Touch, new() { normal_touch = Usual, sekuhara_touch = 1 }),
        new(
            "pester",
            Mood.Angry,
            Motion: 4,
            When.Touch,
            new() { normal_insistent_touch = Timely, sekuhara_insistent_touch = Usual }
        ),
        new(
            "pat",
            Mood.Shy,
            Motion: 3,
            When.TouchSensitive,
            new() { sekuhara_touch = Timely, sekuhara_insistent_touch = Usual }
        ),
        // More small talk, so that an evening of arrivals home does not hear one line each time: after the greeting
        // the lobby draws among these whenever nothing timely holds.
        new("idle2", Mood.Smile, Motion: 2, When.Default, new() { home = Usual }),
        new("idle3", Mood.Calm, Motion: 4, When.Default, new() { home = Usual }),
        new("idle4", Mood.Joy, Motion: 3, When.Default, new() { home = Usual }),
    ];

    static readonly (string Key, string Title, int Level)[] Voices =
    [
        ("greeting", "Greeting", 1),
        ("idle", "Small Talk", 3),
        ("bond1", "A Confession", 8),
        ("bond2", "Between Friends", 16),
        ("bond3", "From the Heart", CharactersRecipe.TopLevel),
    ];

    public void Make(RecipeOutput output)
    {
        var medalLines = Prose
            .Read(ContentFiles.Under("Tables/Characters/", "MedalLines.txt"))
            .ToDictionary(cells => cells[0], cells => (Set: cells[1], BuiltUp: cells[2]));
        foreach (var cells in Prose.Read(ContentFiles.Under("Tables/Characters/", "OccasionLines.txt")))
            output.Text(VoiceWords.KeyOf(OccasionCue(cells[0], cells[1])), cells[2]);
        // The staff have no rows among the characters, so their lines are signed with their names here.
        foreach (var member in Cast.All.Where(member => !member.IsPlayable))
            output.Text(VoiceWords.SpeakerKeyOf(member.Id), member.Name);
        foreach (var member in Cast.Playable)
        {
            var lines = new CharacterLines(member);
            var (set, builtUp) = medalLines[member.Code];
            output.Text(VoiceWords.KeyOf($"vo_medal_set_c{member.Code}"), set);
            output.Text(VoiceWords.KeyOf($"vo_medal_lvup_c{member.Code}"), builtUp);
            // The stamina popup plays the guest's home line for a full gauge, so it says what the lobby would.
            output.Text(VoiceWords.KeyOf(lines.Home("staminafilled").Cue), lines.Home("staminafilled").Text);
            output.Rows(
                Talks.Select(
                    (talk, index) =>
                        new MasterHomeTalkDataEntity
                        {
                            id = member.Id,
                            seq_no = index + 1,
                            str_sentence = lines.Home(talk.Key).Text,
                            voice_id = lines.Home(talk.Key).Cue,
                            chara2d_expression = $"f{(int)talk.Mood + 1:00}",
                            chara2d_body = $"m{talk.Motion:00}",
                            probability = talk.Weights,
                            condition = new()
                            {
                                type = (int)talk.When,
                                argument_1 = talk.From,
                                argument_2 = talk.To,
                            },
                        }
                )
            );
            foreach (var (voice, index) in Voices.Select((voice, index) => (voice, index)))
                output.Text(
                    MasterCharacterVoiceDataEntity.WordsKeyOf(VoiceId(member, index)),
                    lines.Profile(voice.Key).Text
                );
            output.Rows(
                Voices.Select(
                    (voice, index) =>
                        new MasterCharacterVoiceDataEntity
                        {
                            character_id = member.Id,
                            character_voice_id = VoiceId(member, index),
                            order = index + 1,
                            voice_data = lines.Profile(voice.Key).Cue,
                            str_voice_name = voice.Title,
                            str_voice_unlock = $"Reach character level {voice.Level}.",
                            unlock_1 = voice.Level,
                        }
                )
            );
            output.Rows(
                Dialogue(member, key => new() { sound = lines.InBattle(key).Sound, text = lines.InBattle(key).Text })
            );
        }
    }

    /// <summary>
    /// The cue that plays a guest's line for an occasion. The top-rarity cut-in names its cue after the guest's voice key
    /// alone, as its sheet does.
    /// </summary>
    static string OccasionCue(string code, string line) =>
        line == GetTopRarityLine ? $"{code}_{line}" : $"vo_{line}_c{code}";

    const string GetTopRarityLine = "get_ssr";

    static int VoiceId(CastMember member, int index) => member.Id * Voices.Length + index;

    /// <summary>All cards of a character share the row that bears its id.</summary>
    static MasterCardDialogueDataEntity Dialogue(CastMember member, Func<string, CardVoiceData> say) =>
        new()
        {
            id = member.Id,
            voice_wavestart_1 = say("wavestart1"),
            voice_wavestart_2 = say("wavestart2"),
            voice_wavestart_boss = say("wavestartboss"),
            voice_waveend = say("waveend"),
            voice_chain_praise1 = say("praise1"),
            voice_chain_praise2 = say("praise2"),
            voice_chain_praise3 = say("praise3"),
            voice_finish = say("finish"),
            voice_damage_pinch = say("hurt"),
            voice_damage_surprise = say("surprise"),
            voice_endure = say("endure"),
            voice_pinch = say("pinch"),
            voice_dead = say("dead"),
            voice_friend = say("friend"),
        };

    /// <summary>An occasion on which every guest has something to say at home.</summary>
    sealed record Talk(
        string Key,
        Mood Mood,
        int Motion,
        When When,
        HomeTalkProbability Weights,
        int From = 0,
        int To = 0
    );
}
