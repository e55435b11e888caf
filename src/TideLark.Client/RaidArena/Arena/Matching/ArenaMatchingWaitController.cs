/*
 * Sets two large cards left and right of the centre, turned by opposite angles, and loads them on
 * request. Build leaves both loaders hidden; either form of SettingArenaMatchingWaitCard ends in
 * the local Show, which activates and loads them.
 */
namespace TideLark.RaidArena;

/// <summary>The two leader cards that face each other while an arena battle loads.</summary>
public sealed class ArenaMatchingWaitController : Component
{
    public const float CardWidth = 300;
    public const float CardHeight = 500;

    [Wired]
    CharacterCardLargeLoader m_leftCard = null!,
        m_rightCard = null!;

    /// <summary>
    /// Suits cards that the user owns, as GradeOf looks only among those; an id not found there
    /// gets the default grade.
    /// </summary>
    public void SettingArenaMatchingWaitCard(int leftCardId, int rightCardId) =>
        SettingArenaMatchingWaitCard(leftCardId, GradeOf(leftCardId), rightCardId, GradeOf(rightCardId));

    /// <summary>As the other form, with the grades to show, which an opponent's cards do not tell by their ids.</summary>
    public void SettingArenaMatchingWaitCard(int leftCardId, int leftGrade, int rightCardId, int rightGrade)
    {
        Show(m_leftCard, leftCardId, leftGrade);
        Show(m_rightCard, rightCardId, rightGrade);

        static void Show(CharacterCardLargeLoader loader, int cardId, int grade)
        {
            loader.Object.SetActive(true);
            // A lower grade is raised to GRADE_DEFAULT, so the loader is never asked for less.
            loader.Load(cardId, Math.Max(UserCardDataEntity.GRADE_DEFAULT, grade), 0);
        }
    }

    static int GradeOf(int cardId) =>
        UserCardDataService.Instance.GetUserCard(cardId)?.grade ?? UserCardDataEntity.GRADE_DEFAULT;

    [Template]
    static void Build(SceneObject root, ArenaMatchingWaitController pair) =>
        root.Fill()
            .Children(
                Side(out pair.m_leftCard, Theme.Glass).At(-330, 10).Turned(4),
                Side(out pair.m_rightCard, Theme.Coral).At(330, 10).Turned(-4)
            );

    /// <summary>
    /// The frame is 8 larger than the card both ways, 308 by 508 around 300 by 500, which leaves a
    /// rim around it.
    /// </summary>
    static SceneObject Side(out CharacterCardLargeLoader loader, Color color) =>
        Kit.Group(
                Kit.Light(color, 560).Alpha(0.5f),
                Templates.Draft(out loader).Size(CardWidth, CardHeight).Hidden(),
                Kit.Image(Skins.Frame).Tint(color).Size(CardWidth + 8, CardHeight + 8)
            )
            .Size(CardWidth, CardHeight);
}
