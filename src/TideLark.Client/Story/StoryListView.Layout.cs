/*
 * Builds the story list screen: a strip of stories, with two buttons in a row at the bottom that
 * call handlers of the view. Build also fills m_scrollView, which the rest of the class uses
 * without a null check.
 */
namespace TideLark.Story;

partial class StoryListView
{
    [ViewTemplate(ViewId.StoryList)]
    static void Build(SceneObject root, StoryListView view)
    {
        view.TitleLabel = "STORY_LIST_TITLE";
        root.Children(
            Templates.Draft(out view.m_scrollView).Size(1280, StoryListItem.Height).At(0, 20),
            Kit.Row(
                    Theme.Gap,
                    Kit.Button("STORY_LIST_GLOSSARY", view.OnClickButtonGlossary)
                        .WithIcon(Glyph.Book)
                        .Named("Glossary"),
                    Kit.Button("STORY_LIST_LECTURE", view.OnClickButtonLecture).WithIcon(Glyph.Help).Named("Lecture"),
                    Kit.Spacer()
                )
                .Size(1136, 64)
                .At(Anchor.Bottom, -56, 20)
        );
    }
}
