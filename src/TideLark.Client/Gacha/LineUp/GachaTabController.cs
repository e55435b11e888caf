namespace TideLark.Gacha;

/// <summary>A row of tab slots made from a template, for a layout that builds its tabs at run time.</summary>
public sealed class GachaTabController : Component
{
    public SceneObject? orgContainerObject { get; set; }

    public void Add(SceneObject button)
    {
        if (orgContainerObject is null)
            return;
        var slot = orgContainerObject.CopyAsDraft().Enter(Object);
        (slot.LocalPosition, slot.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        button.SetParent(slot);
        button.Rect.AnchoredPosition = Vector2.Zero;
    }

    public void ClearTabButtons()
    {
        foreach (var child in Object.Children.ToList())
            child.Destroy();
    }
}
