/*
 * Builds the object tree of a battle level in code. Build, tied to the level's name by its
 * template attribute, puts some managers on the root itself and gives others a named child object
 * of their own.
 */
namespace TideLark.Battles.Flow;

/// <summary>The managers that live as long as a battle. Those of the display lie in the battle's view.</summary>
static class BattleLevel
{
    [Template(Levels.TemplatePrefix + "Battle")]
    static void Build(SceneObject root)
    {
        root.Add<BattleWaveManager>();
        root.Add<BattleScenarioManager>();
        root.Add<BattleComponentCollection>();
        root.Add<BattleUpdateContainerManager>();
        root.Add<BattleActionPool>();
        root.Add<BattleActionManager>();
        root.Add<BattleBuffEffectManager>();
        root.Add<BattleCollisionManager>();
        root.Add<BattleVoiceManager>();
        Child(BattleCharacterManager.ManagerObjectName).Add<BattleCharacterManager>();
        Child(BattleStageManager.RootObjectName).Add<BattleStageManager>();
        Child("EffectPoolManager").Add<BattleEffectPoolManager>();
        Child("ItemBallManager").Add<BattleItemBallManager>();
        // Gets no component: it just provides an object of this name under the root.
        Child(BattleEffectManager.RootName);

        SceneObject Child(string name) => new(name, root);
    }
}
