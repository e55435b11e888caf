using System.Runtime.InteropServices;

namespace TideLark.Battles.Screen;

/// <summary>Spreads the numbers and words of one unit out in time, so that a burst of hits can be read.</summary>
public sealed class BattleUIDeleyManager : SingletonBase<BattleUIDeleyManager, SingletonDefaultPolicy>
{
    /// <summary>How long each of a unit's numbers and words shows before its next one pops.</summary>
    public const float Interval = 1 / 6f;

    readonly List<DeleyData> m_dataList = [];

    readonly List<int> m_popping = [];

    /// <summary>
    /// The units whose figures pop in this frame, those not yet placed among them: the figures of a special that strikes
    /// every foe pop together and take their places one after another, each knowing of the rest.
    /// </summary>
    public IReadOnlyList<int> Popping => m_popping;

    /// <summary>How long, in battle time, until every number and word now waiting has popped.</summary>
    public float LongestWait => m_dataList.Count == 0 ? 0 : m_dataList.Max(data => data.WaitTime);

    public void SetDamageData(
        int damage,
        BattleUIDamageData.EffectType type,
        Vector3 position,
        int count,
        BattleDamageDataManager.Size sizeType,
        bool isPsy,
        Camera? camera,
        int battleId
    ) => Enqueue(new(battleId, new(damage, type, position, count, sizeType, isPsy, camera), null));

    public void SetSkillData(
        BattleUISkillTexture.MoveType move,
        BattleUISkillTexture.EffectType effect,
        Vector3 position,
        int count,
        int battleId
    ) => Enqueue(new(battleId, null, new(move, effect, position, count)));

    protected override void Tick()
    {
        m_popping.Clear();
        if (BattleManager.Instance.IsPause)
            return;
        foreach (var data in m_dataList)
        {
            if (data.DamageData is not null && data.BattleID >= 0 && data.WaitTime <= FrameClock.Delta)
                m_popping.Add(data.BattleID);
        }
        // Showing a number or a word never queues another, so the list holds still while it is walked.
        foreach (ref var data in CollectionsMarshal.AsSpan(m_dataList))
        {
            data.WaitTime -= FrameClock.Delta;
            if (data.WaitTime > 0)
                continue;
            if (data.DamageData is { } hit)
                BattleDamageDataManager.Instance?.SetDamage2(
                    hit.Damage,
                    hit.Type,
                    hit.Pos,
                    hit.Count,
                    hit.SizeType,
                    hit.IsPsy,
                    hit.Camera,
                    data.BattleID
                );
            else if (data.SkillData is { } word)
                BattleSkillTextureManager.Instance?.SetSkillTexture2(
                    word.Move,
                    word.Effect,
                    word.Pos,
                    word.Count,
                    data.BattleID
                );
        }
        m_dataList.RemoveAll(static data => data.WaitTime <= 0);
    }

    void Enqueue(DeleyData data)
    {
        for (var i = m_dataList.Count - 1; data.BattleID >= 0 && i >= 0; i--)
        {
            if (m_dataList[i].BattleID == data.BattleID)
            {
                data.WaitTime = m_dataList[i].WaitTime + Interval;
                break;
            }
        }
        m_dataList.Add(data);
    }

    // Values, not objects: a burst of hits queues many a second.
    record struct DeleyData(int BattleID, DamageData? DamageData, SkillData? SkillData)
    {
        public float WaitTime { get; set; }
    }

    readonly record struct DamageData(
        int Damage,
        BattleUIDamageData.EffectType Type,
        Vector3 Pos,
        int Count,
        BattleDamageDataManager.Size SizeType,
        bool IsPsy,
        Camera? Camera
    );

    readonly record struct SkillData(
        BattleUISkillTexture.MoveType Move,
        BattleUISkillTexture.EffectType Effect,
        Vector3 Pos,
        int Count
    );
}
