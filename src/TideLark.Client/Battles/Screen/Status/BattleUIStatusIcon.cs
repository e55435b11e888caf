/*
 * Keeps up to ten effects and shows the pictures of those in use one after another, a second each.
 * AddStatusIcon and ResumeStatusIcon count how many applications of an effect still stand, and a
 * slot is free again once its count reaches zero or Reset clears it. These calls end in Refresh,
 * which sorts the slots and hides the picture when none is in use. Advance then turns the pictures
 * through ShowNext. A slot's Time only ranks it: running down to zero does not end the effect.
 */
using static TideLark.Battles.Screen.BattleUIStatusIcon.IconType;

namespace TideLark.Battles.Screen;

/// <summary>A small picture beside a unit's icon that shows, in turn, the unit's effects of one group.</summary>
public sealed partial class BattleUIStatusIcon : BattleWidget
{
    public const int ICON_MAX = 10;
    public const int GroupCount = 4;
    public const int GroupSize = 100;

    /// <summary>
    /// For types missing from the ranking, such as HPUp. It must stay above the last place in the
    /// longest group, now 8, so that they sort behind ranked types of equal life cycle and time.
    /// </summary>
    const int LowestPriority = 100;
    const float TurnSeconds = 1;

    static readonly IconType[][] s_ranking =
    [
        [
            PhysicalResistUp,
            PsychicResistUp,
            DamageBuff,
            HPDrain,
            HPAutoCharge,
            PhysicalResistDown,
            PsychicResistDown,
            BadstatusResistUp,
        ],
        [ParanormalSealed, Burn, Poison, DeadlyPoison, Blindness, Charm, Slow, NoAction],
        [ENUp, AtkUp, PsyAtkUp, DefUp, PsyDefUp, AGIUp, ACCUp, DOUUp],
        [ENDown, AtkDown, PsyAtkDown, DefDown, PsyDefDown, AGIDown, ACCDown, DOUDown],
    ];

    /// <summary>
    /// A type's place in its group, counted from 1, so DamageBuff gets 3. Static fields are set in
    /// written order, so this must stay below s_ranking; a type listed twice would make
    /// ToDictionary throw.
    /// </summary>
    static readonly Dictionary<IconType, int> m_iconPrioritys = s_ranking
        .SelectMany(group => group.Index())
        .ToDictionary(entry => entry.Item, entry => entry.Index + 1);

    [Wired]
    Image m_statusIcon = null!;

    IconStatus[] m_statusTypes = [.. Enumerable.Range(0, ICON_MAX).Select(_ => new IconStatus())];
    float m_timer;
    int m_counter;

    /// <summary>Of a unit's four status icons, the one that shows a type.</summary>
    public static BattleUIStatusIcon? OfGroup(BattleUIStatusIcon[] icons, IconType type) =>
        icons.ElementAtOrDefault((int)type / GroupSize - 1);

    /// <summary>
    /// When no slot matches or is free, the effect is dropped.
    /// </summary>
    public void AddStatusIcon(IconType type, LifeCycle life, int frame)
    {
        var slot = Find(type, unusedToo: true);
        // A repeat keeps the larger of each value: Onetime with 30 frames, met by Always with 10,
        // becomes Always with 30.
        if (slot is { IsUsed: true })
        {
            (slot.LifeCycle, slot.Time) = (life > slot.LifeCycle ? life : slot.LifeCycle, Math.Max(slot.Time, frame));
            slot.Counter++;
        }
        else if (slot is not null)
        {
            (slot.IconType, slot.LifeCycle, slot.Time) = (type, life, frame);
            slot.Counter++;
            slot.Priority = m_iconPrioritys.GetValueOrDefault(type, LowestPriority);
            Object.MoveToFirstSibling();
        }
        Refresh();
    }

    public void ResumeStatusIcon(IconType type)
    {
        if (Find(type, unusedToo: false) is { } ended && --ended.Counter < 1)
            ended.IconType = None;
        Refresh();
    }

    public void Reset()
    {
        foreach (var slot in m_statusTypes)
            (slot.IconType, slot.Counter) = (None, 0);
        Refresh();
    }

    protected override void Created() => Object.MoveToFirstSibling();

    protected override void Advance(float delta)
    {
        m_timer -= delta;
        if (m_timer <= 0)
            ShowNext();
        // Falls by one per call, whatever the delta, and stops at zero. The slots are not sorted
        // again until the next Refresh.
        foreach (var slot in m_statusTypes)
            if (slot.IsUsed)
                slot.Time = Math.Max(0, slot.Time - 1);
    }

    /// <summary>
    /// Searches from m_counter to the last slot without wrapping. With effects in slots 8 and 9 it
    /// shows 8, then 9, then 8 again. If the rest of the slots are free, m_counter ends at 0 and
    /// the timer stays run out, so the next Advance searches from the start.
    /// </summary>
    void ShowNext()
    {
        for (var index = m_counter; index < ICON_MAX; index++)
        {
            m_counter = (index + 1) % ICON_MAX;
            if (!m_statusTypes[index].IsUsed)
                continue;
            m_statusIcon.Sprite = BattleUITextureBank.Instance?.Load(
                StatusIconSprites.NameOf(m_statusTypes[index].IconType)
            );
            m_timer = TurnSeconds;
            return;
        }
    }

    void Refresh()
    {
        m_statusIcon.Enabled = Array.Exists(m_statusTypes, slot => slot.IsUsed);
        // The next effect must not start out with the picture of the last.
        if (!m_statusIcon.Enabled)
            (m_statusIcon.Sprite, m_timer) = (null, 0);
        // In order of (life cycle, time, priority), keeping the order of equals: an insertion sort in place, as the
        // effects of a battle come and go at every other hit.
        for (var i = 1; i < m_statusTypes.Length; i++)
        {
            var slot = m_statusTypes[i];
            var j = i;
            for (; j > 0 && Key(m_statusTypes[j - 1]).CompareTo(Key(slot)) > 0; j--)
                m_statusTypes[j] = m_statusTypes[j - 1];
            m_statusTypes[j] = slot;
        }
    }

    static (LifeCycle, int, int) Key(IconStatus slot) => (slot.LifeCycle, slot.Time, slot.Priority);

    /// <summary>The first slot that shows the type, or, with <paramref name="unusedToo"/>, is free to.</summary>
    IconStatus? Find(IconType type, bool unusedToo)
    {
        foreach (var slot in m_statusTypes)
        {
            if (unusedToo ? slot.IconType == type || !slot.IsUsed : slot.IsUsed && slot.IconType == type)
                return slot;
        }
        return null;
    }

    [Template]
    static void Build(SceneObject root, BattleUIStatusIcon icon) =>
        root.Size(StatusIconSprites.Side)
            .Children(Kit.Image(out icon.m_statusIcon).Fill().Set<Image>(image => image.Enabled = false));
}
