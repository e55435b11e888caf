/*
 * Ties the paged list, the filter popup and the detail panel together around one filter mask.
 * OnInitialize hooks OnClickSphere to the list before loading it, so the list's first selection
 * already fills the panel. The page buttons and the popup change the list, and each change is
 * followed by RefreshPageButtons, because the list reports selections but not page turns.
 */
namespace TideLark.Cards;

/// <summary>The book of all finished spheres, with the details of those that the player has discovered.</summary>
public sealed partial class SpherePictureBookView : TLBaseView
{
    /// <summary>
    /// The list doesn't store the mask, so this is the copy that the page turns and the popup read.
    /// </summary>
    readonly DispFilterFlag m_dispFilterFlag = new SphereFilterFlag(SphereFilterFlag.CATEGORY_ALL);

    [Wired]
    SpherePageListView m_spherePageListView = null!;

    [Wired]
    ItemInfoView m_infoView = null!;

    [Wired]
    CommonButtonUI m_buttonNextPage = null!,
        m_buttonPrevPage = null!;

    [Wired]
    CommonTextUI m_textCount = null!;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void OnClickNextPage()
    {
        m_spherePageListView.NextPage(m_dispFilterFlag.Get());
        RefreshPageButtons();
    }

    public void OnClickPrevPage()
    {
        m_spherePageListView.PrevPage(m_dispFilterFlag.Get());
        RefreshPageButtons();
    }

    public void OnClickFilterButton() =>
        SphereFIlterPopup.Show(TransitionType.Overlay, m_dispFilterFlag.Get(), chosen =>
        {
            // Stored as well as passed on, so that later page turns and the next opening of the
            // popup use the new choice.
            m_dispFilterFlag.Set(chosen.Flag);
            m_spherePageListView.ChangeData(chosen.Flag);
            RefreshPageButtons();
            // With no match the list shows its own notice, and the panel is hidden so as not to
            // describe a sphere that isn't listed. A later choice with matches brings it back.
            m_infoView.Object.SetActive(!m_spherePageListView.IsEmpty);
        });

    public void OnClickSphere(int sphereId)
    {
        // The user's data decides first: without a stack the panel is locked and the master data
        // isn't read. A held sphere whose master entry or status is missing leaves the panel as it
        // was.
        if (UserSphereDataService.Instance.GetSphere(sphereId) is not { } stack)
            m_infoView.SetLock();
        else if (MasterSphereDataService.Instance.GetMasterSphere(sphereId) is { status: { } status } sphere)
            m_infoView.SetParams(
                ItemType.Sphere,
                sphereId,
                sphere.collection_number,
                sphere.str_name,
                stack.num,
                StatusText(status),
                sphere.str_desc
            );
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() => CommonFrameUI.Parts.Standard;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_spherePageListView.ClickCallback = OnClickSphere;
        m_spherePageListView.Open();
        m_spherePageListView.LoadData(m_dispFilterFlag.Get());
        RefreshPageButtons();
        // Both counts cover the whole book and are taken once here, so the filter doesn't change
        // them.
        var (found, all) = (
            UserSphereDataService.Instance.GetCompletedSphereCount(),
            MasterSphereDataService.Instance.GetCompletedSphereDatas().Count
        );
        m_textCount.Text = Texts.Format("PICTURE_BOOK_ENTRY_NUM", found, all);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Gives one line for each bonus that isn't zero, in the order of the array: agi 5 and hp 30
    /// with the rest at 0 make two lines, agi first. If all are zero the text is empty.
    /// </summary>
    static string StatusText(Basic status)
    {
        (string Key, int Value)[] bonuses =
        [
            ("Buff_Agi", status.agi),
            ("Buff_Atk", status.atk),
            ("Buff_Crit", status.crt),
            ("Buff_Def", status.def),
            ("Buff_HP", status.hp),
            ("Buff_PsyAtk", status.psy_atk),
            ("Buff_PsyDef", status.psy_def),
        ];
        // Joined, not ended with a break: a break after the last bonus would open a blank line above the
        // description of the spheres that raise no psychic defence, and only of those.
        return string.Join(
            '\n',
            bonuses
                .Where(bonus => bonus.Value != 0)
                .Select(bonus => Texts.Format("CARD_STATE_UP", Texts.GetText(bonus.Key), bonus.Value))
        );
    }

    /// <summary>
    /// With no matches both buttons are off, since page 0 has none before it and 0 + 1 &lt; 0
    /// fails.
    /// </summary>
    void RefreshPageButtons() =>
        (m_buttonPrevPage.Interactable, m_buttonNextPage.Interactable) = (
            m_spherePageListView.HasPrevPage,
            m_spherePageListView.HasNextPage
        );
}
