/*
 * Adds up the HP of each side's units and turns it into the fill of that side's gauge. SetArenaHP
 * takes the teams' full HP and then registers the object for updates; each UpdateContainer
 * compares a team's sum with the last one and resets the fill only when it has changed. Leader,
 * class and points arrive apart from this, through the thumbnail setters.
 */
namespace TideLark.Battles.Screen;

/// <summary>Keeps the two team gauges of an arena battle current: red for the player, blue for the opponent.</summary>
public sealed class BattleUIArenaGaugeManager : Component, IBattleUpdateContainer
{
    readonly Sprite[] m_arenaClassSprite = HudSkins.ArenaClasses;

    [Wired]
    BattleUIArenaTeamGauge m_redTeam = null!,
        m_blueTeam = null!;

    int m_redHPMax,
        m_blueHPMax;
    /// <summary>
    /// The sums at the last update. They start at 0, so a team with any HP left sets its gauge on
    /// the first one.
    /// </summary>
    int m_redPrevHP,
        m_bluePrevHP;

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    public void SetRedTeamThumbnail(int cardId, int grade, int lv, int classId, int point) =>
        SetLeader(m_redTeam, cardId, grade, lv, classId, point);

    public void SetBlueTeamThumbnail(int cardId, int grade, int lv, int classId, int point) =>
        SetLeader(m_blueTeam, cardId, grade, lv, classId, point);

    public void SetRedTeamGauge(float rate) => m_redTeam.SetGauge(rate);

    public void SetBlueTeamGauge(float rate) => m_blueTeam.SetGauge(rate);

    public void SetEnable(bool isActive) => Object.SetActiveValueChanged(isActive);

    public void SetArenaHP()
    {
        m_redHPMax += Roster.GetPlayerObjects().Sum(unit => unit.CharacterData.MaxHP);
        m_blueHPMax += Roster.GetEnemyObjects().Sum(unit => unit.CharacterData.MaxHP);
        // Registered last, so that the maxima are in place when an update divides by them.
        BattleUpdateContainerManager.Instance.AddContainer(this);
    }

    public void UpdateContainer()
    {
        Track(m_redTeam, Roster.GetPlayerObjects(), m_redHPMax, ref m_redPrevHP);
        Track(m_blueTeam, Roster.GetEnemyObjects(), m_blueHPMax, ref m_bluePrevHP);
    }

    public bool IsEndContainer() => false;

    public void Destroy() => BattleUpdateContainerManager.Instance?.RemoveContainer(this);

    static void Track(BattleUIArenaTeamGauge gauge, List<BattleCharacter> team, int max, ref int shown)
    {
        var sum = 0;
        // HP below zero counts as 0 and takes nothing from the others: 700, -50 and 300 of a
        // maximum of 2000 make 1000, a rate of 0.5.
        foreach (var unit in team)
            sum += Math.Max(0, unit.CharacterData.HP);
        // The floor of 1 keeps a team without any maximum from dividing by zero.
        if (sum != shown)
            gauge.SetGauge((float)sum / Math.Max(1, max));
        shown = sum;
        // Outside the condition, so that the white bar gets its step even when the HP stands
        // still.
        gauge.GaugeUpdate();
    }

    void SetLeader(BattleUIArenaTeamGauge gauge, int cardId, int grade, int lv, int classId, int point)
    {
        gauge.SetIconThumbanail(nameof(CardThumbnail), cardId, grade, lv);
        gauge.SetPoint(point);
        var index = MasterArenaDataService.Instance.GetIndexArenaClass(classId);
        // Index 0 hides the emblem; an index beyond the sprites gives no picture instead of an
        // exception.
        gauge.SetClassEnable(index != 0);
        gauge.SetClassSprite(m_arenaClassSprite.ElementAtOrDefault(index));
    }

    [Template]
    static void Build(SceneObject root, BattleUIArenaGaugeManager gauges) =>
        root.Size(904, 96)
            .Children(
                Templates.Draft(out gauges.m_redTeam, BattleUIArenaTeamGauge.RedTemplate).At(Anchor.Left),
                Kit.Outlined("BATTLE_VERSUS").FontSize(30).Tint(Theme.Brass).Size(64, 40).At(0, 12),
                Templates.Draft(out gauges.m_blueTeam, BattleUIArenaTeamGauge.BlueTemplate).At(Anchor.Right)
            );
}
