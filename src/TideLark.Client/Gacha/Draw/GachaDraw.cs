namespace TideLark.Gacha;

/// <summary>One draw, from the cost check to the record of its results; shared by the line-up and "draw again".</summary>
sealed class GachaDraw(Component screen, MasterGachaStepDataEntity step, int gachaId)
{
    /// <summary>The percentage of top-rarity draws that keep the surprise by playing the normal movie.</summary>
    const int RATE_FALSE_NORMAL_MOVIE = 20;

    public Action? Accepted { get; init; }
    public required Action ShopWanted { get; init; }
    public required Action<GachaPlayView.TakeOverParam> Drawn { get; init; }
    public required Action DrewNothing { get; init; }

    static MasterTextDataService Texts => MasterTextDataService.Instance;
    ItemID Cost => (ItemID)step.item_id;
    bool IsPaidOnly => Cost is ItemID.JemPay or ItemID.BerryPay or ItemID.CrystalPay;
    bool IsMultiple => step.draw_num > 1;
    int Held => UserItemDataService.Instance.GetItemCount(step.item_id, !IsPaidOnly);

    public static void OpenShop() =>
        TLTransitionManager.Instance.LoadSceneAsync(
            SceneId.Shop,
            new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop),
            TransitionOption.SceneChange
        );

    public void Confirm()
    {
        if (
            MasterGachaDataService.Instance.GetMasterGachaDataEntity(gachaId) is not { } gacha
            || MasterItemDataService.Instance.GetItem(step.item_id) is not { } item
        )
            return;
        if (Held < step.item_num)
        {
            ShowShortOfItemCountPopup(gacha, item.name);
            return;
        }
        var message = step.IsFree
            ? Texts.Format("GACHA_MESSAGE_FREE", gacha.gacha_name, step.draw_num)
            : (IsPaidOnly ? Texts.Format("GACHA_LIMITED_FEE_CHARGING", item.name) : "")
                + Texts.Format("GACHA_MESSAGE", item.name, gacha.gacha_name, step.draw_num, step.item_num);
        GachaPopUp.ShowYesNoDialog(
            TransitionType.Overlay,
            GetGachaTitle(gacha),
            message,
            (ItemType)step.item_type,
            Cost,
            step.item_num,
            Held,
            IsPaidOnly,
            step.IsFree,
            _ => ExecuteGachaPlay(gacha)
        );
    }

    static GachaMovieType GetGachaMovieType(List<GachaPlayView.GachaResultData> results) =>
        EngineRandom.Range(0, 100) >= RATE_FALSE_NORMAL_MOVIE && results.Exists(result => result.IsTopRarity)
            ? GachaMovieType.Type_Rare
            : GachaMovieType.Type_Normal;

    string GetGachaTitle(MasterGachaDataEntity gacha) =>
        gacha.gacha_name + (IsMultiple ? Texts.Format("GACHA_MULTIPLE_TITLE_FORMAT", step.draw_num) : "");

    void ShowShortOfItemCountPopup(MasterGachaDataEntity gacha, string itemName)
    {
        var message = Texts.Format(
            "GACHA_LABEL_GEM_LACK_MESSAGE",
            Cost == ItemID.JemPay ? Texts.GetText("OPTION_PAIDJEWEL") : "",
            itemName
        );
        if (Cost is ItemID.Jem or ItemID.JemPay)
        {
            var jewels = UserItemDataService.Instance.GetItemCount((int)ItemID.Jem, true);
            GachaPopUp.ShowYesNoDialog(
                TransitionType.Overlay,
                GetGachaTitle(gacha),
                message,
                (ItemType)step.item_type,
                Cost,
                step.item_num,
                jewels,
                IsPaidOnly,
                false,
                _ => ShopWanted()
            );
            return;
        }
        var (title, text) = Cost switch
        {
            ItemID.Berry or ItemID.BerryPay => (
                "GACHA_LABEL_BERRY_LACK",
                Texts.GetText("GACHA_LABEL_BERRY_LACK_MESSAGE")
            ),
            ItemID.FriendPoint => ("COMMON_KIZUNA", Texts.GetText("GACHA_LABEL_FRIENDPOINT_LACK_MESSAGE")),
            _ => ("GACHA_LABEL_GEM_LACK", message),
        };
        GachaPopUp.ShowConfirmDialog(
            TransitionType.Overlay,
            Texts.GetText(title),
            text,
            (ItemType)step.item_type,
            Cost,
            step.item_num,
            Held,
            IsPaidOnly,
            false,
            null
        );
    }

    void ExecuteGachaPlay(MasterGachaDataEntity gacha)
    {
        Accepted?.Invoke();
        GameApiManager.Instance.APICall_PostGachaPrizelist(IsMultiple, gachaId, answer =>
        {
            var draw = answer.Content.data is { results.Count: > 0 } prizes ? Record(gacha, prizes) : null;
            TLTransitionManager.WhenIdle(draw is null ? DrewNothing : () => Drawn(draw), screen);
        });
    }

    GachaPlayView.TakeOverParam Record(MasterGachaDataEntity gacha, GachaPrizeList prizes)
    {
        var state = prizes.datas is [var first, ..] ? first : null;
        var next = state is null
            ? null
            : MasterGachaDataService.Instance.GetMasterGachaStepDataEntity(
                IsMultiple ? gacha.multiple_gacha_group_id : gacha.gacha_group_id,
                IsMultiple ? state.multiple_step_no : state.step_no
            );
        var results = GachaResultBuilder.Build(prizes);
        return new(next, gachaId, prizes.bonus_list ?? [], results, GetGachaMovieType(results), state?.IsEnd ?? true);
    }
}
