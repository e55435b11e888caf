/*
 * Lists one character's stories beside a picture of the figure. Show carries the character's id
 * and the callback to OnInitialize, which sets the name and level, creates the figure and adds the
 * rows. Place runs as a separate task and positions the figure once it has loaded. The figure is
 * created with the current scene's object, so OnDestroyed looks for it there and not in the popup.
 */
using System.Globalization;

namespace TideLark.Story;

/// <summary>The stories of one character, opened by the character's level.</summary>
public sealed class CharacterStoryPopup : StoryEpisodePopup
{
    [Wired]
    CommonTextUI m_textCharacterName = null!,
        m_textCharacterLv = null!;

    // The well is as tall as the popup's body; the figure's picture is a square so large that the figure, drawn to the
    // waist, stands from below the level pill down to the well's bottom edge, where it is cut.
    const float WellWidth = 300,
        WellHeight = 470,
        FigureSize = 620;

    [Wired]
    SceneObject m_chara2dView = null!;

    protected override StoryType Type => StoryType.Character;

    public static int Show(TransitionType type, int charaId, Action<int>? selectCallback) =>
        OnShow(
            type,
            ViewId.CharacterStoryPopup,
            new TakeOverParameter(charaId, selectCallback),
            TransitionOption.AddHistroy
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>()!;
        SelectCallback = param.Callback;
        var charaId = param.CharaId;
        var characters = UserCharacterDataService.Instance;
        m_textCharacterName.Text = MasterCharacterDataService.Instance.GetFullNameById(charaId);
        m_textCharacterLv.Text = characters.GetLevelById(charaId).ToString(CultureInfo.InvariantCulture);
        // With no current scene, the popup's own object is used instead.
        var figure = OutgameChara2D.CreateStoryBookChara2D(
            Screens.CurrentScene?.Object ?? Object,
            m_chara2dView,
            charaId,
            1,
            null
        );
        // Started as its own task so that the rows need not wait for the figure to load.
        StartTask(Place(figure));
        // A character the player does not have still gets a name, level and figure, but no rows.
        if (characters.HasId(charaId))
        {
            var level = characters.GetLevelById(charaId);
            var stories = UserStoryDataService.Instance;
            var texts = MasterTextDataService.Instance;
            foreach (var story in MasterStoryDataService.Instance.GetCharaDatas(charaId))
            {
                var row = AddRow();
                // The real title is given even for a locked story; SetUnlock below tells the row
                // about the lock.
                row.Initialize(story.id, story.str_title, story.script_file, stories.IsReadStory(story.id, Type));
                // Reaching the level is enough: a condition of 10 opens at level 10 and not at 9.
                var unlocked = level >= story.open_condition;
                if (unlocked && story.item_id > 0)
                    row.SetRewardItem(story.item_id, story.item_type, story.item_num);
                row.SetUnlock(
                    unlocked,
                    texts.Format(
                        "STORY_LIST_CHARA_OPEN_CONDITION",
                        story.open_condition.ToString(CultureInfo.InvariantCulture)
                    )
                );
                row.OnClick = OnClickItem;
            }
        }
        yield return Wait.Frame;
    }

    /// <summary>A story-book figure leaves its picture where the popup puts it: a square standing on the well's bottom.</summary>
    static IEnumerator<Wait> Place(StoryBookChara2D figure)
    {
        // Destruction also ends the wait, or a figure removed while loading would keep this task
        // waiting forever; the next test then stops before its view is touched.
        yield return Wait.Until(() => figure.IsDestroyed || figure.IsLoaded);
        if (figure.IsDestroyed)
            yield break;
        // Anchoring at the bottom centre lets a zero offset stand the square on the well's lower
        // edge. At 620 in a well of 300 by 470, it overhangs by 160 on each side and 150 at the
        // top, and the clipped group cuts that off.
        var foot = new Vector2(0.5f, 0);
        figure.chara2d.View.RectTrans.Set(foot, foot, foot, Vector2.Zero, new(FigureSize));
        figure.SetSrcPos(0, StoryDefine.CharaRenderCamPos.Y, 0);
    }

    protected override void OnDestroyed()
    {
        // The figure is looked up only while both the transition manager and a scene exist, and
        // inactive objects are searched so that a hidden figure is removed too.
        if (TLTransitionManager.IsInstance && Screens.CurrentScene is { } scene)
            scene.Object.GetInChildren<OutgameChara2D>(includeInactive: true)?.Object.Destroy();
        DestroyRows();
        SelectCallback = null;
    }

    /// <summary>
    /// The figure's group fills the well and is clipped to it, while the level pill is a child of
    /// the well itself and so lies outside that clipping.
    /// </summary>
    [ViewTemplate(ViewId.CharacterStoryPopup)]
    static void Build(SceneObject root, CharacterStoryPopup popup) =>
        popup
            .Window(Width, Height)
            .Titled(
                out popup.m_textCharacterName,
                "",
                Kit.Row(
                        Theme.Margin,
                        Kit.Well(Kit.Group().As(out popup.m_chara2dView).Fill().Clipped())
                            .Size(WellWidth, WellHeight)
                            .Children(
                                Kit.Pill(Glyph.Star, Theme.Brass, out popup.m_textCharacterLv)
                                    .Width(120)
                                    .At(Anchor.TopLeft, 8, -8)
                            ),
                        Rows(popup)
                    )
                    .Flex()
                    .Wide()
            );

    /// <summary>The character, and who hears the chosen story.</summary>
    public sealed record TakeOverParameter(int CharaId, Action<int>? Callback) : ITransitionTakeOverParameter;
}
