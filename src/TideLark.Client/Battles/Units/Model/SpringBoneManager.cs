/*
 * Steps its bones in the order they were added, so a parent joint added first has turned before
 * its child swings.
 */
namespace TideLark.Battles.Units;

/// <summary>Steps a chain of spring bones in order, after each frame's animation.</summary>
public sealed class SpringBoneManager : Component
{
    readonly List<SpringBone> m_boneList = [];
    BattleCharacter? m_parent;

    public void AddBone(SpringBone bone) => m_boneList.Add(bone);

    /// <summary>
    /// Marks the bones; each one restarts at its next UpdateSpring.
    /// </summary>
    public void Reset() => m_boneList.ForEach(bone => bone.SetReset());

    protected override void Created() => m_parent = Object.GetInParent<BattleCharacter>();

    protected override void LateTick()
    {
        // Without a parent character the bones are not paused. A paused bone is still stepped, so
        // it keeps its aim at the tip while the tip stays put.
        var isPause = m_parent is { IsPause: true };
        foreach (var bone in m_boneList)
            bone.UpdateSpring(isPause);
    }
}
