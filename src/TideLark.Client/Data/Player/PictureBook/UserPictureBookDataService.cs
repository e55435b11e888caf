/*
 * Remembers which chimeras the player has met and translates them into collection numbers through
 * the card master. Each refresh replaces the answer and rebuilds the number list. IsExistChimera
 * asks by card id, IsDiscovered by the picture-book entry's id, which is matched against the
 * collection numbers.
 */
namespace TideLark.Data.Player;

/// <summary>The chimeras the player has met, and the picture-book entries they unlock.</summary>
public sealed class UserPictureBookDataService : DataServiceBase<UserPictureBookDataService>
{
    readonly List<int> m_discoveredList = [];
    UserPictureBookChimeraDataEntity _userPictureBookData = new();

    public UserPictureBookChimeraDataEntity UserPictureBookData => _userPictureBookData;

    List<UserPictureBookChimeraIdListDataEntity> Chimeras => _userPictureBookData.datas?.id_list ?? [];

    protected override void OnRefresh() => DoRefresh(() => { });

    /// <summary>
    /// The callback runs finish after Apply, so the caller already sees the new data there.
    /// </summary>
    public void DoRefresh(Action finish) =>
        GetUserData<UserPictureBookChimeraDataWrapper>(URIMapper.EndpointType.PicturebookChimera, answer =>
        {
            Apply(answer.data);
            finish();
        });

    public bool IsDiscovered(MasterPictureBookDataEntity? entry) =>
        entry is not null && m_discoveredList.Contains(entry.id);

    public bool IsExistChimera(int cardId) => Chimeras.Exists(chimera => chimera.card_id == cardId);

    void Apply(UserPictureBookChimeraDataEntity book)
    {
        // Has to precede the loop, since Chimeras reads this field.
        _userPictureBookData = book;
        m_discoveredList.Clear();
        foreach (var chimera in Chimeras)
        {
            // Cards without a master row or with collection number 0 have no entry to unlock.
            // Cards sharing a number add it repeatedly, which does not affect Contains.
            if (
                MasterCardDataService.Instance.GetMasterCardDataEntity(chimera.card_id) is
                { collection_number: not 0 } card
            )
                m_discoveredList.Add(card.collection_number);
        }
    }
}
