using System.Globalization;

namespace TideLark.Gacha;

/// <summary>One draw, from the cost check to the record of its results; shared by the line-up and "draw again".</summary>
public sealed partial class GachaDraw(MasterGachaStepDataEntity step, int gachaId)
{
    /// <summary>The percentage of top-rarity draws that keep the surprise by playing the normal movie.</summary>
    const int RATE_FALSE_NORMAL_MOVIE = 20;

    const int TopRarity = 4;

    /// <summary>Runs when the player accepts, before the request goes.</summary>
    public Action? Accepted { get; init; }

    /// <summary>Runs when the player asks for the shop from the jewel shortage.</summary>
    public required Action ShopWanted { get; init; }

    /// <summary>Receives the hand-over record of the draw scene.</summary>
    public required Action<GachaPlayView.TakeOverParam> Drawn { get; init; }

    /// <summary>Runs when the answer held no prize.</summary>
    public required Action DrewNothing { get; init; }

    static MasterTextDataService Texts => MasterTextDataService.Instance;
    bool IsMultiple => step.draw_num > 1;

    public static void OpenShop() =>
        TLTransitionManager.Instance.LoadSceneAsync(
            SceneId.Shop,
            new ShopView.TakeOverParameter(MasterShopTypeDataEntity.ShopType.JemShop),
            TransitionOption.SceneChange
        );

    /// <summary>Checks the cost, then asks for confirmation or says what is short.</summary>
    public void DoGachaButtonAction()
    {
        if (QueryMasterGachaData(gachaId) is not { } gacha || QueryMasteritemData(step.item_id) is not { } item)
            return;
        var (paidId, freeId) = step.item_id switch
        {
            (int)ItemID.JemPay or (int)ItemID.Jem => (ItemID.JemPay, ItemID.Jem),
            (int)ItemID.BerryPay or (int)ItemID.Berry => (ItemID.BerryPay, ItemID.Berry),
            (int)ItemID.CrystalPay or (int)ItemID.Crystal => (ItemID.CrystalPay, ItemID.Crystal),
            _ => (default(ItemID), default(ItemID)),
        };
        var isPaidOnly = paidId != default && step.item_id == (int)paidId;
        var held = QueryUserItemCount(step.item_id, !isPaidOnly);
        var (paid, free) = (QueryUserItemCount((int)paidId, false), QueryUserItemCount((int)freeId, false));
        var title = GetGachaTitle(gacha.gacha_name, step.draw_num);
        if ((isPaidOnly ? paid : held) < step.item_num)
        {
            ShowShortOfItemCountPopup(gacha, item.name, held, paid, free, isPaidOnly);
            return;
        }
        var count = step.draw_num.ToString(CultureInfo.InvariantCulture);
        var message = step.IsFree
            ? Texts.Format("GACHA_MESSAGE_FREE", gacha.gacha_name, count)
            : Texts.Format("GACHA_MESSAGE", item.name, gacha.gacha_name, count, step.item_num);
        if (isPaidOnly && !step.IsFree)
            message = Texts.Format("GACHA_LIMITED_FEE_CHARGING", item.name) + message;
        GachaPopUp.ShowYesNoDialog(
            TransitionType.Overlay,
            title,
            message,
            (ItemType)step.item_type,
            (ItemID)step.item_id,
            step.item_num,
            held,
            isPaidOnly,
            step.IsFree,
            _ =>
            {
                Accepted?.Invoke();
                ExecuteGachaPlay();
            }
        );
    }

    public static string GetGachaTitle(string gachaName, int drawCount) =>
        gachaName + (drawCount > 1 ? Texts.Format("GACHA_MULTIPLE_TITLE_FORMAT", drawCount) : "");

    public static GachaMovieType GetGachaMovieType(List<GachaPlayView.GachaResultData> results)
    {
        var isRare = results.Exists(result => result.rarity == TopRarity);
        return EngineRandom.Range(0, 100) < RATE_FALSE_NORMAL_MOVIE || !isRare
            ? GachaMovieType.Type_Normal
            : GachaMovieType.Type_Rare;
    }

