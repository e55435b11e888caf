namespace TideLark.Cards;

/// <summary>Anyone's card as a large picture, with its grade and limit breaks.</summary>
public sealed class CharacterCardLargeLoader : SpriteLoaderEx
{
    [Wired]
    Image m_imageCard = null!,
        m_imageLimitBreakCount = null!;

    [Wired]
    CommonTextUI m_textLimitBreakCount = null!;
    Image? m_imageGrade;

    public void Load(int cardId, int grade, int limitBreakCount)
    {
        if (!MasterCardDataService.IsCardIdValid(cardId))
            return;
        m_imageGrade?.Sprite = ResourceManager.Instance.GetGradeIcon(grade);
        m_textLimitBreakCount.Text = $"{limitBreakCount}";

        // Hidden again at none, or a card without limit breaks would wear the count of the card shown before it.
        m_imageLimitBreakCount.Object.SetActive(limitBreakCount > 0);
        LoadOnly(
            ResourceType.Thumbnail_CharacterCardList,
            MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.thumb_id,
            m_imageCard
        );
    }

    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        m_imageGrade?.Enabled = false;
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        m_imageGrade?.Enabled = true;
    }

    [Template]
    static void Build(SceneObject root, CharacterCardLargeLoader card) =>
        root.Size(240, 400)
            .Children(
                Kit.Card(out card.m_imageCard).Fill(),
                Kit.Image(out card.m_imageGrade).Size(48).At(Anchor.TopRight, -6, -6),
                CharacterCard
                    .LimitBreakMark(out card.m_imageLimitBreakCount, out card.m_textLimitBreakCount)
                    .At(Anchor.BottomLeft, 8, 8)
                    .Hidden()
            );
}
