using StoryEngine;

namespace TideLark.Story;

/// <summary>A slot on the stage: the figure that it shows, and the one reserved to follow.</summary>
public abstract class StoryChara : Component
{
    public const string DefaultObjectName = "Figure";

    public enum ImageType
    {
        Chara2D,
        Sprite2D,
    }

    [Wired]
    public StoryCharaView View { get; protected set; } = null!;

    /// <summary>The canvas on which the figure was last placed.</summary>
    public StoryCanvasGroup? TargetCanvas { get; protected set; }
    public ImageType CharaImageType { get; private set; }
    public CharaPosition PosInfo { get; private set; }
    public string CharaName { get; private set; } = "";

    /// <summary>The pose folder of the model shown.</summary>
    public string FileName { get; private set; } = "";
    public string ChangeTexDir { get; protected set; } = "";
    public int BodyHeight { get; private set; }
    public bool IsReservedChara { get; protected set; }
    public bool IsPlayedReserveMotion { get; protected set; } = true;

    /// <summary>The latest reservation; a partial one changes some of it and applies the rest again.</summary>
    protected CharaRequest Reserve { get; set; } = new(CharaPosition.None, "", "");

    /// <summary>Makes a slot, with its model switched off, as the parent's first child.</summary>
    public static StoryChara2D CreateChara2DChara(SceneObject? parent, string objectName)
    {
        var root = Templates.Draft(out StoryChara2D chara);
        root.Name = string.IsNullOrEmpty(objectName) ? DefaultObjectName : objectName;
        root.Enter(parent).MoveToFirstSibling();
        chara.DispChara(false);
        return chara;
    }

    public abstract void SetReserveChara2DExpression(string expression, float lipCycle, float lipScale);

    public abstract void LoadReserveData();

    public virtual void SetReserveChara()
    {
        SetCharaPosition(Reserve.Pos, Reserve.Scale);
        CharaImageType = ImageType.Chara2D;
        (PosInfo, CharaName, FileName, BodyHeight) = (
            Reserve.Pos,
            Reserve.CharaName,
            Reserve.JsonName,
            Reserve.BodyHeight
        );
    }

    public abstract void SetDirection(CharaDirection direction, float fadeSeconds);

    public abstract void SetMotion(string motionName, MotionLoopType type);

    public abstract void SetExpression(string expression, float cycle, float scale);

    public abstract void EnableLipSync(bool isSync);

    public abstract void StartLipAction();

    public abstract void EndLipAction();

    public abstract void ReserveLipAction();

    /// <summary>A setter despite its name: keeps the mouth closed whenever it does not move.</summary>
    public abstract void IsForceMouthClose(bool close);

    public abstract void ReserveForceMouthClose(bool close);

    public abstract void SetCharaPosition(CharaPosition pos, float scale);

    public abstract bool IsMotionBusy();

    /// <summary>Switches the model on or off.</summary>
    public abstract void DispChara(bool show);

    public abstract bool IsChangingDir();

    public bool IsFadeBusy() => View.Fade.IsFading;

    public bool IsDispChara() => View.Fade.IsDisplay;

    public bool IsMovingChara() => View.IsMovingPos();

    public void FadeRequest(StoryFaderUI.FadeType type, float intervalMSec)
    {
        DispChara(true);
        View.Fade.FadeRequest(type, intervalMSec);
    }

    public void FadeInReserveChara()
    {
        if (PosInfo != CharaPosition.None)
            FadeRequest(StoryFaderUI.FadeType.FadeIn, Reserve.FadeIntervalMSec);
    }

    public void MovePosRequest(int x, int y, MoveType type, float intervalMSec) =>
        View.MovePosRequest(x, y, type, intervalMSec);

    public void MoveScaleRequest(float scale, MoveType type, float intervalMSec) =>
        View.ChangeScaleRequest(scale, type, intervalMSec);

    public void MoveSkipRequest() => View.SkipRequest();

    public void ChangeSiblingOrder(SiblingOrder order) => View.Fade.SetSiblingOrder(order);
}
