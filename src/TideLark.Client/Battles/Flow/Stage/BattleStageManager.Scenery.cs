/*
 * Map setup calls the two Hook methods once the map's objects exist. One gives suffixed objects a
 * hit listener and a BattleAlphaObject, and a repeating camera ray then feeds the listeners. The
 * other records the texture speeds of the renderers, which PauseMaterials sets to zero or puts
 * back according to the battle's pause flag.
 */
namespace TideLark.Battles.Flow;

// Scenery that fades when it blocks the view, and moving textures that stand still in a pause.
partial class BattleStageManager
{
    const string SeeThroughSuffix = "_alpha";
    const string ScrollingShaders = "Mobile/Motion/";
    const float CameraRayLength = 10;

    readonly List<BattleAlphaObject> m_alphaObject = [];
    Renderer[] m_renderer = [];
    AnimationMaterial?[] m_AnimationPause = [];

    static AnimationMaterial? PausableOf(Renderer renderer)
    {
        if (renderer.SharedMaterial is not { } material)
            return null;
        // A shader under the scrolling prefix yields two speeds and the flipbook shader one; any
        // other yields none, so the result is null.
        string[] names =
            material.Shader.Name.StartsWith(ScrollingShaders, StringComparison.Ordinal)
                ? [Material.ScrollXKey, Material.ScrollYKey]
            : material.Shader.Name == Shaders.Flipbook.Name ? [Material.ReplaySpeedKey]
            : [];
        return names is [] ? null : new([.. names.Select(name => new ShaderProperty(name, material.GetFloat(name)))]);
    }

    void HookSeeThroughObjects(List<SceneObject> objects)
    {
        m_alphaObject.Clear();
        foreach (
            var scenery in objects.Where(candidate =>
                candidate.Name.EndsWith(SeeThroughSuffix, StringComparison.Ordinal)
            )
        )
        {
            // Added first, because the BattleAlphaObject is handed it while being added.
            var hits = scenery.Add<OnRaycastHit>();
            m_alphaObject.Add(scenery.Add<BattleAlphaObject>(added => added.Raycast = hits));
        }
        if (m_alphaObject.Count > 0)
            Every(0, CastCameraRay);
    }

    static void CastCameraRay()
    {
        if (
            BattleCameraManager.IsInstance
            && BattleCameraManager.Instance.MainCamera?.Object is { } eye
            && Physics.Cast(new Ray(eye.Position, eye.Forward), CameraRayLength) is { } hit
        )
            hit.Collider.Object.Get<OnRaycastHit>()?.RaycastHit();
    }

    void HookPausableMaterials()
    {
        m_renderer = [.. Object.GetAllInChildren<Renderer>()];
        // The same index means the same renderer in both arrays, with null where there is nothing
        // to stop; PauseMaterials pairs them by position.
        m_AnimationPause = Array.ConvertAll(m_renderer, PausableOf);
        Observe(() => BattleManager.Instance.IsPause, PauseMaterials);
    }

    void PauseMaterials(bool isPause)
    {
        foreach (var (renderer, pausable) in m_renderer.Zip(m_AnimationPause))
        {
            // A speed of 0.5 becomes 0 in a pause and 0.5 again afterwards, taken from the record
            // because the material then holds 0.
            foreach (var property in pausable?.Propertys ?? [])
                renderer.OwnMaterial().Set(property.PropertyName, isPause ? 0 : property.PropertyValue);
        }
    }

    /// <summary>The speeds of a material that moves by itself.</summary>
    sealed record AnimationMaterial(ShaderProperty[] Propertys);

    /// <summary>A material's value as it was when the map was set up.</summary>
    sealed record ShaderProperty(string PropertyName, float PropertyValue);
}
