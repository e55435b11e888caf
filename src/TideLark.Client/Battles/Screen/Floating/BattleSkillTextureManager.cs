using static TideLark.Battles.Screen.BattleUISkillTexture;

namespace TideLark.Battles.Screen;

/// <summary>Shows status words over units, on a ring of widgets of which the oldest is used next.</summary>
public sealed class BattleSkillTextureManager : SingletonBase<BattleSkillTextureManager, SingletonDefaultPolicy>
{
    public const int TEX_MAX = 20;

    BattleUISkillTexture[] m_skillTextures = [];
    int m_counter = -1;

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

    protected override void OnAwaked() =>
        m_skillTextures = this.CreatePool<BattleUISkillTexture>("SkillEffect", TEX_MAX);
}
