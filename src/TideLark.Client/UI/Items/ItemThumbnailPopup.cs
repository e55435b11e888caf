/*
 * Opens a popup with an item's icon, its amount, a message and an OK button. Show and ShowOk pack
 * their arguments into a TakeOverParameter and pass it to OnShow, asking for a new instance. Setup
 * later reads that parameter in the opened popup, fills in the item and hands the caller's
 * callback back to the base class. The OK button reports Result.Ok through OnCallback.
 */
namespace TideLark.UI;

/// <summary>Shows the player an item and how many of it were won.</summary>
public sealed class ItemThumbnailPopup : MessagePopup<ItemThumbnailPopup.Result>
{
    [Wired]
    CommonButtonUI m_buttonOk = null!;

    [Wired]
    ItemLoader m_itemLoader = null!;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        Close,
        Cancel,
        Ok,
        /// <summary>
        /// The number of results above, 3, and not a way of closing.
        /// </summary>
        Num,
    }

    /// <param name="okText">Empty for the usual label.</param>
    public static int Show(
        TransitionType type,
        string title,
        string message,
        string okText,
        ItemType itemType,
        int itemId,
        int itemNum,
        Action<Result>? callback,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) =>
        OnShow(
            type,
            ViewId.ItemThumbnailPopup,
            new TakeOverParameter(
                title,
                message,
                okText,
                itemType,
                itemId,
                itemNum,
                callback,
                dispCloseButton,
                clickInputFilter
            ),
            TransitionOption.NewInstance
        );

    /// <summary>
    /// Passes an empty okText, which makes Setup leave the button's label as the template made it.
    /// </summary>
    public static int ShowOk(
        TransitionType type,
        string title,
        string message,
        ItemType itemType,
        int itemId,
        int itemNum,
        Action<Result>? callback = null,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) => Show(type, title, message, "", itemType, itemId, itemNum, callback, dispCloseButton, clickInputFilter);

    /// <summary>
    /// Fills only what this popup adds, the button's label and the item. The title and message go
    /// to the base class through MessageParameter. The returned callback may be null, when the
    /// caller does not need to know how the popup closed.
    /// </summary>
    protected override Action<Result>? Setup()
    {
        var param = GetTakeParam<TakeOverParameter>();
        // An empty or null text keeps the COMMON_OK label given in Build.
        if (!string.IsNullOrEmpty(param.OkText))
            m_buttonOk.Text = param.OkText;
        m_itemLoader.LoadIcon(param.ItemType, param.ItemId);
        // The loader formats the amount itself, so 1500 is passed as a plain number and reads
        // "x1,500".
        m_itemLoader.Num = param.ItemNum;
        return param.Callback;
    }

    /// <summary>
    /// The title starts empty here because it differs with each showing. The title and message
    /// fields are inherited, so this template has to assign them along with the button and loader
    /// declared above.
    /// </summary>
    [ViewTemplate(ViewId.ItemThumbnailPopup)]
    static void Build(SceneObject root, ItemThumbnailPopup popup) =>
        popup
            .Window(type: WindowType.Acquisition)
            .Titled(
                out popup.m_textTitle,
                "",
                Kit.ItemIcon(out popup.m_itemLoader, 136),
                Kit.Text(out popup.m_textMessage),
                Kit.Primary(out popup.m_buttonOk, "COMMON_OK", () => popup.OnCallback(Result.Ok))
            );

    /// <summary>The popup's texts, item and callback.</summary>
    public sealed record TakeOverParameter(
        string Title,
        string Message,
        string OkText,
        ItemType ItemType,
        int ItemId,
        int ItemNum,
        Action<Result>? Callback,
        bool DispCloseButton,
        bool ClickInputFilter
    ) : MessageParameter(Title, Message, DispCloseButton, ClickInputFilter);
}
