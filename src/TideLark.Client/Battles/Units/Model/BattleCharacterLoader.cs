namespace TideLark.Battles.Units;

/// <summary>Loads unit models and readies them for battle.</summary>
public static class BattleCharacterLoader
{
    const string AssetSuffix = "_prefab";
    const string BundleFolder = "unit/";
    const string PackagedFolder = "/Model/";

    // The toon shader doubles this colour, so grey shows the model as painted.
    static readonly Color s_startColor = new(0.5f, 0.5f, 0.5f, 1);

    static Loading<Bundle>? s_request;

    public static string ModelNameOf(DataCard card) => card.Model.Replace(AssetSuffix, "");

    public static void CreateCharacterAsync(DataCard card, Action<IResource>? completion) =>
        CreateCharacterAsync(ModelNameOf(card), completion);

    public static void CreateCharacterAsync(string modelName, Action<IResource>? completion) =>
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            FileUtil.AssetBundle_Unit,
            BundleFolder + modelName,
            modelName + AssetSuffix,
            completion,
            useManifest: true
        );

    /// <summary>Gives a new model its battle animators, and materials of its own to flash and fade.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(model))]
    public static SceneObject? InitializeCharacter(SceneObject? model)
    {
        if (model is null)
            return null;
        foreach (var animator in model.GetAllInChildren<Animator>())
            ObjectManager.SetComponent<BattleCharacterAnimator>(animator.Object);
        foreach (var renderer in model.GetAllInChildren<Renderer>())
        {
            if (renderer.SharedMaterial is not null)
                renderer.OwnMaterial().Set(Material.ColorKey, s_startColor);
        }
        // Each clip bound to the joints while the model is at rest and the battle loads, not at its first play.
        foreach (var animator in model.GetAllInChildren<Animator>())
            animator.BindClips();
        return model;
    }

    public static SceneObject? InitializeCharacter(Loading<SceneObject> request) =>
        InitializeCharacter(request.Result?.Copy());

    /// <summary>Starts reading a model that is packaged with the application.</summary>
    public static void RequestAssets(DataCard card) =>
        s_request = Bundle.Open(Application.BuiltInFolder + PackagedFolder + card.Model);

    public static bool IsDone() => s_request?.IsDone ?? true;

    /// <summary>The loader holds no model: the resource manager lets them go when the battle ends.</summary>
    public static void UnloadAll() { }

    /// <summary>Tells the player at once, since the loading that waits for the asset will never end.</summary>
    public static void ReportLoadFailure()
    {
        if (ErrorManager.IsInstance && ErrorManager.Instance.StatusInNormal)
            ErrorManager.Instance.SystemError(ErrorManager.ErrorCode.ForbiddenData_Resource, immediate: true);
    }
}
