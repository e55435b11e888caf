/*
 * Builds the profile screen, with the figure, its caption and the costume controls beside a panel
 * of header, tab buttons and pages. The pages are drafted first, because the event hookups, the
 * tabs and the panel all refer to them. They start hidden, and ChangeContent later opens one. The
 * out arguments fill the view's wired fields, which the rest of the class uses without null
 * checks.
 */
namespace TideLark.Cards;

partial class CharacterProfileView
{
    [ViewTemplate(ViewId.CharacterProfile)]
    static void Build(SceneObject root, CharacterProfileView view)
    {
        view.TitleLabel = "CHARACTER_PROFILE_TITLE";
        var pages = Kit.Group(
            Templates.Draft(out TabContentProfile profile).Fill().Hidden(),
            Templates.Draft(out TabContentCloset closet).Fill().Hidden(),
            Templates.Draft(out TabContentVoice voices).Fill().Hidden()
        );
        // Pages are looked up by type, so their order here does not matter, but ChangeContent can
        // open or close only a page that is in this array.
        view.m_contents = [profile, closet, voices];
        profile.FavoriteButton.Clicked += view.SetFavoriteCharacter;
        // The closet reports picks through this reference; without it a pick would move the
        // selection frame and leave the figure unchanged.
        closet.ProfileView = view;
        // Said passes the cue first and the words second, while Say takes them the other way
        // round.
        voices.Said += (cue, words) => view.m_caption.Say(words, cue);

        var header = Kit.Image(Skins.Well)
            .Height(104)
            .Wide()
            .Children(
                Kit.Picture(out view.m_backgroundFace).Set<Image>(face => face.Object.Cover().Rounded()).Fill(2),
                Kit.Title(out view.m_textName)
                    .Outline()
                    .OneLine()
                    .Align(Anchor.Left)
                    .Dock(Anchor.Top, 48, (Theme.Margin, 10)),
                Kit.Picture(out view.m_CVName).Size(240, 48).At(Anchor.BottomLeft, Theme.Gap, 4)
            );
        var tabs = Kit.Row(
            Theme.Gap,
            Tab(profile, "CHARACTER_TAB_PROFILE"),
            Tab(closet, "CHARACTER_TAB_CLOSET"),
            Tab(voices, "CHARACTER_TAB_VOICE")
        );

        // The trying tag and the change button start hidden, and ShowTrying switches them
        // together.
        root.Children(
            Kit.Light(Theme.Glass.WithAlpha(0.35f), 680).At(-376, -24),
            Kit.Group().As(out view.m_figureArea).Size(512, 720).At(Anchor.BottomLeft, Theme.SmallGap, -44),
            Kit.Group(Kit.TapArea(view.OnClickChara2D).Named("Figure").Sound(""))
                .Size(400, 600)
                .At(Anchor.BottomLeft, 64),
            TalkCaption.Draft(out view.m_caption, 480, 96).At(Anchor.BottomLeft, Theme.Margin, 112),
            Kit.Tag("CHARACTER_COSTUME_TRYING", Theme.Glass)
                .As(out view.m_imageTryingIcon)
                .At(Anchor.TopLeft, Theme.Margin, -88)
                .Hidden(),
            Kit.Primary(out view.m_buttonChangeCostume, "CHARACTER_COSTUME_CHANGE", view.SetCostume)
                .At(Anchor.BottomLeft, 152, 32)
                .Hidden(),
            Kit.Panel()
                .Column(12, header, tabs, pages.Flex().Wide())
                .Padding(Theme.Margin, 20)
                .Size(648, 624)
                .At(212, -33)
        );

        SceneObject Tab(TabContentBase tab, string key)
        {
            var item = Kit.PageTab(out var button, key, () => view.ChangeContent(tab)).Flex();
            // The page disables this button when it is activated and enables it when deactivated,
            // so the link must be made before the page is first opened.
            tab.TabButton = button;
            return item;
        }
    }
}
