using StoryEngine;
using static TideLark.Story.StoryFaderUI;

namespace TideLark.Story;

// What commands ask of the figures. A request that names a character who is not displayed does nothing.
partial class StoryCharaManager
{
    /// <summary>Puts a character on stage; with every slot taken, the request is dropped.</summary>
    public void SetChara2DCharaRequest(CharaRequest request)
    {
        var shown = FindDisplayed(request.CharaName);
        if (shown is not null && CanUpdateInPlace(shown, request))
        {
            shown.Perform(request);
            return;
        }

        var occupant = GetChara2DChara(GetExistSameRegionCharaIndex(request.Pos));
        if ((shown ?? occupant) is { } reused)
        {
            if (shown is not null && request.Pos != shown.PosInfo && occupant != shown)
                occupant?.FadeRequest(FadeType.FadeOut, request.FadeIntervalMSec);
            reused.FadeRequest(FadeType.FadeOut, request.FadeIntervalMSec);
            reused.SetReserveChara2DCharaData(request);
            m_state = CharaState.FadeOut;
        }
        else if (GetChara2DChara(GetFreeCharaIndex()) is { } free)
        {
            free.SetReserveChara2DCharaData(request);
            m_state = CharaState.LoadRequest;
        }
    }

    /// <summary>Plays a motion; one of another pose folder needs that pose's model loaded first.</summary>
    public void ChangeMotionRequest(string charaName, string jsonName, string motionName, MotionLoopType type)
    {
        if (FindDisplayed(charaName) is not { } slot || jsonName == "" || motionName == "")
            return;
        if (jsonName == slot.FileName)
        {
            slot.SetMotion(motionName, type);
            return;
        }
        slot.FadeRequest(FadeType.FadeOut, ReloadCharaFadeIntervalMSec);
        slot.SetReserveChara2DMotion(slot.PosInfo, jsonName, motionName, type, ReloadCharaFadeIntervalMSec);
        m_state = CharaState.FadeOut;
    }

    public void ChangeExpressionRequest(string charaName, string expression, float lipCycle, float lipScale) =>
        FindDisplayed(charaName)?.SetReserveChara2DExpression(expression, lipCycle, lipScale);

    public void MovePosRequest(string charaName, int x, int y, MoveType type, float intervalMSec) =>
        FindDisplayed(charaName)?.MovePosRequest(x, y, type, intervalMSec);

    /// <summary>
    /// Moves a figure to a preset's place, without the preset's zoom and layer: the place where it would stand at its
    /// display scale, which on a window narrower than the stage keeps its head on the screen.
    /// </summary>
    public void MovePresetPosRequest(string charaName, CharaPosition pos, MoveType type, float intervalMSec)
    {
        var scale = FindDisplayed(charaName)?.View.Object.LocalScale.X ?? 1;
        var place = StoryChara2D.CalcCharaPosition(pos, Vector2.Zero, zoom: scale).Position;
        MovePosRequest(charaName, (int)place.X, (int)place.Y, type, intervalMSec);
    }

    public void MoveScaleRequest(string charaName, float scale, MoveType type, float intervalMSec) =>
        FindDisplayed(charaName)?.MoveScaleRequest(scale, type, intervalMSec);

    public void MoveSrcPosRequest(string charaName, int y, MoveType type, float intervalMSec) =>
        FindDisplayed(charaName)?.MoveSrcPosRequest(y, type, intervalMSec);

    public void ChangeSiblingOrder(string charaName, SiblingOrder order) =>
        FindDisplayed(charaName)?.ChangeSiblingOrder(order);

    public void MoveSkipRequest() => Array.ForEach(m_chara, slot => slot.MoveSkipRequest());

    public void FadeCharaRequest(FadeType type, string charaName, float intervalMSec)
    {
        if (Enum.IsDefined(type))
            FindDisplayed(charaName)?.FadeRequest(type, intervalMSec);
    }

    public void FadeOutChara(int index, float intervalMSec) =>
        GetChara(index)?.FadeRequest(FadeType.FadeOut, intervalMSec);

    public void FadeInChara(int index, float intervalMSec) =>
        GetChara(index)?.FadeRequest(FadeType.FadeIn, intervalMSec);

    public void FadeAllCharaRequest(FadeType type, float intervalMSec)
    {
        foreach (var slot in m_chara)
            if (Enum.IsDefined(type) && slot.IsDispChara())
                slot.FadeRequest(type, intervalMSec);
    }

    static bool CanUpdateInPlace(StoryChara2D slot, CharaRequest request) =>
        request.Pos == slot.PosInfo
        && (request.JsonName == "" || request.JsonName == slot.FileName)
        && (request.TexDir == "" || request.TexDir == slot.ChangeTexDir)
        && slot.CharaImageType == StoryChara.ImageType.Chara2D;
}
