using static TideLark.Battles.Screen.BattleUISkillTexture;

namespace TideLark.Battles.Screen;

/// <summary>Shows status words over units, on a ring of widgets of which the oldest is used next.</summary>
public sealed class BattleSkillTextureManager : SingletonBase<BattleSkillTextureManager, SingletonDefaultPolicy>
{
    public const int TEX_MAX = 20;

    BattleUISkillTexture[] m_skillTextures = [];
    int m_counter = -1;

    /// <summary>The frame in which the words last moved along with their units.</summary>
    int m_rodeIn = -1;

    /// <summary>The pool, for a word to keep clear of the others.</summary>
    public IReadOnlyList<BattleUISkillTexture> Words => m_skillTextures;

    public bool IsInitialize => IsInstance && Array.TrueForAll(m_skillTextures, word => word.IsInitialized);

    public void Initialize() => Array.ForEach(m_skillTextures, word => word.SetActive(false));

    /// <summary>Queues a word behind the words and numbers that still wait for the same unit.</summary>
    public void SetSkillTexture(MoveType move, EffectType type, Vector3 position, int count, int battleId) =>
        BattleUIDeleyManager.Instance?.SetSkillData(move, type, position, count, battleId);

    /// <summary>Shows a word now.</summary>
    public void SetSkillTexture2(MoveType move, EffectType type, Vector3 position, int count, int battleId = -1) =>
        GetUnitGauge().SetSkillType(move, type, position, count, battleId);

    /// <summary>The next word of the ring.</summary>
    public BattleUISkillTexture GetUnitGauge() => m_skillTextures[m_counter = (m_counter + 1) % TEX_MAX];

    /// <summary>
    /// Moves every word that shows along with its unit, once a frame, before any of them keeps clear of the others: the
    /// words of a party that runs in move as one, so none steps aside from a neighbour's word that has yet to move.
    /// </summary>
    public void RideAlong()
    {
        if (m_rodeIn == FrameClock.Frame)
            return;
        m_rodeIn = FrameClock.Frame;
        foreach (var word in m_skillTextures)
            word.RideAlong();
        foreach (var word in m_skillTextures)
            word.KeepClearAfterRide();
    }

    protected override void OnAwaked() =>
        m_skillTextures = this.CreatePool<BattleUISkillTexture>("SkillEffect", TEX_MAX);
}
