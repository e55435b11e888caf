namespace TideLark.Rewards;

/// <summary>Shows what today's premier delivery brought; on the final day, both of its rewards.</summary>
public sealed class PenguinPremierRewardGetPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_TextItemReceive = null!;

    [Wired]
    ItemLoader m_ItemImageLoader = null!;

    [Wired]
    SceneObject m_objectItemFinal = null!;

    Action<Result>? m_callback;
    List<ReceiveItemList> m_listReceiveItemData = [];

    /// <summary>How the popup ended.</summary>
    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    public string ReceiveText => m_TextItemReceive.Text;
    public bool IsFinalShown => m_objectItemFinal.ActiveSelf;

    public static int Show(TransitionType type, List<ReceiveItemList> rewards, Action<Result>? callback) =>
        OnShow(
            type,
            ViewId.PenguinPremierRewardGetPopup,
            new TakeOverParameter(rewards, callback),
            TransitionOption.AddHistroy | TransitionOption.AddDiscriminationId
        );

    public static int ShowOneButton(TransitionType type, List<ReceiveItemList> rewards, Action<int>? callback) =>
        Show(type, rewards, result => callback?.Invoke((int)(result == Result.Close ? Result.Close : Result.Ok)));

    public void ClickClose() => OnClickClose();

    public override void OnClickClose() => OnCallback(Result.Close);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        m_callback = param.Callback;
        m_listReceiveItemData = param.ListReceiveItemData;
        if (m_listReceiveItemData is { Count: > 0 })
            SettingItemData();
        yield return Wait.Frame;
    }

    protected override void OnDestroyed() => m_callback = null;

    void SettingItemData()
    {
        var count = m_listReceiveItemData.Count;
        if (count < 2)
        {
            var reward = m_listReceiveItemData[count - 1];
            m_ItemImageLoader.Object.SetActive(true);
            m_ItemImageLoader.LoadIcon(reward.item_type, reward.item_id);
            m_objectItemFinal.SetActive(false);
            m_TextItemReceive.Text = PremierListItem.PresentLine(reward.item_type, reward.item_id, reward.item_num);
            return;
        }
        m_ItemImageLoader.Object.SetActive(false);
        m_objectItemFinal.SetActive(true);
        var text = m_TextItemReceive.Text;
        foreach (var reward in m_listReceiveItemData)
            text += PremierListItem.PresentLine(reward.item_type, reward.item_id, reward.item_num) + "\n";
        m_TextItemReceive.Text = text;
    }

    void OnCallback(Result result)
    {
        if (m_callback is { } callback)
        {
            m_callback = null;
            callback(result);
        }
        OnClose();
    }

    [ViewTemplate(ViewId.PenguinPremierRewardGetPopup)]
    static void Build(SceneObject root, PenguinPremierRewardGetPopup popup) =>
        popup
            .Window(600)
            .Titled(
                "PENGUIN_PREMIER_GET_TITLE",
                Kit.Well(
                        Kit.Group(
                            Kit.ItemIcon(out popup.m_ItemImageLoader, 128),
                            Kit.Group(Kit.Light(Theme.Brass, 220), Kit.Icon(Glyph.Crown, 112, Theme.Brass))
                                .Size(160)
                                .As(out popup.m_objectItemFinal)
                                .Hidden()
                        )
                    )
                    .Size(220, 180),
                Kit.Text(out popup.m_TextItemReceive).Bold(),
                Kit.Primary("COMMON_OK", popup.ClickClose)
            );

    /// <summary>The rewards received, and whom to tell how the popup ended.</summary>
    public sealed record TakeOverParameter(List<ReceiveItemList> ListReceiveItemData, Action<Result>? Callback)
        : ITransitionTakeOverParameter;
}
