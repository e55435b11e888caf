/*
 * Fills the profile page with a character's level, facts and introduction, and shows whether they
 * are the favourite. Open reads everything afresh by the id that Initialize stored, so Initialize
 * has to run first. The page does not send the favourite choice itself: CharacterProfileView
 * handles the click and calls RefreshFavoriteButton after the server accepts it.
 */
namespace TideLark.Cards;

/// <summary>A character's level, particulars and introduction, and the button that makes them the favourite.</summary>
public sealed class TabContentProfile : TabContentBase
{
    [Wired]
    CharacterLevelGauge m_characterLevelGauge = null!;

    [Wired]
    CommonTextUI m_textCharacterLv = null!,
        m_textGender = null!,
        m_textHeight = null!,
        m_textJob = null!,
        m_textBirthday = null!,
        m_textBlood = null!,
        m_textRace = null!,
        m_textDescription = null!;

    [Wired]
    SceneObject m_characterLv = null!;

    [Wired]
    CommonButtonUI m_buttonFavorite = null!;

    public override ContentType Type => ContentType.Profile;
    /// <summary>
    /// Exposed so that the view's Build can attach the click handler; this class sets only the
    /// label and whether it can be pressed.
    /// </summary>
    public CommonButtonUI FavoriteButton => m_buttonFavorite;

    public override void Open()
    {
        base.Open();
        var (characters, id) = (MasterCharacterDataService.Instance, m_characterId);
        // The level comes from the player's own data, while the texts below come from the master
        // data.
        m_textCharacterLv.Text = $"{UserCharacterDataService.Instance.GetLevelById(id)}";
        m_textGender.Text = characters.GetGenderStringById(id);
        m_textHeight.Text = characters.GetHeightById(id);
        m_textJob.Text = characters.GetJobById(id);
        m_textBirthday.Text = characters.GetBirthdayById(id);
        m_textBlood.Text = characters.GetBloodById(id);
        m_textRace.Text = characters.GetRaceById(id);
        m_textDescription.Text = characters.GetIntroductionById(id);
        RefreshExpGauge();
        RefreshFavoriteButton();
    }

    public void RefreshExpGauge() => m_characterLevelGauge.Refresh(m_characterId);

    /// <summary>
    /// If the home character is 7, the page of character 7 shows the "already" label with the
    /// button disabled, and that of character 8 offers the choice. A favourite thus cannot be
    /// posted again from its own page.
    /// </summary>
    public void RefreshFavoriteButton()
    {
        var isFavorite = UserDataService.Instance.HomeChara2DId == m_characterId;
        m_buttonFavorite.LabelId = isFavorite ? "CHARACTER_FAVORITE_ALREADY" : "CHARACTER_FAVORITE_SET";
        m_buttonFavorite.Interactable = !isFavorite;
    }

    /// <summary>
    /// The description scrolls and flexes into the height left over, so a long introduction does
    /// not push the favourite button down. That button's label here is only a start value, which
    /// Open replaces.
    /// </summary>
    [Template]
    static void Build(SceneObject root, TabContentProfile tab) =>
        root.Column(
            Theme.SmallGap,
            Kit.Row(
                    Kit.Caption("CHARACTER_LEVEL"),
                    Kit.Number(out tab.m_textCharacterLv).FontSize(36).Tint(Theme.Brass),
                    Templates.Draft(out tab.m_characterLevelGauge).Flex()
                )
                .As(out tab.m_characterLv),
            Kit.Image(Skins.Well)
                .Grid(
                    2,
                    new(268, 34),
                    4,
                    Fact("CHARACTER_PROFILE_GENDER", out tab.m_textGender),
                    Fact("CHARACTER_PROFILE_HEIGHT", out tab.m_textHeight),
                    Fact("CHARACTER_PROFILE_BIRTHDAY", out tab.m_textBirthday),
                    Fact("CHARACTER_PROFILE_BLOOD", out tab.m_textBlood),
                    Fact("CHARACTER_PROFILE_RACE", out tab.m_textRace),
                    Fact("CHARACTER_PROFILE_JOB", out tab.m_textJob)
                )
                .Padding(Theme.Gap, Theme.SmallGap),
            Kit.ScrollText(out tab.m_textDescription).Flex(),
            Kit.Primary(out tab.m_buttonFavorite, "CHARACTER_FAVORITE_SET").Width(320)
        );

    /// <summary>
    /// Makes one captioned value and hands its text back for Open to fill. The caption's fixed
    /// width lines up the values of facts that stand above one another.
    /// </summary>
    static SceneObject Fact(string key, out CommonTextUI value) =>
        Kit.Row(
            Theme.SmallGap,
            Kit.Note(key).Tint(Theme.Mist).Align(Anchor.Left).OneLine().Width(88),
            Kit.Text(out value).FontSize(22).Align(Anchor.Left).OneLine().Flex()
        );
}
