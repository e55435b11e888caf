/*
 * Builds the header bar when something first needs it, lays it out for the current view and turns
 * taps on its items into popups or scene changes. The bar can be discarded by OnClear and built
 * again, so what must outlast it, the count of holds and the held figures, is kept here and
 * applied to each new bar by the Bar property. Methods that need a bar go through Bar, which may
 * create one; those that only pass on a state use m_commonUI and do nothing without one.
 */
using static TideLark.Data.Master.MasterShopTypeDataEntity;
using static TideLark.UI.HeaderMenuUI;

namespace TideLark.UI;

/// <summary>Owns the header bar and acts on taps on its items.</summary>
public sealed class HeaderViewController : CommonUIComponent
{
    /// <summary>
    /// One bit for each kind below Num, which is 14, so this is 1 &lt;&lt; 14 = 16384.
    /// </summary>
    const uint MostIconKinds = 1 << (int)IconKind.Num;

    /// <summary>No tab has this type, so the shop opens on its first.</summary>
    const ShopType JewelPage = (ShopType)100;

    HeaderMenuUI? m_commonUI;

    /// <summary>How many hold the items now; a bar made meanwhile is held from the start.</summary>
    int m_holds;

    /// <summary>The figures that the bar keeps showing while a gift is on its way to the player; a bar made meanwhile too.</summary>
    int[]? m_heldFigures;

    public override CommonFrameUI.Parts PartsBitMask => CommonFrameUI.Parts.MaskHeader;
    public int IconKinds { get; private set; }

    static TLTransitionManager Screens => TLTransitionManager.Instance;

    HeaderMenuUI Bar
    {
        get
        {
            if (m_commonUI is null)
            {
                m_commonUI = Templates.Instantiate<HeaderMenuUI>(Object);
                m_commonUI.ClickCallback += OnCallbackHeaderMenuUI;
                // Hold reaches only the controls that exist when it is called, so a new bar has to
                // be told of a hold that began before it.
                m_commonUI.Hold(m_holds > 0);
                if (m_heldFigures is not null)
                    m_commonUI.HoldFigures(m_heldFigures);
            }
            return m_commonUI;
        }
    }

    public override void Refresh() => Bar.Refresh();

    /// <inheritdoc cref="HeaderMenuUI.BackArrow"/>
    public SceneObject? BackArrow => m_commonUI?.BackArrow;

    /// <inheritdoc cref="CommonFrameUI.HoldHeaderItems"/>
    public void HoldItems(bool held)
    {
        // Holds are counted, so with two holders the first release leaves 1 and the items stay
        // held. A release with no hold outstanding stays at 0 rather than cancelling the next
        // hold.
        m_holds = Math.Max(0, m_holds + (held ? 1 : -1));
        m_commonUI?.Hold(m_holds > 0);
    }

    public bool AreFiguresHeld => m_heldFigures is not null;

    /// <inheritdoc cref="CommonFrameUI.HoldHeaderFigures"/>
    public void HoldFigures(bool held)
    {
        // Asking again for the current state changes nothing; a second hold would otherwise
        // replace the kept figures with newer ones.
        if (held == m_heldFigures is not null)
            return;
        // Holding reads the figures from the bar and so creates it if need be; letting go passes
        // null to a bar that exists and builds none.
        m_heldFigures = held ? Bar.ShownFigures() : null;
        m_commonUI?.HoldFigures(m_heldFigures);
    }

    /// <inheritdoc cref="CommonFrameUI.HandOverHeldGift"/>
    public void HandOverHeldGift(int itemType, int itemId, int amount)
    {
        if (m_heldFigures is null)
            return;
        // The gift is added to the kept figures, not read from the player's data, so the other
        // figures stay as they were when the hold began. The result is stored as well, for a bar
        // built later.
        m_heldFigures = Bar.WithGift(m_heldFigures, itemType, itemId, amount);
        Bar.HoldFigures(m_heldFigures);
    }

    public void ChangeLayoutByIconKinds(int iconKinds)
    {
        // As an unsigned number a negative mask is above two billion, so this one comparison turns
        // it away along with masks that are too large.
        if ((uint)iconKinds > MostIconKinds)
            return;
        // Kept so that a later OnChangeLayout shows the same items; OnClear sets it back to 0.
        IconKinds = iconKinds;
        Bar.ChangeLayout(Id, Parts, forced: true, IconKinds);
    }

    protected override void OnClear()
    {
        Discard(ref m_commonUI);
        IconKinds = 0;
    }

    protected override void OnChangeLayout(bool forced)
    {
        Bar.ChangeLayout(Id, Parts, forced, IconKinds);
        Refresh();
    }

    static void OnCallbackHeaderMenuUI(IconKind kind)
    {
        var texts = MasterTextDataService.Instance;
        switch (kind)
        {
            // This guarded case must stay before the plain Stamina one, which would otherwise open
            // the recovery popup at full stamina too.
            case IconKind.Stamina when UserDataService.Instance.IsApMax:
                OneButtonPopup.ShowOk(
                    TransitionType.Overlay,
                    texts.GetText("STAMINA_RECOVERY_TITLE"),
                    texts.GetText("STAMINA_RECOVERY_FAILED_ALREADY_MAX")
                );
                break;
            case IconKind.Stamina:
                Screens.Overlay(ViewId.StaminaRecoveryPopup);
                break;
            case IconKind.Coin or IconKind.Jem:
                TransitionToShop(kind == IconKind.Coin ? ShopType.JemShop : JewelPage);
                break;
            case IconKind.PresentBox or IconKind.Option:
                Screens.LoadSceneAsync(kind == IconKind.Option ? SceneId.Option : SceneId.PresentBox);
                break;
        }
    }

    static void TransitionToShop(ShopType type)
    {
        Screens.ClearOverlayHistory();
        Screens.LoadSceneAsync(SceneId.Shop, new ShopView.TakeOverParameter(type));
    }
}
