namespace TideLark.Battles.Presentation;

/// <summary>Collects the sounds that one logic frame asks for on a unit, and plays only the most important.</summary>
public sealed class BattleHitSeController : Component
{
    const int Slots = 5;
    const int Heard = 2;

    readonly List<RegistData> m_dataList = new(Slots);

    /// <summary>The lower plays first.</summary>
    public enum Priority
    {
        AttackHit,
        BadState,
        Drain,
        Debuff,
        Buff,
    }

    public void Add(string cueName, Priority priority)
    {
        if (m_dataList.Count >= Slots)
            return;
        var place = m_dataList.Count;
        while (place > 0 && m_dataList[place - 1].Priority > priority)
            place--;
        m_dataList.Insert(place, new(cueName, priority));
    }

    public void Play()
    {
        for (var i = 0; i < Math.Min(Heard, m_dataList.Count); i++)
            BattleUtility.PlaySE(m_dataList[i].cueName);
        ListClear();
    }

    public void ListClear() => m_dataList.Clear();

    readonly record struct RegistData(string cueName, Priority Priority);
}
