namespace TideLark.Data.Master;

partial class MasterRaidDataService
{
    readonly int[] m_raidPowerCoefficents = new int[(int)CardType.Num];
    bool m_raidPowerCoefficentEnable;

    public void SetPowerCoefficentAcitve(bool enabled) => m_raidPowerCoefficentEnable = enabled;

    /// <summary>Loads the coefficients of a part, counted from 0; an unknown part favours no suit.</summary>
    public void SetPowerCoefficent(int raidID, int partsNo)
    {
        var part = GetPartsData(raidID, partsNo + 1);
        for (var suit = CardType.Free; suit < CardType.Num; suit++)
            m_raidPowerCoefficents[(int)suit] = part?.CoefficientOf(suit)
                ?? MasterRaidPartsDataEntity.NeutralCoefficient;
    }

    /// <summary>The factor per 10,000 of a card's raid damage; false while the coefficients are switched off.</summary>
    public bool GetPowerCoefficent(int card_id, out int coefficent)
    {
        coefficent = 0;
        if (!m_raidPowerCoefficentEnable)
            return false;

        var suit = MasterCardDataService.Instance.GetCardTypeById(card_id);
        coefficent = m_raidPowerCoefficents[(int)(suit is >= CardType.Free and < CardType.Num ? suit : CardType.Free)];
        return true;
    }
}
