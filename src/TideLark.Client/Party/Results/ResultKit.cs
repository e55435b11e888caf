namespace TideLark.Party;

/// <summary>The pieces that the result screens and their popups share.</summary>
public static class ResultKit
{
    /// <summary>A named value before and after, in a recess.</summary>
    public static SceneObject Change(string key, out CommonTextUI before, out CommonTextUI after) =>
        Kit.Well()
            .Row(
                12,
                Kit.Caption(key),
                Kit.Spacer(),
                Kit.Number(out before),
                Arrow(24),
                Kit.Number(out after).Tint(Theme.Glass)
            );

    public static SceneObject Arrow(float size) => Kit.Icon(Glyph.ArrowRight, size, Theme.Mist);

    /// <summary>A place for a number of <see cref="ResultArt"/>'s digits, with a light behind it.</summary>
    public static SceneObject Spotlight(out SceneObject node) =>
        Kit.Group(
                Kit.Light(Theme.Brass.WithAlpha(0.5f), 200).At(Anchor.Center).Pulsing(1.2f, 0.9f),
                Kit.Layer().As(out node)
            )
            .Size(150, 96);

    /// <summary>
    /// The words of a party member who speaks on the result screen, under their name: right of the screen's title, over
    /// the night sky and clear of the bars and the tip below it, at every shape.
    /// </summary>
    public static SceneObject TitleSideCaption(out TalkCaption caption) =>
        TalkCaption.Draft(out caption, 340, 96).At(420, 262);

    /// <summary>How much of a cheer's box its letters' size takes.</summary>
    const float CheerFontShare = 22f / 30;

    const float OkButtonY = -270,
        OkButtonHeight = 96;

    /// <summary>
    /// How far below the screen's middle the foot of a result popup's window stands: a margin below its OK button,
    /// which keeps the place that the start-up tutorial points at.
    /// </summary>
    public const float OkWindowFoot = OkButtonY - OkButtonHeight / 2 - Theme.Gap;

    /// <summary>
    /// The room that a result popup's content leaves at the window's foot for its OK button. The button stands lower
    /// in the window's foot padding than the content does, so the room is less that part: the content's last line
    /// stands a column's gap above the button, as its lines do above one another, with no bare band over OK.
    /// </summary>
    public static SceneObject OkButtonRoom() => Kit.Space(OkButtonHeight - (Kit.WindowPadding - Theme.Gap));

    /// <summary>A result popup's OK button, at the foot of a window that stands on <see cref="OkWindowFoot"/>.</summary>
    public static SceneObject OkButton(Action clicked) =>
        Kit.Primary("COMMON_OK", clicked)
            .Size(220, OkButtonHeight)
            .At(Anchor.Bottom, 0, OkButtonY - OkButtonHeight / 2 - OkWindowFoot);

    /// <summary>
    /// Where a popup's cheer stands: in the place of the window's own title, within the window's frame, so that it never
    /// lies on what the screen behind shows. The cheer stays there as the window's one title: see <see cref="AfterCheer"/>.
    /// </summary>
    public static SceneObject CheerSpot(out SceneObject node) => Rewards.MissionClearPopup.TitleSpot(out node);

    /// <summary>Keeps a window's own title hidden while the cheer in its place stands as the title.</summary>
    public static void AfterCheer(CommonTextUI title) => Rewards.MissionClearPopup.ShowAfterEffect(title);

    /// <summary>The ribbon of a battle's best in damage or in support.</summary>
    public static SceneObject MvpBadge(bool isAssist, float width, float height) =>
        Kit.Image(isAssist ? ResultArt.AssistRibbon : ResultArt.DamageRibbon)
            .Size(width, height)
            .Children(
                Kit.Row(4, Kit.Icon(Glyph.Crown, height * 0.6f, Theme.Ink), MvpWords(isAssist, height)).Fill(6, 0, 6, 0)
            );

    /// <summary>
    /// The ribbon without its crown, as wide as its words: for a narrow place, where at 4:3 the words at the least
    /// size that reads leave no room for the crown.
    /// </summary>
    public static SceneObject MvpRibbon(bool isAssist, float height) =>
        Kit.Image(isAssist ? ResultArt.AssistRibbon : ResultArt.DamageRibbon)
            .Row(MvpWords(isAssist, height))
            .Padding(6, 0)
            .Hug()
            .Height(height);

    static SceneObject MvpWords(bool isAssist, float height) =>
        Kit.Note(isAssist ? "QUEST_RESULT_MVP_ASSIST" : "QUEST_RESULT_MVP_DAMAGE")
            .FontSize(Math.Max(height / 2, CommonTextUI.LeastSize))
            .Weight(FontWeight.Heavy)
            .Tint(Theme.Ink)
            .OneLine();

    /// <summary>A flash over a gauge that has filled. It plays each time that it is shown.</summary>
    public static SceneObject GaugeFlash(out SceneObject effect) =>
        effect = Kit.Layer(Kit.Image(Skins.Glow).Tint(Theme.Brass).Fill().Named("Glow"))
            .With<Animator>(animator => animator.Add(new Clip("Flash").Fade("Glow", (0, 1f), (0.6f, 0f))))
            .Hidden();

    /// <summary>
    /// Words that spring up and fade, as tall as a box of the given height holds. They play each time that they are shown.
    /// </summary>
    public static SceneObject Cheer(out SceneObject effect, string key, float height = 30) =>
        effect = Kit.Group(
                Kit.Outlined(key)
                    .Weight(FontWeight.Heavy)
                    .FontSize(height * CheerFontShare)
                    .Tint(Theme.Brass)
                    .OneLine()
                    .Fill()
                    .Named("Words")
            )
            .Size(136, height)
            .With<Animator>(animator =>
                animator.Add(
                    new Clip("Spring")
                        .Fade("Words", (1.2f, 1f), (1.5f, 0f))
                        .Eased(Ease.OutBack)
                        .Scale("Words", (0, 0.3f), (0.3f, 1f))
                )
            )
            .Hidden();

    /// <summary>
    /// Stops a <see cref="GaugeFlash"/> or <see cref="Cheer"/> where it stands: the screen behind a popup is a picture
    /// taken as the popup opens, in which it would stand frozen, cut by the popup's edge, while the popup is up.
    /// </summary>
    public static void End(SceneObject effect) => effect.SetActive(false);

    /// <summary>Plays a <see cref="GaugeFlash"/> or <see cref="Cheer"/> from its start.</summary>
    public static void Replay(SceneObject effect)
    {
        effect.SetActive(true);
        var animator = effect.Require<Animator>();
        animator.Play(animator.StateName);
    }

    /// <summary>Fades an object in as it is first shown.</summary>
    public static SceneObject FadingIn(this SceneObject item) =>
        item.Alpha(1).With<Animator>(animator => animator.Add(new Clip("In").Fade("", (0, 0f), (0.25f, 1f))));
}
