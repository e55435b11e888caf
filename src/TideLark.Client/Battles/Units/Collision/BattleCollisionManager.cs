/*
 * Keeps the list of volumes in play and, in each pass, updates them and then tests them pair by
 * pair. UpdateCollision lets the volumes move and age, copies the list and hands each pair to
 * CalcHit, which reports touching bodies to BattleCharacterBase. IsTouching orders its tests from
 * cheap to costly: flags, types, a rough box check and last the exact shapes. Volumes join through
 * AddCollision and leave through RemoveCollision, which may happen in the middle of a pass.
 */
using static TideLark.Battles.Units.BattleCollision;

namespace TideLark.Battles.Units;

/// <summary>Tests every pair of volumes once a logic frame, and has touching bodies pushed apart.</summary>
public sealed partial class BattleCollisionManager : SingletonBase<BattleCollisionManager, SingletonDefaultPolicy>
{
    readonly List<BattleCollision> m_collisionList = [];
    readonly List<BattleCollision> m_passList = [];
    /// <summary>
    /// Scratch segments, refilled for each shape test so that none is allocated. A test of two
    /// capsules needs both at once.
    /// </summary>
    readonly Segment m_calcSegment1 = new();
    readonly Segment m_calcSegment2 = new();

    public void AddCollision(BattleCollision collision) => m_collisionList.Add(collision);

    public void RemoveCollision(BattleCollision collision) => m_collisionList.Remove(collision);

    public void Terminate() => m_collisionList.Clear();

    public void UpdateCollision()
    {
        // The return also skips the updates, so a lone volume neither follows its joint nor ages
        // until a second one joins.
        if (m_collisionList.Count < 2)
            return;
        // A volume that ends leaves the list at once, and the one behind it sits this pass out.
        for (var i = 0; i < m_collisionList.Count; i++)
            m_collisionList[i].UpdateCollision();

        // Pairs are read from a copy, so a volume removed while a hit is handled does not shift
        // the indices.
        m_passList.AddRange(m_collisionList);
        for (var i = 0; i < m_passList.Count; i++)
        {
            // The bound is read anew for each pair. If one of five volumes leaves the live list
            // during the pass, j stops at 3 from then on; volumes added meanwhile wait for the
            // next pass.
            for (var j = i + 1; j < Math.Min(m_collisionList.Count, m_passList.Count); j++)
                CalcHit(m_passList[i], m_passList[j]);
        }
        m_passList.Clear();
    }

    /// <summary>Whether two volumes that can meet do so now.</summary>
    public bool IsTouching(BattleCollision current, BattleCollision target) =>
        !current.IsSkip
        && !target.IsSkip
        && CanMeet(current.Type, target.Type)
        && AreNeighbours(current, target)
        && ShapesTouch(current, target);

    static bool CanMeet(CollisionType a, CollisionType b) =>
        (a, b)
            is
                (CollisionType.Body, CollisionType.Body)
                or
                (CollisionType.Attack, CollisionType.Hit)
                or
                (CollisionType.Hit, CollisionType.Attack);

    static bool AreNeighbours(BattleCollision a, BattleCollision b)
    {
        // The larger size of the two sets the reach on each axis. Sizes of 50 and 180 give 1.8
        // world units, and a gap of exactly 1.8 no longer counts. This check uses the recorded
        // positions.
        var reach = Math.Max(LargestSize(a), LargestSize(b)) / SizePerWorldUnit;
        var gap = Vector3.Abs(a.Position - b.Position);
        return gap.X < reach && gap.Y < reach && gap.Z < reach;
    }

    /// <summary>
    /// A sphere has one entry, which is then both first and last; a volume without sizes gives 0.
    /// </summary>
    static int LargestSize(BattleCollision volume) =>
        volume.Param is [var first, ..] ? Math.Max(first, volume.Param[^1]) : 0;

    static Segment AxisOf(BattleCollision capsule, Segment axis)
    {
        // The axis runs between the centres of the round caps, so the radius is taken off at both
        // ends. Height 180 and radius 30 give 0.9 - 0.3 = 0.6 each way from the middle.
        var half = capsule.GetLineDirection() * (capsule.WorldHeight / 2 - capsule.WorldRadius);
        axis.Set(capsule.Object.Position - half, capsule.Object.Position + half);
        return axis;
    }

    void CalcHit(BattleCollision current, BattleCollision target)
    {
        // Checking one type is enough, because CanMeet pairs a body only with another body. Attack
        // and hit volumes can touch, but nothing is reported for them here.
        if (IsTouching(current, target) && current.Type == CollisionType.Body)
            BattleCharacterBase.OnHitCharacter(current, target);
    }

    // Measured on the objects, not on the recorded positions: an earlier pair of this pass may have pushed a unit.
    bool ShapesTouch(BattleCollision a, BattleCollision b)
    {
        float? distance = (a.Form, b.Form) switch
        {
            (Battle.CollisionForm.Sphere, Battle.CollisionForm.Sphere) => Vector3.Distance(
                a.Object.Position,
                b.Object.Position
            ),
            (Battle.CollisionForm.Sphere, Battle.CollisionForm.Capsule) => PointToSegment(
                a.Object.Position,
                AxisOf(b, m_calcSegment1)
            ).Distance,
            (Battle.CollisionForm.Capsule, Battle.CollisionForm.Sphere) => PointToSegment(
                b.Object.Position,
                AxisOf(a, m_calcSegment1)
            ).Distance,
            (Battle.CollisionForm.Capsule, Battle.CollisionForm.Capsule) => SegmentToSegment(
                AxisOf(a, m_calcSegment1),
                AxisOf(b, m_calcSegment2)
            ).Distance,
            _ => null,
        };
        // The null test must come first: a volume without a form has an empty Param, and
        // WorldRadius would fail on it. Shapes that just meet count as touching.
        return distance is not null && distance <= a.WorldRadius + b.WorldRadius;
    }
}
