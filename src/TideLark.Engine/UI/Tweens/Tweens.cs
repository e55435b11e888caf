namespace TideLark.Engine;

/// <summary>Tweens a number and reports each value.</summary>
public sealed class ValueTween : Tween<float>
{
    public event Action<float>? Changed;

    public float Value { get; private set; }

    protected override void Apply(float amount)
    {
        Value = float.Lerp(From, To, amount);
        Changed?.Invoke(Value);
    }
}

/// <summary>Fades its object with everything below it, through an alpha group that it adds when there is none.</summary>
public sealed class AlphaTween : Tween<float>
{
    protected override void Apply(float amount) => Object.GetOrAdd<AlphaGroup>().Alpha = float.Lerp(From, To, amount);
}

/// <summary>Tweens the colour of its object's graphic.</summary>
public sealed class ColorTween : Tween<Color>
{
    protected override void Apply(float amount) => Object.Get<Graphic>()?.Color = Color.Lerp(From, To, amount);
}

/// <summary>Tweens its object's anchored position, or its local position.</summary>
public sealed class PositionTween : Tween<Vector3>
{
    public bool Local { get; set; }

    protected override void Apply(float amount)
    {
        var position = Vector3.Lerp(From, To, amount);
        if (Local)
            Object.LocalPosition = position;
        else
            Object.Rect.AnchoredPosition = position.AsVector2();
    }
}

/// <summary>Tweens its object's local rotation between angles in degrees, so that it can turn more than once.</summary>
public sealed class RotationTween : Tween<Vector3>
{
    protected override void Apply(float amount) => Object.LocalEulerAngles = Vector3.Lerp(From, To, amount);
}

/// <summary>Tweens its object's local scale.</summary>
public sealed class ScaleTween : Tween<Vector3>
{
    protected override void Apply(float amount) => Object.LocalScale = Vector3.Lerp(From, To, amount);
}
