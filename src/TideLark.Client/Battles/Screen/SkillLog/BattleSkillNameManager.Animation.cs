/*
 * Slides, scales and fades the log's plates from station to station, with one SkillAnimation for
 * each plate. The manager begins a move through Start, Leave or TakeBack, and Advance then calls
 * Step on each plate every time it runs. New entries and the clock for leaving are held back until
 * no Step reports a plate on its way. The station reached is what IsAt tells the manager about who
 * holds which line.
 */
namespace TideLark.Battles.Screen;

partial class BattleSkillNameManager
{
    /// <summary>The seconds of every move.</summary>
    const float MoveSeconds = 0.5f;

    /// <summary>The stations of a plate; each move is followed by its wait.</summary>
    enum MoveType
    {
        In,
        Wait1,
        Move1,
        Wait2,
        Move2,
        Wait3,
        Out,
    }

    enum CurveType
    {
        Leap,
        Curve,
        CurveInverse,
    }

    record struct SkillAnimationData(
        MoveType MoveType,
        CurveType CurveType,
        Vector2 FromPosition,
        Vector2 ToPosition,
        float FromSize,
        float ToSize,
        float FromAlpha = 1,
        float ToAlpha = 1,
        float MoveTime = MoveSeconds,
        float MoveBeforeWaitTime = 0
    );

    /// <summary>Moves one plate.</summary>
    sealed class SkillAnimation(BattleUISkillName plate)
    {
        SkillAnimationData m_data;
        float m_time;
        float m_size = 1;
        float m_alpha = 1;

        public BattleUISkillName SkillNameObject => plate;

        public bool IsInitialized { get; set; }

        public bool IsEnd { get; private set; }

        public bool IsAt(MoveType station) => IsInitialized && m_data.MoveType == station;

        public void Start(SkillAnimationData data) => (m_data, m_time, IsEnd, IsInitialized) = (data, 0, false, true);

        public void Leave(Vector2 outOffset)
        {
            // Takes the end of the last move as the plate's place, so the plate must have arrived;
            // TakeBack serves one that may be in mid-move.
            var (from, size) = (m_data.ToPosition, m_data.ToSize);
            Start(new(MoveType.Out, CurveType.Curve, from, from + outOffset, size, size, ToAlpha: 0));
        }

        /// <summary>Sends a plate that shows off to its hidden place from wherever it is, at its size and fade.</summary>
        public void TakeBack(Vector2 outOffset)
        {
            if (!IsInitialized || m_data.MoveType == MoveType.Out)
                return;
            // The time grows only once the wait before the move is over, so zero here means the
            // plate has not set out.
            if (m_data.MoveType == MoveType.In && m_time == 0)
            {
                // Still waiting for its line: it never comes in.
                (IsInitialized, m_alpha) = (false, 0);
                plate.SetAlpha(0);
                return;
            }
            var from = plate.RectTransform.AnchoredPosition;
            Start(new(MoveType.Out, CurveType.Curve, from, from + outOffset, m_size, m_size, m_alpha, ToAlpha: 0));
        }

        /// <returns>Whether the plate is still on its way.</returns>
        public bool Step(float delta)
        {
            if (!IsInitialized || IsEnd)
                return false;
            // Time left over from the wait is not split off: with 0.1 left and a delta of 0.2, the
            // move starts in this call and advances by the full 0.2.
            m_data.MoveBeforeWaitTime -= delta;
            if (m_data.MoveBeforeWaitTime > 0)
                return true;

            m_time += delta;
            var (rate, from, to) = (Maths.Clamp01(m_time / m_data.MoveTime), m_data.FromPosition, m_data.ToPosition);
            plate.RectTransform.AnchoredPosition = m_data.CurveType switch
            {
                CurveType.Curve => BattleUtility.QuadraticCurve(from, to, rate, Cubic),
                CurveType.CurveInverse => BattleUtility.QuadraticCurveInv(from, to, rate, Cubic),
                _ => BattleUtility.Lerp(from, to, rate),
            };
            m_size = BattleUtility.QuadraticCurveInv(m_data.FromSize, m_data.ToSize, rate);
            m_alpha = BattleUtility.Lerp(m_data.FromAlpha, m_data.ToAlpha, rate);
            // The enlargement is applied only as the plate is drawn; m_size stays without it, so
            // TakeBack can hand it on as a start size without enlarging twice.
            plate.RectTransform.SetScale(m_size * Enlarged);
            plate.SetAlpha(m_alpha);

            IsEnd = rate >= 1;
            // Relies on the enum's order, as In becomes Wait1 and Move1 becomes Wait2. Out is the
            // last value and stays, which lets TakeBack ignore a plate that has already left.
            if (IsEnd && m_data.MoveType != MoveType.Out)
                m_data.MoveType++;
            return !IsEnd;
        }
    }
}
