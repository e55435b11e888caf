/*
 * Turns a running count of remarks into a line of text without keeping any state of its own.
 * ChatRooms.Chatter passes the world's SmallTalkSaid and raises it by one per remark, whatever the
 * room, which is what stops rooms from repeating each other. For splits that count into a round
 * and a place, and Order rebuilds the round's shuffle from its number alone.
 */
namespace TideLark.Server;

/// <summary>
/// What the simulated regulars say between their news. They go through every line once, in a shuffled order, before
/// any line is said again in any room, so a player meets no remark twice in an evening, nor by changing rooms.
/// </summary>
public static class SmallTalk
{
    /// <summary>
    /// A remark is picked by its index here, and the length of the list sets both the length of a
    /// round and its shuffle. Adding or removing a line therefore changes which line a given count
    /// yields, and a count already under way may then repeat recent remarks. Keep at least three
    /// lines, because For swaps the first two places and counts on the last one staying put.
    /// </summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "Evening, all. The harbour is lovely tonight.",
        "Check the suits before a fight. It makes all the difference.",
        "Looking for friends who greet every day!",
        "That last chimera had me down to one guest.",
        "Remember to spend your stamina before bed.",
        "Has anyone found a good medal for a healer?",
        "One more quest, then I really am turning in.",
        "Just back from the Lantern Market. So many lights!",
        "Good tide to you all.",
        "Anyone else stuck on the second chapter's last wave?",
        "The gulls are loud on the quay tonight.",
        "Finally limit broke my favourite. Worth every medal.",
        "Who's drawing on the new banner tonight?",
        "Greeted all my friends. Feels good.",
        "Tip: a healer in the second slot saves a lot of trouble.",
        "The fog rolled in early. Cosy night for questing.",
        "Morning here! Tea and a quick raid.",
        "Thanks to whoever sent that raid call. Great fight.",
        "Is the arena busy tonight, or is it just me?",
        "Just made it to the next arena class!",
        "My party power went up by a whole thousand today.",
        "Does anyone know where the old lighthouse story goes?",
        "Fish supper by the water, then back to the fight.",
        "Hello from the far end of the pier!",
        "Stamina's full again. Off I go.",
        "Any advice for a new captain? Just joined.",
        "Welcome, new folks! Ask away, we don't bite.",
        "The night market's music carries all the way up here.",
        "That boss hits like a winter storm.",
        "Lost on the last wave again. Next time!",
        "A friend's support card carried me through that one.",
        "Quiet in here tonight. Peaceful.",
        "Raised my leader three levels before dinner.",
        "Anyone want to swap greetings? I'm on every evening.",
        "The sea smells of rain. Stay dry, everyone.",
        "Remember the daily missions. Easy rewards.",
        "Specials at full gauge are a lovely sight.",
        "Lanterns are up along the quay. So pretty.",
        "Can't decide who to level next. Choices, choices.",
        "Good luck with your draws, everyone!",
        "Pulled a gold card on my very first try!",
        "Took me four tries, but that stage is finally clear.",
        "Raid's up if anyone wants to join in.",
        "Who else plays with the sound of the waves on?",
        "The bell at the harbour just rang nine.",
        "Speed medals on the attacker. Trust me.",
        "Night shift done. Time for a few quests.",
        "Hot chocolate and a full stamina bar. Perfect.",
        "Cleared the event's first stage. The second looks tough.",
        "Anyone seen the fishing boats come in? Beautiful.",
        "Good game, whoever I met in the arena just now.",
        "Saving my jewels. Patience is a virtue, they say.",
        "Friend points all spent. Now for the waiting.",
        "The moon's bright over the water tonight.",
        "Back after a week away. What did I miss?",
        "Suits matter more than I thought. Lesson learned.",
        "Three stars on every stage of chapter one!",
        "The story's getting good. No spoilers, please.",
        "A little rain never stopped a raid.",
        "Hello, room! Hope the evening's kind to you.",
        "Got a medal with a double effect. Lucky day.",
        "Anyone else's cat walk across the screen mid-battle?",
        "Doing a few stages on the ferry home.",
        "Tide's going out. So is my stamina.",
        "Brought a friend's card along and it saved the day.",
        "The harbour cats are out in force tonight.",
        "Ready for the weekend event, everyone?",
        "Strong wind tonight. Hold on to your hats.",
        "First clear of the day. Off to a good start.",
        "If you need a support, mine's levelled and ready.",
        "Took a break to watch the sunset. Worth it.",
        "Finally remembered to claim my presents. Oops.",
        "That close-up on a special never gets old.",
        "Nearly enough gold to level my whole party.",
        "The quay's busy tonight. Lots of new faces.",
        "Hearing sea shanties from the tavern again.",
        "Thanks for the greetings, friends. Sent mine back.",
        "Which chapter has the best music? I say the third.",
        "Rest well, all. See you on tomorrow's tide.",
        "Warm bread from the bakery and a quick quest.",
        "Boss down with one guest left standing. Phew!",
        "Mind the tide times, the event ends soon.",
        "Counting my coins before the shop resets.",
        "Evening patrol of the quests, as usual.",
    ];

    /// <summary>The <paramref name="said"/>'th line of small talk (from 0), the same on every run.</summary>
    public static string For(long said)
    {
        // With 84 lines, counts 0 to 83 are round 0, and count 200 is round 2, place 32, as 200 =
        // 2 * 84 + 32. The count must not be negative, since the remainder would then be negative
        // too and fail as an index.
        var (round, place) = Math.DivRem(said, Lines.Count);
        // The swap below is worked out again for any place in the round, not just the first, so
        // that places 0 and 1 agree on it and no line is lost or doubled. It may compare with the
        // previous round's plain order, because a swap there moves only the first two places and
        // leaves the last as it was. Only a back-to-back repeat is ruled out: a line from near the
        // end of one round may still come early in the next.
        var order = Order(round);
        // A round that would open with the line the last one closed on takes another first.
        if (round > 0 && order[0] == Order(round - 1)[^1])
            (order[0], order[1]) = (order[1], order[0]);
        return Lines[order[place]];
    }

    /// <summary>
    /// Gives the line indexes of a round, each exactly once. For may call it twice for one remark,
    /// which stays cheap with a list this short.
    /// </summary>
    static int[] Order(long round)
    {
        var order = Enumerable.Range(0, Lines.Count).ToArray();
        // Seeding with the round's number makes the shuffle repeatable, so nothing but the count
        // has to be remembered. The remainder keeps a long within the range of an int: round 5 has
        // seed 5, and round 2147483647 starts again at seed 0.
        new Random((int)(round % int.MaxValue)).Shuffle(order);
        return order;
    }
}
