namespace TideLark.Battles.Units;

/// <summary>Swallows the events of a model's clips wherever no battle animator listens to them.</summary>
public sealed class MotionEventHandler : Component
{
    public void OnMotionStart() { }

    public void OnMotionEnd() { }

    public void OnEventCallback() { }

    public void OnEffectStart(string effect) { }

    public void OnEffectEnd() { }

    public void OnHitStart() { }

    public void OnHitEnd() { }

    public void OnJudge() { }

    public void OnMutekiStart() { }

    public void OnMutekiEnd() { }

    public void OnSuperArmourStart() { }

    public void OnSuperArmourEnd() { }
}
