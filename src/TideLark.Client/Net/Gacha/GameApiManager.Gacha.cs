namespace TideLark.Net;

partial class GameApiManager
{
    /// <summary>The caller hears nothing of a refused answer.</summary>
    public void APICall_GetGachalist(Action<ResponseGachaList>? callback)
    {
        void OnAnswer(ResponseGachaList answer)
        {
            if (GachaStatusCheck(answer.Content))
                callback?.Invoke(answer);
        }

        Send(m_factory.CreateRequestGachaList(OnAnswer));
    }

    /// <summary>The caller hears only of an accepted draw, once its prizes have been applied.</summary>
    public void APICall_PostGachaPrizelist(bool isMultiple, int gachaId, Action<ResponseGachaPrizeList>? callback)
    {
        void OnAnswer(ResponseGachaPrizeList answer)
        {
            if (answer.Content.data is not { } draw || !GachaStatusCheck(answer.Content))
                return;
            if (draw.datas is [var drawn, ..])
                drawn.IsMultiple = isMultiple;
            GainItems(answer.Content);
            callback?.Invoke(answer);
        }

        Send(m_factory.CreateRequestGachaPrizeList(isMultiple, gachaId, OnAnswer));
    }

    /// <summary>The status check, after refusing any answer that announces maintenance of the gacha.</summary>
    public bool GachaStatusCheck(ResponseDataBase answer)
    {
        if (answer.PartialMaintenances?.Contains(GameApiStatus.PARTIAL_MAINTENACE_GACHA) != true)
            return DefaultStatusCheck(answer.status);
        ErrorManager.Instance.GameError(ErrorManager.ErrorCode.Maintenance_Gacha, true, 0);
        return false;
    }
}
