namespace TideLark.Cards;

/// <summary>A character's 2D figure outside stories.</summary>
// Pending: all of it.
public partial class OutgameChara2D : Component
{
    public bool IsVoicePlayable => true;

    public static OutgameChara2D CreateProfileChara2D(SceneObject srcParent, SceneObject viewParent) =>
        SceneObject.Draft(nameof(OutgameChara2D)).Enter(srcParent).Add<OutgameChara2D>();

    public void ReloadResource(int charaId, int wearId, string voiceSymbol) { }

    public void PlayMotion(string motion, MotionLoopType loopMode) { }

    public void PlayExpression(string expression) { }

    public void PlayVoiceFullPath(string voiceNameFull) { }
}
