/*
 * Works out which files a battle needs from its cards and its quest, and requests or loads them.
 * The deck, the enemy waves and the quest data must be set first, since the methods read AllCards
 * and the manager's quest data. GetEffectList gathers a map from effect to bundle and a list of
 * distinct bundles, and CreateListAssetList requests such a list together with the models, voices
 * and stage. The two Hold methods load pictures into m_heldPictures, which keeps them until
 * ReleaseHeldPictures.
 */
using static TideLark.Const.Battle;

namespace TideLark.Battles.Flow;

// Collects the names of the files and effects that a battle needs.
partial class SceneBattle
{
    /// <summary>
    /// Effects that do not depend on which cards take part; those of the cards' own skills come
    /// from SetCardEffectName.
    /// </summary>
    static readonly string[] s_commonEffects =
    [
        BURN_DOT_EFFECT_NAME,
        POISON_DOT_EFFECT_NAME,
        DRAINHIT01_EFFECT_NAME,
        BLIND_DOT_EFFECT_NAME,
        CHARM_DOT_EFFECT_NAME,
        SLOW_DOT_EFFECT_NAME,
        PSYSEAL_DOT_EFFECT_NAME,
        SPSEAL_DOT_EFFECT_NAME,
        STUN_DOT_EFFECT_NAME,
        HEALHIT_EFFECT_NAME,
        HEALDOT_EFFECT_NAME,
        BUFFHIT_EFFECT_NAME,
        DEBUFFHIT_EFFECT_NAME,
        PROVOCATION_EFFECT_NAME,
        DASH_EFFECT_NAME,
        STEP_EFFECT_NAME,
        DEAD_EFFECT_NAME,
        DEAD2_EFFECT_NAME,
        SPCHARGE_EFFECT_NAME,
        SPRESERVE_EFFECT_NAME,
        AERIAL_HIT_EFFECT_NAME,
        AERIAL_TRIGGER_EFFECT_NAME,
        DOWN_HIT_EFFECT_NAME,
        DOWN_TRIGGER_EFFECT_NAME,
        BIND_HIT_EFFECT_NAME,
        BIND_TRIGGER_EFFECT_NAME,
        BARRIER_EFFECT_NAME,
        BLACK_FIRE_EFFECT_NAME,
        WHITE_AURA_EFFECT_NAME,
        "eff_0000050_ItemBall_flash00_01",
        "eff_0000050_ItemBall_flash01_01",
        "eff_0000050_ItemBall_flash02_01",
    ];

    /// <summary>
    /// Listed with their bundles because AddCommonEffects writes these pairs itself instead of
    /// leaving them to AddBundleName.
    /// </summary>
    static readonly (string Template, string Bundle)[] s_commonTemplates =
    [
        ("Itemball_gold_prefab", "itemball_gold"),
        ("Itemball_silver_prefab", "itemball_silver"),
        ("shadow_circle_prefab", "shadow"),
    ];

    readonly List<string> m_effectGroupAssetList = [];

    /// <summary>
    /// The cut-ins' pictures and the party's portraits, held from the loading on, so that a special never reads one in
    /// mid-battle and the run-in's frames show their faces at once.
    /// </summary>
    readonly List<IResource> m_heldPictures = [];

    static void Request(string fileName, bool withDependencies) =>
        MissingFileDownloadManager.Instance.AddRequestData(fileName, withDependencies, fileNameOnly: true);

    /// <summary>
    /// Adds to the caller's map and list, from two sources: the effect groups of the card's skills
    /// and the two hit effects of each of its attack rows.
    /// </summary>
    static void SetCardEffectName(string cardId, Dictionary<string, string> map, List<string> bundles)
    {
        SetEffectGroup(cardId, map, bundles);
        foreach (var row in MasterCardSkillDataService.Instance.GetSkillAttackDataListById(cardId))
        {
            var attack = BattleUtility.GetBattleAttackData(row);
            BattleUtility.AddBundleName(attack?.HitEffect, map, bundles);
            BattleUtility.AddBundleName(attack?.HitEffect2, map, bundles);
        }
    }

    static void SetEffectGroup(string cardId, Dictionary<string, string> map, List<string> bundles)
    {
        foreach (var skillId in Roster.GetCardSkillIDs(cardId) ?? [])
        {
            // A skill without a row or a group, or a group without records, is passed over, and
            // the card's other skills still count.
            if (
                MasterCardSkillDataService.Instance.GetSkillByBattleId(skillId)?.effect_group_id is not { } groupId
                || Roster.EffectGroup.GetEffectGroupRecord(groupId) is not { } records
            )
                continue;
            foreach (var record in records)
                BattleUtility.AddBundleName(record.TemplateName, map, bundles);
            // Collecting the names thus also registers the groups. This runs per skill, so a group
            // that two skills share is handed over twice.
            AddEffectGroup(new() { EffectGroupID = groupId, Records = records });
        }
    }

    static void AddCommonEffects(Dictionary<string, string> map, List<string> bundles)
    {
        foreach (var effect in s_commonEffects)
            BattleUtility.AddBundleName(effect, map, bundles);
        foreach (var (template, bundle) in s_commonTemplates)
        {
            // The indexer overwrites, so a repeated call does no harm where Add would throw;
            // AddDistinct does the same for the list.
            map[template] = bundle;
            bundles.AddDistinct(bundle);
        }
    }

