/*
 * Handles trying a costume on the figure and wearing it for good. TryCostume dresses the figure
 * and shows the change button, SetCostume posts the choice, and Wear applies it locally once the
 * server reports success. CloseCloset undoes a trial that was not worn. m_currentCostumeId is the
 * worn costume and m_tryingCostumeId the tried one, with 0 for none.
 */
using System.Globalization;

namespace TideLark.Cards;

// Trying a costume on changes only the figure; wearing it is stored on the server.
partial class CharacterProfileView
{
    public const string CHANGECLOTH_SE_FORMAT = "leader@vo_changecloth_c{0:D3}";

    [Wired]
    Image m_imageTryingIcon = null!;

    [Wired]
    CommonButtonUI m_buttonChangeCostume = null!;
    int m_currentCostumeId,
        m_tryingCostumeId;

    public void TryCostume(int characterId, int costumeId)
    {
        m_tryingCostumeId = costumeId;
        ShowTrying(costumeId != m_currentCostumeId);
        SetChara2DCharacter(characterId, costumeId);
    }

    public void CloseCloset()
    {
        ShowTrying(false);
        // With 12 worn and 13 tried, the figure is reloaded as 12. Once 13 has been worn both
        // fields hold 13, and no reload is needed.
        if (m_tryingCostumeId > 0 && m_tryingCostumeId != m_currentCostumeId)
            SetChara2DCharacter(m_currentCharacterId, m_currentCostumeId);
        m_tryingCostumeId = 0;
    }

    public void SetCostume()
    {
        m_buttonChangeCostume.Interactable = false;
        // Kept in a local because the field may change before the reply comes: another pick
        // overwrites it and CloseCloset clears it.
        var costumeId = m_tryingCostumeId;
        GameApiManager.Instance.APICall_PostCharacterCostume(m_currentCharacterId, costumeId, response =>
        {
            if (response.Content.IsSuccess)
                Wear(costumeId);
            if (!IsDestroyed)
                ShowTrying(false);
        });
    }

    void Wear(int costumeId)
    {
        m_currentCostumeId = costumeId;
        UserCharacterDataService.Instance.SetCostumeId(m_currentCharacterId, costumeId);
        foreach (var closet in m_contents.OfType<TabContentCloset>())
            closet.MarkWorn(costumeId);
        Screens.ShowToastNotify(
            Texts.Format(
                "CHARACTER_COSTUME_CHANGE_SUCCESS",
                MasterCharacterDataService.Instance.GetCostumeNameById(costumeId)
            )
        );
        Sounds.Stop(SoundConfig.SoundType.Voice);
        // D3 pads the id to three digits, so character 7 gives "leader@vo_changecloth_c007".
        var cue = string.Format(CultureInfo.InvariantCulture, CHANGECLOTH_SE_FORMAT, m_currentCharacterId);
        Sounds.Play(SoundConfig.SoundType.Voice, cue);
        m_caption.SayCue(cue);
    }

    void ShowTrying(bool isTrying)
    {
        m_imageTryingIcon.Object.SetActive(isTrying);
        m_buttonChangeCostume.Object.SetActive(isTrying);
        m_buttonChangeCostume.Interactable = isTrying;
    }
}
