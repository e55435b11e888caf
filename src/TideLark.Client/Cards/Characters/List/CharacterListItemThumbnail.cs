/*
 * Adds the player's own data to the picture of a character. OnLoadBefore resets the cell to its
 * locked look with a count of 0; OnLoadAfter reads the card count, unlocks the cell if there is at
 * least one card, and only then fills in the level and the badge. SetUnlock is the one switch for
 * the level and count.
 */
namespace TideLark.Cards;

/// <summary>The picture of a list cell, with the character's level, card count and badge.</summary>
public sealed class CharacterListItemThumbnail : CharacterListBaseItemThumbnail
{
    static readonly Color s_countColor = Color.Hex(0xFFA800);

    [Wired]
    CharacterListItemLevel m_characterLevel = null!;

    [Wired]
    Image m_imageCardNum = null!;

    [Wired]
    CommonTextUI m_TextCardNum = null!;

    [Wired]
    SceneObject m_badgeIconTrans = null!;
    /// <summary>
    /// Stays null until a badge is first needed; afterwards the same icon is reused.
    /// </summary>
    INotificationIcon? m_icon;

    public override void SetUnlock(bool isUnlocked)
    {
        base.SetUnlock(isUnlocked);
        m_characterLevel.Object.SetActive(isUnlocked);
        // The count's text sits inside this pill, so it is hidden and shown with it.
        m_imageCardNum.Object.SetActive(isUnlocked);
        m_TextCardNum.Color = isUnlocked ? s_countColor : Color.White;
    }

    protected override void OnLoadBefore()
    {
        m_TextCardNum.Text = "0";
        SetUnlock(false);
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        // Entity must be set by the time this runs, since its id is the key to all the lookups
        // below.
        var (cards, charaId) = (UserCardDataService.Instance, Entity!.id);
        var count = cards.GetCardCountById(charaId);
        m_TextCardNum.Text = $"{count}";
        SetUnlock(count > 0);
        if (count == 0)
            return;
        m_characterLevel.Render(UserCharacterDataService.Instance.GetLevelById(charaId));
        // Either a card that can be graded up or one that can take a sphere is enough for the
        // badge.
        if (cards.HasGradeUpCard(charaId) || cards.HasEquipableSphereCard(charaId))
            (m_icon ??= TLTransitionManager.Instance.CreateNotificationIcon(m_badgeIconTrans)).SetActive(true);
    }

    protected override void Destroyed()
    {
        m_icon?.Detach();
        m_icon = null;
        base.Destroyed();
    }

    [Template]
    static void Build(SceneObject root, CharacterListItemThumbnail thumbnail) =>
        root.Children(
            Templates.Draft(out thumbnail.m_characterLevel).At(Anchor.BottomLeft, 12, 14).Hidden(),
            Kit.Image(out thumbnail.m_imageCardNum, Skins.PillWell)
                .Size(68, 32)
                .At(Anchor.BottomRight, -10, 14)
                .Hidden()
                .Row(4, Kit.Icon(Glyph.Cards, 20, Theme.Mist), Kit.Number(out thumbnail.m_TextCardNum).FontSize(22)),
            Kit.Group().As(out thumbnail.m_badgeIconTrans).Size(0).At(Anchor.TopRight, -22, -22)
        );
}
