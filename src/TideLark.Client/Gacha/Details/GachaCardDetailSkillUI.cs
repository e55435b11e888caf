namespace TideLark.Gacha;

/// <summary>The skill tab: the card's skills, as the card screens list them.</summary>
public sealed class GachaCardDetailSkillUI : Component
{
    [Wired]
    CardSkillScrollUI m_skillScroll = null!;

    public Action<ViewCommand>? SendCommand { get; set; }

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
        root.Children(CardSkillScrollUI.Draft(out skills.m_skillScroll).Fill());
}
