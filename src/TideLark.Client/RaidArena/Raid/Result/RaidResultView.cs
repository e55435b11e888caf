namespace TideLark.RaidArena;

/// <summary>The result of a raid attack over the replay's last frame: the score, its grade and what it earned.</summary>
// Pending: the count-up gauge, the grade effects and the voices; it shows the settled result at once.
public sealed class RaidResultView : TLBaseView
{
    [Wired]
    CommonTextUI m_partsName = null!,
        m_currentRate = null!,
        m_grade = null!;

    [Wired]
    Image m_captureImage = null!;

    [Wired]
    RaidRewardItem[] m_rewardItems = [];

    RaidTakeoverParam? takeover;

    public RaidTakeoverParam? Takeover => takeover;

    public static void Show(RaidTakeoverParam? param) =>
        TLTransitionManager.Instance.Swap(ViewId.RaidResult, param, TransitionOption.Default);

    public void OnPushBackToRaid()
    {
        var id = TransitionManager.MakeTransitionId((int)SceneId.RaidDetail, (int)ViewId.RaidDetail, 0);
        if (takeover is { } result && Screens.IsExistHistroy(id))
        {
            var raid = result.Param;
            raid.SetPartsAttacked(result.PartsId);
            if (result.IsBroken)
                raid.SetPartsBreak(result.PartsId);
            else
                raid.SetPartsDamage(result.PartsId, result.Score);
            ITransitionTakeOverParameter? detail = null;
            if (result.IsFinished)
            {
                for (var part = 0; part < RaidCaseParam.PARTS_MAX; part++)
                    raid.SetPartsBreak(part);
                raid.SetHaveReward();
                detail = new RaidDetailView.TakeOverParam(raid, IsCheck: true);
            }
            Screens.BackTo(id, detail, TransitionOption.None);
        }
        else
            Screens.BackTo(TransitionManager.MakeTransitionId((int)SceneId.Home, (int)ViewId.Home, 0));
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        takeover = request.TakeOverParam as RaidTakeoverParam;
        if (takeover is null)
            yield break;
        m_partsName.Text = takeover.Param.IsRare
            ? RaidTexts.Of("RAID_RESULT_ATTACK_PARTS_DETAIL_RARE", takeover.PartsName ?? "")
            : RaidTexts.Of("RAID_RESULT_ATTACK_PARTS_DETAIL", takeover.PartsName ?? "", takeover.RaidLv);
        m_currentRate.Text = $"{takeover.Score:#,0}";
        var rank = 1 + takeover.Threshold.Count(border => border <= takeover.Score);
        m_grade.Text = RaidDefine.GradeText(Math.Clamp(rank, 1, 18));
        m_captureImage.Texture = takeover.ScreenShot;
        m_captureImage.Object.SetActive(takeover.ScreenShot is not null);
        var data = takeover.itemsInfoData;
        List<ReceiveItemList> items = [.. data.receive_item_list ?? []];
        if (data.IsPresentDataExist)
            items.AddRange(
                data.presents!.Select(p => new ReceiveItemList
                {
                    item_type = p.item_type,
                    item_id = p.item_id,
                    item_num = p.item_num,
                })
            );
        for (var i = 0; i < m_rewardItems.Length; i++)
        {
            m_rewardItems[i].Object.SetActive(i < items.Count);
            if (i < items.Count)
                m_rewardItems[i].LoadItem(items[i]);
        }
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.RaidResult)]
    static void Build(SceneObject root, RaidResultView view)
    {
        var cells = new RaidRewardItem[6];
        root.Children(
            Kit.Image(out view.m_captureImage).Fill().Hidden(),
            Kit.Scrim(),
            Kit.Panel(
                    Kit.Title("RAID_RESULT_TITLE"),
                    Kit.Text(out view.m_partsName),
                    Kit.Row(Theme.Gap, Kit.Caption("RAID_RESULT_SCORE"), Kit.Title(out view.m_currentRate)),
                    Kit.Title(out view.m_grade).FontSize(96).TextColor(Theme.Brass),
                    Kit.Row(Theme.SmallGap, Kit.Repeat(cells.Length, i => Templates.Draft(out cells[i]).Hidden())),
                    Kit.Primary("RAID_RESULT_BACK", view.OnPushBackToRaid)
                )
                .Padding(32)
                .At(Anchor.Center)
        );
        view.m_rewardItems = cells;
    }
}
