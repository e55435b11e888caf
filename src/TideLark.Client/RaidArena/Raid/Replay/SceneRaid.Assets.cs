/*
 * Requests go out in two rounds, driven by the transition-in wait. The effect group names come
 * first, since those groups are downloaded and loaded before anything else; the effect bundles,
 * characters, voices, map and motion data follow in a second fetch.
 */
namespace TideLark.RaidArena;

// Collects the names of the files and effects that a replay needs.
partial class SceneRaid
{
    const string EffectGroupTable = "effectgroupdata";
    const string UnitPrefix = "unit_";

    /// <summary>The blow and the slash that stand in for every hit on the boss.</summary>
    static readonly string[] s_commonHitEffects = [RaidBoss01.BlowHitEffect, RaidBoss01.SlashHitEffect];

    readonly List<string> m_effectGroupAssetList = [];

    static void Request(string fileName, bool withDependencies) =>
        Downloads.AddRequestData(fileName, withDependencies, fileNameOnly: true);

    /// <summary>
    /// Cards that share an effect group add its name once, so the later download and load each take
    /// it once.
    /// </summary>
    void CreateEffectGroupAssetList()
    {
        m_effectGroupAssetList.Clear();
        foreach (var cardId in Characters.PlayerCardIds)
        foreach (var name in BattleUtility.GetEffectGroupAssetName(cardId))
            m_effectGroupAssetList.AddDistinct(name);
    }

    static void GetEffectList(out Dictionary<string, string> effects, out List<string> bundles)
    {
        (effects, bundles) = ([], []);
        Characters.SetCardEffectName(effects, bundles);
    }

    /// <summary>
    /// Runs inside the second fetch, so the bundle list must already hold the common hit effects.
    /// </summary>
    void CreateListAssetList(List<string> effectBundles)
    {
        foreach (var bundle in effectBundles)
            Request(bundle, withDependencies: true);
        foreach (var name in Characters.CharacterAssets)
        {
            // The voice file is named from the asset name without its prefix: "unit_12" asks for
            // the voice of "12".
            Request(name, withDependencies: true);
            Request(
                BattleUtility.GetVoiceAcbName(name.Replace(UnitPrefix, "", StringComparison.Ordinal)),
                withDependencies: false
            );
        }
        // A missing raid row or an empty map name requests no map.
        if (m_raidEntity is { raid_map: { Length: > 0 } map })
            Request(map, withDependencies: true);
        Request(BattleCharacterMotionTrans.AssetName, withDependencies: false);
    }
}
