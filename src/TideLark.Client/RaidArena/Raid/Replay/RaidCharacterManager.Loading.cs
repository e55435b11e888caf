namespace TideLark.RaidArena;

// Loads the deck's models and the boss's, and puts them on the stage.
partial class RaidCharacterManager
{
    const string ModelSuffix = "_prefab";
    const string UnitFolder = "unit/";
    const int FirstGrade = 1;
    const int FirstLevel = 1;
    const int NoSupportPower = 0;
    const int FullHp = 10000;
    const float SizePerScale = 10000f;

    SceneObject?[]? m_playerModels;
    SceneObject?[]? m_enemyModels;
    int m_playerLoadCount;
    int m_enemyLoadCount;

    /// <summary>Every deck model has loaded, and the boss.</summary>
    public bool IsLoadCharacters => m_playerLoadCount >= m_playerCardIds.Count && m_enemyLoadCount >= 1;

    public void LoadCharacter()
    {
        m_playerModels ??= new SceneObject?[RAID_PLAYER_COUNT];
        m_enemyModels ??= new SceneObject?[RAID_ENEMY_COUNT];
        LoadPlayers();
        LoadEnemies();
    }

    /// <summary>Places the deck at the locators of the attacked side and makes its units.</summary>
    public void RegistStagePlayer()
    {
        for (var i = 0; i < m_playerInfos.Length; i++)
        {
            if (m_playerModels?[i] is not { } model)
                continue;
            PlaceAt(model, RaidStageManager.Instance.GetPlayerPosition(i));
            RegistPlayerCharacter(i, i, 0, model, null);
        }
    }

    public void RegistStageEnemy()
    {
        if (m_enemyModels?[0] is not { } model)
            return;
        PlaceAt(model, RaidStageManager.Instance.GetEnemyPosition(0));
        RegistEnemyCharacter(0, 0, 0, model, null);
    }

    /// <param name="wave">Not used: the replay has one wave.</param>
    /// <param name="callback">Not used.</param>
    public void RegistPlayerCharacter(int dataSlot, int teamIndex, int wave, SceneObject model, Action? callback)
    {
        var card = PrepareModel(dataSlot, model);
        RaidCharacter? last = null;
        foreach (var costume in model.Children.Where(UnitParts.IsCostume).ToList())
        {
            last = costume.Add<RaidCharacter>();
            last.InitializeData(0, teamIndex, 0, card);
            RegistPlayer(last);
            RegistUpdatePlayer(last);
        }
        if (last is null)
            return;
        last.EntryEffect();
        last.AddSkill();
        last.Initialize();
    }

    /// <summary>The boss takes the size and numbers of deck slot 0's card, which is why the deck's cards keep one size.</summary>
    public void RegistEnemyCharacter(int dataSlot, int teamIndex, int wave, SceneObject model, Action? callback)
    {
        var card = PrepareModel(dataSlot, model);
        foreach (var costume in model.Children.Where(UnitParts.IsCostume).ToList())
        {
            var boss = costume.Add<RaidBossCharacter>();
            boss.InitializeData(0, teamIndex, 0, card);
            RegistEnemy(boss);
            RegistUpdateEnemy(boss);
            m_bossObject = boss;
        }
        m_bossObject?.Initialize();
    }

    static void PlaceAt(SceneObject model, SceneObject? locator)
    {
        if (locator is null)
            return;
        (model.Position, model.Rotation) = (locator.Position, locator.Rotation);
    }

    DataCard? PrepareModel(int dataSlot, SceneObject model)
    {
        var card = m_playerInfos.ElementAtOrDefault(dataSlot);
        BattleUtility.InstanceNameRepracer(model);
        if (card is not null)
            model.LocalScale = new Vector3(card.Size / SizePerScale);
        return card;
    }

    void LoadPlayers()
    {
        var models = m_playerModels;
        foreach (var (slot, cardId) in m_playerCardIds.Index())
        {
            var card = m_playerInfos[slot] = BattleUtility.GetBattleCardData(
                cardId,
                BattleUtility.GetVirtualUserCardData(cardId, FirstGrade, FirstLevel),
                NoSupportPower,
                FullHp
            );
            if (card is null)
            {
                // A card without rows shows no model, but the replay must not wait for it.
                m_playerLoadCount++;
                continue;
            }
            BattleCharacterLoader.CreateCharacterAsync(card, resource => Arrive(resource, models, slot, isBoss: false));
        }
    }

    void LoadEnemies()
    {
        var models = m_enemyModels;
        BattleCharacterLoader.CreateCharacterAsync(BossModelName, resource =>
            Arrive(resource, models, 0, isBoss: true)
        );
    }

    /// <summary>Takes a loaded model in, unless the replay that asked for it has ended.</summary>
    void Arrive(IResource resource, SceneObject?[]? models, int slot, bool isBoss)
    {
        var isWanted =
            models is not null && models == (isBoss ? m_enemyModels : m_playerModels) && m_managerObject.Exists();
        if (isWanted)
        {
            if (BattleCharacterLoader.InitializeCharacter(resource.Get<SceneObject>()?.Copy()) is { } model)
            {
                model.SetParent(m_managerObject);
                models![slot] = model;
            }
            else
                BattleCharacterLoader.ReportLoadFailure();
            if (isBoss)
                m_enemyLoadCount++;
            else
                m_playerLoadCount++;
        }
        resource.Release();
    }
}
