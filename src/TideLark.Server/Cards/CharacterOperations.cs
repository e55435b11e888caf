/*
 * Handles two player choices, each checked against what the player owns before the status or
 * character is changed.
 */
namespace TideLark.Server;

/// <summary>Chooses the character who stands at home, and what each character wears.</summary>
static class CharacterOperations
{
    [Post("/character/home")]
    static CharacterHome SetFavorite(Call call)
    {
        call.Player.Status.home_character_id = OwnedCharacter(call).character_id;
        return new() { user = call.Player.Status };
    }

    [Post("/character/character-costume")]
    static CharacterCostume Wear(Call call)
    {
        var character = OwnedCharacter(call);
        // A costume must exist, belong to the chosen character and be unlocked by at least one
        // card the player owns; otherwise the call is refused and the old costume stays.
        var costume = call.Masters.Get<MasterCharacterCostumeData>().ById(call.Form.Int("costume_id"));
        Refusal.If(costume is null || costume.character_id != character.character_id);
        Refusal.Unless(call.Player.Cards.Exists(card => costume.IsUnlockedBy(card.card_id)));
        character.costume_id = costume.costume_id;
        return new() { user = call.Player.Status };
    }

    /// <summary>
    /// Refuses an id for which the player has no character, so callers never get null.
    /// </summary>
    static UserCharacterDataEntity OwnedCharacter(Call call) =>
        call.Player.FindCharacter(call.Form.Int("character_id")) ?? throw new Refusal(ERR_API_PARAM_VALUE);
}
