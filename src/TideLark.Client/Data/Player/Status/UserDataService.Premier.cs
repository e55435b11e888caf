namespace TideLark.Data.Player;

// The premier pass, which gives one reward a day.
partial class UserDataService
{
    const int PremierEnded = 1;

    List<PenguinPremierData> m_penguinPremierDataList = [];

    public PenguinPremierData? CurrentPenguinPremierData => m_penguinPremierDataList.FirstOrDefault();

    public bool CanGetPenguinPremier =>
        CurrentPenguinPremierData is { is_termination: not PremierEnded } pass
        && DateTimeUtility.IsDateHasChanged(pass.last_receive_ts);

    // Without a pass there is no reward to wait for, so the home button shows no countdown and offers no list.
    public PenguinPremierStatusType PenguinPremierStatus =>
        CurrentPenguinPremierData is null ? PenguinPremierStatusType.HasNot
        : CanGetPenguinPremier ? PenguinPremierStatusType.CanReceive
        : PenguinPremierStatusType.CanNotReceive;

    public int GetPenguinPremierReceivedTimes() => CurrentPenguinPremierData?.seq_no ?? 0;

    public int GetPenguinPremierBuyDay() => CurrentPenguinPremierData?.created_ymd ?? 0;

    public void UpdatePenguinPremierListData(IEnumerable<PenguinPremierData>? passes) =>
        m_penguinPremierDataList = [.. passes ?? []];

    public void ClearPenguinPremierData() => m_penguinPremierDataList.Clear();

    /// <summary>Fetches the pass; with <paramref name="isDayCheck"/> only when a new day may have changed it.</summary>
    public void APICall_PenguinPremier(bool isDayCheck, Action<bool>? callback)
    {
        if (
            isDayCheck
            && CurrentPenguinPremierData is { last_receive_ts: var received }
            && (received == 0 || !DateTimeUtility.IsDateHasChanged(received))
        )
        {
            callback?.Invoke(true);
            return;
        }

        GameApiManager.Instance.APICall_GetPenguinPremier(response =>
        {
            if (response.Content.IsSuccess)
                UpdatePenguinPremierListData(response.Content.data?.datas);
            callback?.Invoke(response.Content.IsSuccess);
        });
    }

    /// <summary>Takes today's reward and calls back with it, or with null when there was none.</summary>
    public void APICall_PenguinPremierReceive(Action<List<ReceiveItemList>?>? callback) =>
        GameApiManager.Instance.APICall_PostPenguinPremierReceive(response =>
        {
            var pass = response.Content.IsSuccess ? response.Content.data?.datas : null;
            if (pass is not null)
                m_penguinPremierDataList = [pass];
            callback?.Invoke(pass?.reward_list is { Count: > 0 } rewards ? rewards : null);
        });
}
