/*
 * Creates the win panel's cards slot by slot and runs their gauges in step. A slot's card exists
 * only after Initialize or InitializeGuest, so SetMVP, UpdateGauge and EndCheers pass over slots
 * still empty. UpdateGauge is a coroutine that advances the cards once a frame under a looping
 * sound.
 */
namespace TideLark.Party;

/// <summary>The party's cards on the win panel: five slots and the guest's.</summary>
public sealed class QuestResultPanelCardUI : Component
{
    const string SE_CARD_ENFORCE = "se_card_strengthening";
    const int SlotCount = 6;

    readonly QuestResultCardUI?[] m_cards = new QuestResultCardUI?[SlotCount];

    [Wired]
    SceneObject[] m_unitPositions = [];

    public void Initialize(int slot, int gainedExp) => Place(slot)?.Initialize(slot, gainedExp);

    public void InitializeGuest(int slot, int cardId, int level, int grade) =>
        Place(slot)?.InitializeGuset(cardId, level, grade);

    /// <summary>
    /// The arrays hold slot numbers, matched against each card's index; a null assistMvps gives
    /// nobody the assist ribbon.
    /// </summary>
    public void SetMVP(int[] damageMvps, int[]? assistMvps)
    {
        foreach (var (slot, card) in m_cards.Index())
            card?.SetMVP(damageMvps.Contains(slot), assistMvps?.Contains(slot) ?? false);
    }

    public IEnumerator<Wait> UpdateGauge()
    {
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, SE_CARD_ENFORCE, isLoop: true);
        // The body runs before the test, so one frame passes even when no gauge has anything to
        // gain.
        do
        {
            Array.ForEach(m_cards, card => card?.UpdateGauge());
            yield return Wait.Frame;
        } while (Array.Exists(m_cards, card => card is { IsUpdate: true }));
        StopSound();
        yield return Wait.Frame;
    }

    /// <summary>Ends every card's cheer, before a popup comes over the panel.</summary>
    public void EndCheers() => Array.ForEach(m_cards, card => card?.EndCheer());

    /// <summary>
    /// A panel destroyed mid-count never reaches the end of UpdateGauge, so the loop is stopped
    /// here too.
    /// </summary>
    protected override void Destroyed() => StopSound();

    static void StopSound()
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.Stop(SoundConfig.SoundType.SE, SE_CARD_ENFORCE);
    }

    /// <summary>
    /// Gives null for a slot outside 0 to 5, which makes the callers' initialization a no-op.
    /// </summary>
    QuestResultCardUI? Place(int slot)
    {
        if (slot is < 0 or >= SlotCount)
            return null;
        m_unitPositions[slot].SetActive(true);
        return m_cards[slot] = Templates.Instantiate<QuestResultCardUI>(m_unitPositions[slot]);
    }

    [Template]
    static void Build(SceneObject root, QuestResultPanelCardUI panel) =>
        root.Height(QuestResultCardUI.Size.Y)
            .Row(panel.m_unitPositions = Kit.Repeat(SlotCount, _ => Kit.Group().Size(QuestResultCardUI.Size).Hidden()));
}