    /// <remarks>
    /// The dialog is told what the player holds of the cost: for jewels paid and free together, for anything else
    /// the amount the cost check counted, since a ticket or friend points have no paid and free halves.
    /// </remarks>
    void ShowShortOfItemCountPopup(
        MasterGachaDataEntity gacha,
        string itemName,
        int held,
        int paidStock,
        int freeStock,
        bool isPaidOnly
    )
    {
        var cost = (ItemID)step.item_id;
        var type = (ItemType)step.item_type;
        if (cost is ItemID.Jem or ItemID.JemPay)
        {
            // The paid label alone would read as a stray word in the sentence; it is given a sentence of its own.
            var message = Texts.Format(
                "GACHA_LABEL_GEM_LACK_MESSAGE",
                isPaidOnly ? Texts.Format("GACHA_LABEL_PAID_ONLY", Texts.GetText("OPTION_PAIDJEWEL")) : "",
                itemName
            );
            GachaPopUp.ShowYesNoDialog(
                TransitionType.Overlay,
                GetGachaTitle(gacha.gacha_name, step.draw_num),
                message,
                type,
                cost,
                step.item_num,
                paidStock + freeStock,
                isPaidOnly,
                false,
                _ => ShopWanted()
            );
            return;
        }
        var (title, text) = cost switch
        {
            ItemID.Berry or ItemID.BerryPay => (
                "GACHA_LABEL_BERRY_LACK",
                Texts.GetText("GACHA_LABEL_BERRY_LACK_MESSAGE")
            ),
            ItemID.FriendPoint => ("COMMON_KIZUNA", Texts.GetText("GACHA_LABEL_FRIENDPOINT_LACK_MESSAGE")),
            // The message names its item, as the jewel one does.
            _ => ("GACHA_LABEL_GEM_LACK", Texts.Format("GACHA_LABEL_GEM_LACK_MESSAGE", "", itemName)),
        };
        GachaPopUp.ShowConfirmDialog(
            TransitionType.Overlay,
            Texts.GetText(title),
            text,
            type,
            cost,
            step.item_num,
            held,
            isPaidOnly,
            false,
            null
        );
    }

    void ExecuteGachaPlay() => GameApiManager.Instance.APICall_PostGachaPrizelist(IsMultiple, gachaId, answer =>
        {
            var draw = answer.Content.data is { results.Count: > 0 } prizes ? Record(prizes) : null;
            TLTransitionManager.WhenIdle(draw is null ? DrewNothing : () => Drawn(draw), null);
        });

    /// <summary>The hand-over record of an answer that holds prizes; without a next step there is no draw again.</summary>
    public GachaPlayView.TakeOverParam Record(GachaPrizeList answer)
    {
        var gacha = QueryMasterGachaData(gachaId);
        var state = answer.datas is [var first, ..] ? first : null;
        var next =
            state is null || gacha is null
                ? null
                : MasterGachaDataService.Instance.GetMasterGachaStepDataEntity(
                    IsMultiple ? gacha.multiple_gacha_group_id : gacha.gacha_group_id,
                    IsMultiple ? state.multiple_step_no : state.step_no
                );
        var draw = new GachaPlayView.TakeOverParam(next, gachaId, IsMultiple, answer.bonus_list)
        {
            m_GachaMovieType = GachaMovieType.Type_Normal,
            m_lstGachaResult = [],
            is_end = state?.IsEnd ?? true,
        };
        BuildResults(answer, draw.m_lstGachaResult);
        var toPresentBox = answer.presents?.Count(present => present.item_type == (int)ItemType.Medal) ?? 0;
        if (toPresentBox >= 1)
        {
            draw.SetPresentBoxDialogFlag();
            draw.SetNumToPresentBox(toPresentBox);
        }
        draw.m_GachaMovieType = GetGachaMovieType(draw.m_lstGachaResult);
        return draw;
    }
}
