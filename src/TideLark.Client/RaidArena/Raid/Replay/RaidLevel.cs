namespace TideLark.RaidArena;

/// <summary>The battle machinery that a replay borrows, living as long as the replay's scene.</summary>
static class RaidLevel
{
    public const string Name = "Raid";

    [Template(Levels.TemplatePrefix + Name)]
    static void Build(SceneObject root)
    {
        root.Add<BattleUpdateContainerManager>();
        root.Add<BattleCollisionManager>();
        root.Add<BattleVoiceManager>();
        Child(BattleCharacterManager.ManagerObjectName).Add<BattleCharacterManager>();
        Child(RaidStageManager.RootObjectName);
        Child("EffectPoolManager").Add<BattleEffectPoolManager>();
        Child(BattleEffectManager.RootName);

        SceneObject Child(string name) => new(name, root);
    }
}
