namespace TideLark.UI;

/// <summary>
/// Words that make room for a lesson's hand that finds no clear place round what it points at, as the end of a hint
/// beside its button: once such a hand lies on them they take the place that their screen gives them for it, and the
/// hand is placed anew beside them; once the hand is gone, or its owner places it for another step, they take their
/// own place again. Outside a lesson, and where the hand has room, they never move.
/// </summary>
public sealed class RoomForTheHand : Component
{
    /// <summary>
    /// How far words move to make room: a full-sized hand in its sway, with the room that it leaves round words, in the
    /// canvas's units.
    /// </summary>
    public const float Breadth = 112;

    /// <summary>Lays the words clear of the hand, or back in their own place.</summary>
    public Action<bool>? Lay { get; set; }

    /// <summary>The hand that the words made room for, and its owner's placing of it then.</summary>
    (CommonTutorialHand Hand, int Placing)? m_for;

    /// <summary>Whether the words stand aside ahead of a hand that is yet to come.</summary>
    bool m_held;

    /// <summary>Whether the words stand aside for a hand now.</summary>
    public bool IsAside => m_for is not null || m_held;

    /// <summary>
    /// Lays the words aside ahead of a hand that a later step of a lesson will point beside them, or lets them come back:
    /// laid aside as the screen comes in, they stand in the place that they keep while the hand is there, rather than
    /// jump to it under the player's eyes when it comes.
    /// </summary>
    public void Hold(bool held)
    {
        if (held == m_held)
            return;
        m_held = held;
        Lay?.Invoke(IsAside);
    }

    /// <summary>Lays the words clear of a hand that lies on them.</summary>
    public void Make(CommonTutorialHand hand)
    {
        m_for = (hand, hand.Placings);
        Lay?.Invoke(true);
    }

    protected override void Tick()
    {
        if (
            m_for is { } made
            && (made.Hand.IsDestroyed || !made.Hand.Object.ActiveInHierarchy || made.Hand.Placings != made.Placing)
        )
            GiveBack();
    }

    protected override void Deactivated() => GiveBack();

    void GiveBack()
    {
        if (m_for is null)
            return;
        m_for = null;
        Lay?.Invoke(m_held);
    }
}
