namespace TideLark.Gacha;

/// <summary>The skill tab: the card's skills, as the card screens list them.</summary>
public sealed class GachaCardDetailSkillUI : Component
{
    // The card screens' rows are wider than this popup's tab: the list keeps their width and is drawn smaller, and
    // each row's words are raised to make up, so that they read in a squarer window too.
    const float ListScale = 0.74f;
    const float ListWidth = 900;
    const float ListHeight = 590;

    /// <summary>Rows taller than the card screens' own, for the raised words of a three-line skill at 4:3.</summary>
    const float RowHeight = 208;

    /// <summary>
    /// The least size that the skills' titles and words read at on the screen, as the words of every other screen do.
    /// </summary>
    const float WordsPixels = 20;

    [Wired]
    CardSkillScrollUI m_skillScroll = null!;

    public Action<ViewCommand>? SendCommand { get; set; }

    protected override void Created() => m_skillScroll.OnItemRefresh += row => row.KeepLegible(ListScale, WordsPixels);

    public void UpdateData(UserCardDataEntity card)
    {
        var master = MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id);
        m_skillScroll.SetData(
            master,
            card,
            [.. MasterCardSkillDataService.Instance.GetMstSkillDataListByCardId(card.card_id)]
        );
    }

    [Template]
    static void Build(SceneObject root, GachaCardDetailSkillUI skills) =>
        root.Children(
            CardSkillScrollUI
                .Draft(out skills.m_skillScroll, RowHeight)
                .Size(ListWidth, ListHeight)
                .At(Anchor.Center, 0, 0)
                .Scaled(ListScale)
        );
}
