namespace TideLark.Cards;

/// <summary>Whether one of a card's stories has been read.</summary>
public sealed record CardStory(int card_story_no, int is_read_story);
