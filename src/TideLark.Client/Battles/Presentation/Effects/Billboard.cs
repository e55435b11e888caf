namespace TideLark.Battles.Presentation;

/// <summary>Turns its object towards a target, or else towards the main camera.</summary>
public sealed class Billboard : Component
{
    public SceneObject? targetTrans;

    /// <summary>Added to the point looked at, turned as the target is.</summary>
    public Vector3 offsetLookAt;

    /// <summary>False keeps the object upright.</summary>
    public bool IsVerticalRotation { get; set; }

    /// <summary>False turns it once only.</summary>
    public bool IsBillUpdate { get; set; }

    protected override void Started()
    {
        targetTrans ??= MainCameraLookup.Find()?.Object;
        Turn();
    }

    protected override void Tick()
    {
        if (IsBillUpdate)
            Turn();
    }

    void Turn()
    {
        if (!targetTrans.Exists())
            return;
        var point = IsVerticalRotation ? targetTrans.Position : targetTrans.Position with { Y = Object.Position.Y };
        Object.LookAt(point + targetTrans.Rotation.Rotate(offsetLookAt));
    }
}
