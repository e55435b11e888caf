namespace TideLark.Battles.Rules;

// Scene objects, sounds and the marks of an enemy.
partial class BattleUtility
{
    const string CopySuffix = "(Clone)";
    public const string SoundSheet = "battle_se@";
    const int FirstChimeraId = 500001;
    const int LastChimeraId = 799999;

    // A boss mode's last digit chooses its mark and its tens choose its aura.
    const int BossModeBase = 10;
    const int IconMark = 1;
    const int GaugeMark = 2;
    const int BlackFire = 1;
    const int WhiteFire = 2;

    static readonly Dictionary<string, string> s_cuePaths = [];

    public static bool IsBossIconMark(int mode) => mode % BossModeBase == IconMark;

    public static bool IsBossGaugeMark(int mode) => mode % BossModeBase == GaugeMark;

    public static bool IsBossBlackFire(int mode) => mode / BossModeBase == BlackFire;

    public static bool IsBossWhiteFire(int mode) => mode / BossModeBase == WhiteFire;

    public static bool IsChimera(BattleCharacterBase battleCharacter) =>
        battleCharacter.CharacterData.BaseData.CardParameter.CardIdNum is >= FirstChimeraId and <= LastChimeraId;

    /// <summary>The first component of a type in a tree, depth first, whether its object is active or not.</summary>
    public static T? FindComponent<T>(SceneObject? root)
        where T : class => root.OrNull()?.GetInChildren<T>(includeInactive: true);

    /// <summary>The first object of a name in a tree, depth first, the root included.</summary>
    public static SceneObject? FindObject(SceneObject? root, string name) =>
        !root.Exists() ? null
        : root.Name == name ? root
        : root.FindDescendant(name);

    /// <summary>Puts a whole tree on a render layer.</summary>
    public static void ChangeLayer(SceneObject? obj, int layer)
    {
        if (!obj.Exists())
            return;
        obj.Layer = layer;
        for (var i = 0; i < obj.Children.Count; i++)
            ChangeLayer(obj.Children[i], layer);
    }

    /// <summary>As the form without a tag: tagged objects change layer with the rest.</summary>
    public static void ChangeLayer(SceneObject? obj, int layer, string exceptTag) => ChangeLayer(obj, layer);

    /// <summary>Gives a copied object the name of its original.</summary>
    public static void InstanceNameRepracer(SceneObject? obj)
    {
        if (obj.Exists())
            obj.Name = obj.Name.Replace(CopySuffix, "");
    }

    public static void SpriteColorAlphaRate(Graphic img, float rate) => img.Alpha = rate;

    /// <summary>Plays a cue of the battle's sound sheet.</summary>
    public static void PlaySE(string? cueName)
    {
        if (string.IsNullOrEmpty(cueName) || !SoundManager.IsInstance)
            return;
        // Joined once for each cue, because hits play sounds from inside the logic frame.
        if (!s_cuePaths.TryGetValue(cueName, out var path))
            s_cuePaths[cueName] = path = SoundSheet + cueName;
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, path);
    }
}
