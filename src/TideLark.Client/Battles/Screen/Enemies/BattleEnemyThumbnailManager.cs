using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>The row of the current wave's enemies at the top of the screen.</summary>
public sealed class BattleEnemyThumbnailManager : SingletonBase<BattleEnemyThumbnailManager, SingletonDefaultPolicy>
{
    public const int ICON_MAX = 5;

    public static readonly Vector2[] ICON_POSITIONS =
    [
        new(65, 20),
        new(130, 20),
        new(195, 20),
        new(260, 20),
        new(325, 20),
    ];
    public static readonly Vector2 STORY_BOSS_ICON_POSITIONS = new(335, 20);

    const float IconScale = 0.5f;
    const float BossScale = 0.6f;

    [Wired]
    Image m_enemyBase = null!;

    BattleUIEnemyIcon[] m_enemyThumbnails = [];

    public void Initialize()
    {
        foreach (var (index, icon) in m_enemyThumbnails.Index())
        {
            Place(icon, ICON_POSITIONS[index], IconScale);
            icon.SetActive(false);
        }
        m_enemyBase.Enabled = false;
    }

    public void SetEnemyThumbnail(int battleId, int cardid, int bossType, int index)
    {
        if (m_enemyThumbnails.ElementAtOrDefault(index) is not { } icon)
            return;
        // A new wave starts with its first enemy: the place of an earlier wave's boss is not this wave's.
        if (index == 0)
            Initialize();
        icon.SetActive(true);
        icon.SetIcon(battleId, cardid, bossType);
        if (BattleUtility.IsBossGaugeMark(bossType))
        {
            Place(icon, STORY_BOSS_ICON_POSITIONS, BossScale);
            foreach (var (place, other) in m_enemyThumbnails.Where(other => other != icon).Index())
                Place(other, ICON_POSITIONS[place], IconScale);
        }
        ShowBase();
    }

    public void SetEnable(bool isEnable, int index)
    {
        m_enemyThumbnails.ElementAtOrDefault(index)?.SetActive(isEnable);
        ShowBase();
    }

    /// <summary>
    /// The row's band lies under the ordinary enemies: a boss shown on the boss's bar stands in a place of its own, and
    /// alone it would leave the band an empty dark panel beside it.
    /// </summary>
    void ShowBase() =>
        m_enemyBase.Enabled = Array.Exists(m_enemyThumbnails, icon =>
            icon.Object.ActiveSelf && icon.RectTransform.AnchoredPosition != STORY_BOSS_ICON_POSITIONS
        );

    public void SetEnemyHP(int battleId, float rate) => ForEach(battleId, icon => icon.SetHP(rate));

    public void AddStatusIcon(int battleId, IconType type, LifeCycle life, int frame) =>
        ForEach(battleId, icon => icon.AddStatusIcon(type, life, frame));

    public void ResumeStatusIcon(int battleId, IconType type) => ForEach(battleId, icon => icon.ResumeStatusIcon(type));

    protected override void OnAwaked() =>
        m_enemyThumbnails = this.CreatePool<BattleUIEnemyIcon>("EnemyThumbnail", ICON_MAX);

    static void Place(BattleUIEnemyIcon icon, Vector2 position, float scale)
    {
        icon.RectTransform.AnchoredPosition = position;
        icon.RectTransform.SetScale(scale);
    }

    void ForEach(int battleId, Action<BattleUIEnemyIcon> act)
    {
        foreach (var icon in m_enemyThumbnails)
            if (icon.BattleId == battleId)
                act(icon);
    }

    [Template]
    static void Build(SceneObject root, BattleEnemyThumbnailManager row) =>
        root.Size(390, 80).Skin(Skins.Band).Tint(Theme.Ink.WithAlpha(0.55f)).As(out row.m_enemyBase);
}