    void CreateEffectGroupAssetList()
    {
        // Emptied first so that a second call replaces the names instead of adding to them.
        // Distinct matters because the same card can stand in several waves.
        m_effectGroupAssetList.Clear();
        m_effectGroupAssetList.AddRange(
            AllCards.SelectMany(card => BattleUtility.GetEffectGroupAssetName(card.CardParameter.CardIdNum)).Distinct()
        );
    }

    /// <summary>The bundle of each effect that the cards show, and those bundles once each.</summary>
    (Dictionary<string, string> Map, List<string> Bundles) GetEffectList()
    {
        (Dictionary<string, string> Map, List<string> Bundles) effects = ([], []);
        foreach (var card in AllCards)
            SetCardEffectName(card.CardParameter.CardId, effects.Map, effects.Bundles);
        return effects;
    }

    void HoldCutInPictures()
    {
        // Distinct, so that a picture shared by several cards is loaded and held once.
        var pictures = AllCards
            .Select(card => card.CardParameter.CutinFrameName)
            .Where(picture => !string.IsNullOrEmpty(picture))
            .Distinct();
        // The bundle's name is the picture's without its prefix: "cutin_12" is read from "card/12"
        // under its full name. The loads are asynchronous, so the held list fills after this
        // method has returned.
        foreach (var picture in pictures)
            ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceTexture2D>(
                FileUtil.AssetBundle_Card,
                "card/" + picture!.Replace("cutin_", ""),
                picture,
                m_heldPictures.Add,
                useManifest: true
            );
    }

    /// <summary>
    /// The pictures that the frames along the bottom and the enemies' row show from the run-in on: each party member's
    /// and the support's portrait and name plate, and each enemy's picture.
    /// </summary>
    void HoldPortraits()
    {
        var (cards, characters) = (MasterCardDataService.Instance, MasterCharacterDataService.Instance);
        foreach (var card in m_deckData.Cards)
        {
            // Portrait and name plate follow the substituted id, not the card's own. Cards
            // includes the guest, who therefore needs no step of his own.
            var cardId = BattleUtility.CardIdSubstitution(card.CardParameter.CardIdNum);
            Hold(SpriteLoaderEx.ResourceType.Thumbnail_CharacterSmall, cards.GetIconNameById(cardId));
            if (characters.GetMstCharacterData(cards.CardIdToCharacterId(cardId)) is { } character)
                Hold(SpriteLoaderEx.ResourceType.Icon_CharaName, character.chara.name);
        }
        // Repeats are not filtered: an enemy met in three waves is loaded and held three times,
        // and later released three times, so loads and releases stay paired.
        foreach (var enemy in m_enemyWaveInfos.SelectMany(wave => wave))
        {
            if (cards.GetMasterCardDataEntity(enemy.CardParameter.CardIdNum) is { } card)
                Hold(EnemyThumbnail.PictureKindOf(card.id), card.icon_id);
        }

        void Hold(SpriteLoaderEx.ResourceType kind, string? name)
        {
            if (string.IsNullOrEmpty(name))
                return;
            var (root, bundle) = SpriteLocation.Of(kind, name);
            ResourceManager.Instance.LoadSprite(root, bundle, name, picture =>
            {
                // A load that brings no picture is left out, because ReleaseHeldPictures calls
                // Release on each entry.
                if (picture is not null)
                    m_heldPictures.Add(picture);
            });
        }
    }

    /// <summary>Whether every frame and enemy picture on the battle's screen shows its picture, not a spinner.</summary>
    static bool ArePortraitsShown()
    {
        // The list is shared between calls, so it is emptied before use, and again at the end so
        // that it keeps no loader of a finished battle alive. With no loaders found, or neither
        // manager present, TrueForAll answers true and the caller is not held up.
        s_loaders.Clear();
        BattleIconFrameManager.Instance?.Object.CollectInChildren(s_loaders, includeInactive: true);
        BattleEnemyThumbnailManager.Instance?.Object.CollectInChildren(s_loaders, includeInactive: true);
        var shown = s_loaders.TrueForAll(loader => !loader.IsLoading);
        s_loaders.Clear();
        return shown;
    }

    /// <summary>
    /// Scratch space of ArePortraitsShown, empty between calls; reusing it spares a new list on
    /// each check.
    /// </summary>
    static readonly List<SpriteLoaderEx> s_loaders = [];

    void ReleaseHeldPictures()
    {
        m_heldPictures.ForEach(picture => picture.Release());
        // Without this a second call would release the same pictures again.
        m_heldPictures.Clear();
    }

    /// <summary>
    /// Effects, models and the stage are requested with their dependencies, voices and the motion
    /// file without. Cards that share a model or voice request it again, as nothing here filters
    /// repeats.
    /// </summary>
    void CreateListAssetList(List<string> effectBundles)
    {
        foreach (var bundle in effectBundles)
            Request(bundle, withDependencies: true);
        foreach (var card in AllCards)
        {
            Request(BattleCharacterLoader.ModelNameOf(card), withDependencies: true);
            Request(BattleUtility.GetVoiceAcbName(card.CardParameter.CardId), withDependencies: false);
        }
        Request(Manager.GetQuestData.map_model, withDependencies: true);
        Request(BattleCharacterMotionTrans.AssetName, withDependencies: false);
    }
}
