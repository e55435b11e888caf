namespace TideLark.Party;

partial class DeckEditViewBase
{
    /// <summary>Builds the shared parts of a party screen.</summary>
    /// <param name="slots">Already placed by the screen; see <see cref="DeckCardsController.Draft"/>.</param>
    /// <param name="lesson">Whether the tutorial's lesson runs on the screen, which needs room for its hand.</param>
    /// <param name="besideParty">What stands between the party and its status; a guest's words take its place by turns.</param>
    /// <param name="sideNotes">Shown below the list's controls.</param>
    protected void BuildParty(
        SceneObject root,
        DeckCardsController slots,
        DeckStatusController.StaminaType stamina,
        SceneObject[] besideParty,
        bool lesson = false,
        params SceneObject[] sideNotes
    )
    {
        var hideBox = Kit.Checkbox(out m_checkBox, "PARTY_HIDE_MEMBERS");
        m_checkBox.SetSilently(true);
        m_checkBox.Changed += _ => OnCheckBoxValueChanged(m_checkBox);
        SceneObject[] controls =
        [
            Kit.Caption("COMMON_SORT"),
            SideButton(Kit.Button(out m_buttonCategory, "STATUS_POWER", OnClickCategoryButton)).WithIcon(Glyph.Filter),
            SideButton(Kit.Button(out m_buttonOption, "COMMON_SORT_DESC", OnClickOptionButton)).WithIcon(Glyph.Sort),
            Kit.Caption("PARTY_DISPLAY"),
            SideButton(Kit.Button("PARTY_SWITCH_INFO", ChangeInfo)).WithIcon(Glyph.Swap),
            Kit.Space(Theme.SmallGap),
            hideBox,
            .. sideNotes,
        ];
        root.Children(
            DeckListScrollView.Draft(
                out m_myCardListController,
                slots,
                stamina == DeckStatusController.StaminaType.Raid,
                lesson
            ),
            Kit.Plate()
                .Column(Theme.SmallGap, controls)
                .Padding(PartyLayout.SidePadding)
                .Align(Anchor.Top)
                .Dock(
                    Anchor.Right,
                    PartyLayout.SideWidth,
                    new Insets(0, 80, Theme.Margin, PartyLayout.SideFoot(lesson))
                ),
            DeckStatusController
                .Draft(out m_statusController, stamina)
                .At(Anchor.BottomRight, -PartyLayout.FootRight, PartyLayout.StatusBottom(lesson)),
            Templates.Draft(out m_buttonNext).At(Anchor.BottomRight, -PartyLayout.NextRight, PartyLayout.NextFoot),
            // Several guests stand in view, so the words go under the speaker's name. The ground is as tall as the
            // words, at the bar's foot beside the slots: as tall as the bar, it left a bare band between the name and
            // the line.
            TalkCaption.Draft(out m_caption, 0, 0).BesideParty().Height(WordsHeight)
        );
        m_caption.Displaces = besideParty;
        m_myCardListController.Said = m_caption.SayCueOf;

        static SceneObject SideButton(SceneObject button) => button.Small().Size(200, 56);
    }

    /// <summary>The words' ground: two lines, as long as a guest's line on joining runs, and the ground's padding.</summary>
    const float WordsHeight = 96;
}
