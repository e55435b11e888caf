namespace TideLark.Battles.Units;

/// <summary>On a model's face: names face materials to use in place of those derived from the face's own.</summary>
public sealed class BattleFaceChangeData : Component
{
    /// <summary>The places in <see cref="FaceMaterial"/>.</summary>
    public enum FaceType
    {
        Critical,
    }

    public Material[] FaceMaterial { get; set; } = [];

    protected override void Created() => Enabled = false;
}
