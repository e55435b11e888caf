namespace TideLark.Party;

/// <summary>What a party screen asks of whichever of its card lists is shown.</summary>
public interface IDeckScrollViewController
{
    void Initialize();
    void Open();
    void Close();
    void ChangeInfo(CardThumbnail.InfoType infoType);
    void ChangeData(int flag);
    bool HasDatas(int flag);
    void RefreshActiveCellItem();
}
