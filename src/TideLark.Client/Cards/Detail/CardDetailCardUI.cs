namespace TideLark.Cards;

/// <summary>A card's illustration with its grade and suit.</summary>
// Pending: all of it; the options instantiate its template under a 378 x 438 node.
public sealed partial class CardDetailCardUI : Component
{
    public void Load(UserCardDataEntity card) { }

    [Template]
    static void Build(SceneObject root, CardDetailCardUI card) { }
}
