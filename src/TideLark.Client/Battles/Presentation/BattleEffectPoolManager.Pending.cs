namespace TideLark.Battles.Presentation;

/// <summary>Holds the battle's effect templates.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleEffectPoolManager : SingletonBase<BattleEffectPoolManager, SingletonDefaultPolicy>
{
    public EffectTemplate? Instantiate(string name, Vector3 scale) => null;

    /// <summary>A template, or a copy of one.</summary>
    public sealed class EffectTemplate
    {
        public SceneObject? Obect { get; set; }
    }

    public bool IsLoading => false;

    public void Initialize(Dictionary<string, string> effectBundles, List<string> assets) { }

    public void Destroy() { }
}
