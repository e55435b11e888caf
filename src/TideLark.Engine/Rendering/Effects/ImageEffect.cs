namespace TideLark.Engine;

/// <summary>Reworks the picture of the camera on its object; enabled effects apply in the order they were added.</summary>
public abstract class ImageEffect : Component
{
    Material? m_material;

    /// <summary>The shader that <see cref="Material"/> is made from.</summary>
    protected virtual Shader Shader => Shaders.Copy;

    /// <summary>The effect's own material, made on first use and dropped when the effect is switched off.</summary>
    protected Material Material => m_material?.Owner == this ? m_material : m_material = new(Shader) { Owner = this };

    /// <summary>Writes the destination from the source with <see cref="Gpu"/>; called each frame, with or without a window.</summary>
    public virtual void Apply(RenderTarget source, RenderTarget destination) => Gpu.Blit(source, destination, Material);

    protected override void Deactivated() => m_material = null;

    internal static void CollectEnabled(SceneObject cameraObject, List<ImageEffect> effects)
    {
        effects.Clear();
        var components = cameraObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ImageEffect { Enabled: true } effect)
                effects.Add(effect);
    }
}
