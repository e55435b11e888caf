/*
 * Turns loaded scene roots into units on the field. RegistStagePlayer handles the deck and
 * RegistWaveEnemy each wave; both need their models loaded first, or LoadedRoot throws. Each unit
 * takes the same path: PlaceOnMarker sets its place, CreateUnit its scale, data and skills, and
 * FinishUnit adds what moves with the root and initializes it. The totals and initial numbers are
 * read from the living lists once a side is complete.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacterManager
{
    // The stage counts its waves from 1, and an arena is fought on the markers of the last.
    const int FirstMarkerWave = 1;
    const int ArenaMarkerWave = 3;
    const int SideSize = BattleCharacterWavePlace.PLACE_MAX;
    const int ControlsTutorialId = 2;
    const int ControlsTutorialEP = 500;
    const float SizePerScale = 10000;
    const float EnemyYaw = 180;

    /// <summary>Brings the deck onto the field and sets the support card aside.</summary>
    public void RegistStagePlayer()
    {
        var wave = IsArena ? ArenaMarkerWave : FirstMarkerWave;
        for (var i = 0; i < m_playerInfos.Length; i++)
        {
            var root = LoadedRoot(m_playerSceneObject, i);
            if (m_playerInfos[i].IsSupport)
                SetSupportAside(m_playerInfos[i], root);
            else
                RegistPlayerCharacter(i, i, wave, root, isSupport: false);
        }

        BattleManager.Instance.PlayerResultPointInitialize();
        // The support card was only set aside, not registered, so it is not in this number.
        PlayerInitialNum = m_playerObjects.Count;
        if (BattleManager.Instance.TutorialId == ControlsTutorialId)
            m_playerObjects.ForEach(unit => unit.CharacterData.EP = ControlsTutorialEP);
        if (IsArena)
            PlayerTotalHpMax += TotalMaxHP(m_playerObjects);
    }

    /// <param name="wave">Counted from 1.</param>
    public BattleCharacter RegistPlayerCharacter(
        int cardIndex,
        int positionIndex,
        int wave,
        SceneObject root,
        bool isSupport
    )
    {
        // The card and the place are separate because a support card takes over a fallen player's
        // index: with a deck of four and a support card, cardIndex is 4 while positionIndex may be
        // 2.
        PlaceOnMarker(root, positionIndex, TeamPlayer, wave);
        var unit = CreateUnit(root, TeamPlayer, positionIndex, m_playerInfos[cardIndex]);
        if (isSupport)
        {
            unit.SupportCameraWait = SupportCameraSeconds;
            BattleIconFrameManager.Instance?.InitSupportIcon(unit.CharacterData.BattleId);
        }
        else
            ShowIconFrame(unit, positionIndex);
        FinishUnit(root, unit);
        return unit;
    }

    /// <summary>Brings the enemies last loaded onto the field.</summary>
    /// <param name="wave">Counted from 0.</param>
    public void RegistWaveEnemy(int wave)
    {
        // Taking the array over and leaving null makes the next LoadEnemyCharacter start with a
        // fresh one, and keeps IsLoadEnemyCharacter false until then.
        if (m_enemyNextSceneObject is not null)
            (m_enemySceneObject, m_enemyNextSceneObject, m_enemyLoadCount) = (m_enemyNextSceneObject, null, 0);

        var thumbnails = BattleEnemyThumbnailManager.Instance;
        foreach (var (i, card) in (GetEnemyInfos(wave) ?? []).Index())
        {
            var root = LoadedRoot(m_enemySceneObject, i);
            // Wave 0 stands on the markers of wave 1. The remainder wraps the slot, so a card at
            // index SideSize shares the first marker.
            PlaceOnMarker(root, i % SideSize, TeamEnemy, IsArena ? ArenaMarkerWave : wave + FirstMarkerWave);
            var unit = CreateUnit(root, TeamEnemy, i, card);
            FinishUnit(root, unit);
            // Arena enemies get icon frames too, in the slots after the players' own, which end at
            // SideSize - 1.
            if (IsArena)
                ShowIconFrame(unit, SideSize + i);
            else
                thumbnails?.SetEnemyThumbnail(
                    unit.CharacterData.BattleId,
                    card.CardParameter.CardIdNum,
                    card.BossType,
                    i
                );
        }

        // Waits until the loop has registered the whole wave.
        m_enemyObjects.ForEach(unit => unit.InitParameter());
        EnemyInitialNum = m_enemyObjects.Count;
        // Switches off the thumbnails from the first unused slot on: with 3 enemies, slots 3 to
        // SideSize - 1.
        for (var i = EnemyInitialNum; i < SideSize; i++)
            thumbnails?.SetEnable(false, i);
        BattleManager.Instance.EnemyResultPointInitialize();
        if (IsArena)
            EnemyTotalHpMax += TotalMaxHP(m_enemyObjects);
    }

    static SceneObject LoadedRoot(SceneObject?[]? roots, int slot) =>
        roots?[slot] ?? throw new InvalidOperationException("Units are registered only once their models have loaded.");

    static int TotalMaxHP(List<BattleCharacter> units) => units.Sum(unit => unit.CharacterData.MaxHP);

    static void PlaceOnMarker(SceneObject root, int slot, int team, int wave)
    {
        var stage = BattleStageManager.Instance;
        // Falls back from the start marker to the entry marker. With neither, the unit stands at
        // the origin, an enemy turned half round to face the other way.
        var marker = stage?.GetStartObject(slot, team, wave) ?? stage?.GetEntryObject(slot, team, wave);
        // Assigned, not added, which also undoes the offset that enemies were given while they
        // waited.
        root.LocalPosition = marker?.Position ?? Vector3.Zero;
        root.LocalEulerAngles = marker?.LocalEulerAngles ?? new Vector3(0, team == TeamEnemy ? EnemyYaw : 0, 0);
    }

    static void ShowIconFrame(BattleCharacter unit, int slot)
    {
        if (BattleIconFrameManager.Instance is not { } frames)
            return;
        var data = unit.CharacterData;
        // Binds the slot to the battle id first, as the calls after it name the unit by that id
        // alone.
        frames.InitPlayerIcon(slot, data.BattleId);
        frames.SetPlayerIconSprite(data.BattleId, data.BaseData, data.Lv, data.BaseData.CardParameter.Grade);
        frames.SetPlayerHP(data.BattleId, 1);
        frames.SetPlayerEP(data.BattleId, 0);
    }

    static void FinishUnit(SceneObject root, BattleCharacter unit)
    {
        // These sit on the root, while the unit is a component of the model below it.
        // RegistSupportPlayer relies on finding the agent here.
        root.Add<BattleCharacterAgent>();
        // Reads the scale that CreateUnit has set, so FinishUnit has to come after it.
        root.Add<BattleCharacterShadow>().Initialize(root.LocalScale, unit);
        unit.Initialize();
    }

    BattleCharacter CreateUnit(SceneObject root, int team, int teamIndex, DataCard card)
    {
        BattleUtility.InstanceNameRepracer(root);
        // A card size of 12000 gives a scale of 1.2 on all three axes.
        root.LocalScale = new(card.Size / SizePerScale);
        var model = FindUnitObject(root, team) ?? throw new InvalidOperationException($"'{root.Name}' has no costume.");
        var unit = model.Add<BattleCharacter>();
        // Each unit draws a new id here, so ids follow the order of registration.
        unit.InitializeData(team, teamIndex, GetNextBattleID(), card);
        unit.AddSkill();
        unit.AddPassiveSkill();
        unit.AddReactionSkill();
        unit.AddAttack();
        return unit;
    }
}
