/*
 * Fills the panel shown after an arena battle and decides which of four outcomes it was.
 * SettingArenaResult draws the points before and after, sets the player's class among its
 * neighbours on the ladder, and checks points and ranking for a rise or fall. The outcome stays in
 * m_resultType, from which SettingAnimation picks a clip, so SettingArenaResult has to run first.
 * A class missing from the tables ends the work early with a plain win or loss.
 */
namespace TideLark.RaidArena;

/// <summary>The result panel of an arena battle: the points won or lost, the class row and the next border.</summary>
public sealed partial class ArenaResultController : Component
{
    /// <summary>
    /// Id of the ladder's bottom class, whose lower neighbour is itself; the class row uses it to
    /// find such copies.
    /// </summary>
    public const int ARENA_CLASS_ONE_THREE = 23;
    readonly int LIMIT_ARENA_POINT = 99999;
    readonly int LIMIT_ARENA_RANKING = 999999;

    const int ShiftedBelowDigits = 5;
    const int TopBadgeLast = 50;
    const int Icons = 5;
    const int Own = 2;

    ArenaResultType m_resultType;

    /// <summary>
    /// The values index m_animationClip, so their order has to match the clips; the last one is
    /// only the count.
    /// </summary>
    public enum ArenaResultType
    {
        ResultVictory,
        ResultVictoryClassUp,
        ResultLose,
        ResultLoseClassDown,
        NumOfArenaResultType,
    }

    public ArenaResultType ResultType => m_resultType;

    /// <summary>The points still needed, as shown; empty when the top class hides them.</summary>
    public string NextClassBorder => m_textNextClassBorder.Object.ActiveSelf ? m_textNextClassBorder.Text : "";

    static MasterArenaDataService Arena => MasterArenaDataService.Instance;

    public void SettingArenaResult(bool isWin, LogArena log)
    {
        foreach (
            var digits in new[] { m_imagePointGet, m_imagePointCurrent, m_imagePointFix, m_imagePointFixDuplicate }
        )
            ArenaDigits.HideAll(digits);
        // Signed: it is added to the old total as it stands, and only its display drops the sign,
        // which the plus or minus image carries.
        int gain;
        if (isWin)
        {
            (m_resultType, gain) = (ArenaResultType.ResultVictory, log.win_arena_point);
            m_textBondsPoint.Text = $"+{log.win_friend_point:#,0}";
            m_imagePlus.Object.SetActive(true);
            m_imageMinus.Object.SetActive(false);
        }
        else
        {
            (m_resultType, gain) = (ArenaResultType.ResultLose, log.lose_arena_point);
            m_textBondsPoint.Text = $"+{log.lose_friend_point:#,0}";
            m_imagePlus.Object.SetActive(false);
            m_imageMinus.Object.SetActive(true);
            // A loss that costs no points shows no minus: the image stays active but shrinks to
            // nothing.
            if (gain == 0)
                m_imageMinus.Object.LocalScale = Vector3.Zero;
        }
        var before = Math.Min(log.arena_point, LIMIT_ARENA_POINT);
        // The cap comes after the sum: 99990 points and a gain of 30 give 100020, shown as 99999.
        var after = Math.Min(log.arena_point + gain, LIMIT_ARENA_POINT);
        DisplayNumbers(m_imagePointGet, m_spriteNumber, Math.Abs(gain), false);
        DisplayNumbers(m_imagePointCurrent, m_spriteNumber, before, false);
        DisplayNumbers(m_imagePointFix, m_spriteNumber, after, true);
        DisplayNumbers(m_imagePointFixDuplicate, m_spriteNumber, after, true);
        // Measures the images that are switched on, so it has to follow the drawing of
        // m_imagePointFix.
        FitToDigits(m_fixedPoints, m_imagePointFix);

        var ranking = Math.Min(log.ranking, LIMIT_ARENA_RANKING);
        CheckingPlayerArenaRanking(ranking);

        var classes = Arena.masterArenaClassDatas;
        var current = classes.ById(log.arena_class_id);
        if (current is null)
        {
            // A class the tables do not know leaves the row empty rather than wrong.
            m_classRow.SetActive(false);
            m_textNextClassBorder.Object.SetActive(false);
            return;
        }
        var index = Arena.GetIndexArenaClass(current.id);
        var upper = classes.Above(current.id)!;
        var upper2 = classes.Above(upper.id)!;
        var lower = classes.Below(current.id)!;
        var lower2 = classes.Below(lower.id)!;
        MasterArenaClassEntity[] row = [lower2, lower, current, upper, upper2];
        for (var icon = 0; icon < Icons; icon++)
        {
            ShowClass(icon, true);
            SettingClassAndGrade(icon, row[icon].arena_class, row[icon].arena_class_seq);
        }
        // The ladder's ends give their own class again as the one past them: such copies are left out of the row,
        // below as above, whether the class is kept or not.
        if (lower.id == ARENA_CLASS_ONE_THREE)
            ShowClass(0, false);
        // With the bottom class as the current one, lower is that same class, so the first two
        // emblems go; one class higher, only the first does.
        if (current.id == ARENA_CLASS_ONE_THREE)
            ShowClass(1, false);
        if (index == (int)MasterArenaDataService.ArenaClassType.ClassTen)
            ShowClass(3, false);
        // Above class nine only the second neighbour is a copy, above ten both are, so this test
        // takes in both classes.
        if (index >= (int)MasterArenaDataService.ArenaClassType.ClassNine)
            ShowClass(4, false);

        var ten = (int)MasterArenaDataService.ArenaClassType.ClassTen;
        var nine = (int)MasterArenaDataService.ArenaClassType.ClassNine;
        int border;
        if (isWin)
        {
            border = Border(upper.id);
            var upperIndex = Arena.GetIndexArenaClass(upper.id);
            // A rise needs the upper class's border and, into classes nine and ten, a ranking
            // within its limit as well. The target then moves one class on: with borders of 3000
            // and 4000, 3050 points give a rise and 950 still to go.
            if (
                index != ten
                && after >= Border(upper.id)
                && ((upperIndex != nine && upperIndex != ten) || ranking <= Limit(upper.id))
            )
                (m_resultType, border) = (ArenaResultType.ResultVictoryClassUp, Border(upper2.id));
        }
        else
        {
            // From class nine up, a ranking past the limit loses the class even when the points
            // still reach its border; below nine only the points count.
            var isDemoted =
                index >= nine ? after < Border(current.id) || ranking > Limit(current.id) : after < Border(current.id);
            if (isDemoted)
                (m_resultType, border) = (ArenaResultType.ResultLoseClassDown, Border(current.id));
            else
                border = Border(upper.id);
        }
        // The top class has no next border unless the player has just fallen from it. Math.Max
        // gives 0 where the points suffice but the ranking prevents the rise.
        if (index != ten || m_resultType == ArenaResultType.ResultLoseClassDown)
            m_textNextClassBorder.Text = $"{Math.Max(0, border - after)}";
        else
        {
            m_textNextClassBorder.Object.SetActive(false);
            m_labelNextClass.SetActive(false);
            m_imageArrow.Enabled = false;
        }
    }

    public void SettingAnimation()
    {
        var type = (int)m_resultType;
        var state = m_animationClip[type is >= 0 and < (int)ArenaResultType.NumOfArenaResultType ? type : 0];
        m_animation.Play(state);
    }

    /// <summary>Draws a number from the first image on: the second when shifted and it has fewer than five digits.</summary>
    static void DisplayNumbers(Image[] row, Sprite[] sprites, int value, bool isShift)
    {
        var first = isShift && ArenaDigits.CountOf(value) < ShiftedBelowDigits ? 1 : 0;
        ArenaDigits.Show(row, sprites, value, first);
    }

    /// <summary>
    /// Shows or hides an emblem with its place in the row, so that the emblems left stand centred in the panel.
    /// </summary>
    void ShowClass(int icon, bool isShown)
    {
        var emblem = m_imageClassIcon[icon].Object;
        emblem.SetActive(isShown);
        emblem.Parent!.SetActive(isShown);
    }

    /// <summary>Narrows a place for digits to those shown, so that its row spaces it as evenly as its neighbours.</summary>
    static void FitToDigits(SceneObject place, Image[] digits) =>
        place.Rect.SizeDelta = place.Rect.SizeDelta with
        {
            X = digits.Sum(digit => digit.Object.ActiveSelf ? digit.Object.Rect.SizeDelta.X : 0),
        };

    void CheckingPlayerArenaRanking(int ranking)
    {
        // Places 1 to 50 get the badge; 0, negative values and 51 upwards hide it.
        if (ranking is < 1 or > TopBadgeLast)
        {
            m_topBadge.SetActive(false);
            return;
        }
        m_topBadge.SetActive(true);
        ArenaDigits.HideAll(m_imageRanking);
        ArenaDigits.Show(m_imageRanking, m_spriteRankNumber, ranking);
        if (ranking <= 9)
            m_imageRanking[0].Object.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Below class 9 the emblem depends on the class and the grade on seq. From 9 up, seq 1 and 2
    /// have emblems of their own without a grade, and grades start at seq 3: class 9 takes sprite
    /// 9, 8 or 7 for seq 1, 2 or 3.
    /// </summary>
    void SettingClassAndGrade(int icon, int arenaClass, int seq)
    {
        var (image, grade) = (m_imageClassIcon[icon], m_imageGradeIcon[icon]);
        switch (arenaClass, seq)
        {
            // The index arenaClass - 2 would be -1 here, so both images keep what they had.
            case (1, _):
                return;
            case (< 9, _):
                (image.Sprite, grade.Sprite) = (m_spriteClassIcon[arenaClass - 2], m_spriteGradeIcon[seq - 1]);
                grade.Object.SetActive(true);
                break;
            case (_, 1):
                image.Sprite = m_spriteClassIcon[arenaClass];
                grade.Object.SetActive(false);
                break;
            case (_, 2):
                image.Sprite = m_spriteClassIcon[arenaClass - 1];
                grade.Object.SetActive(false);
                break;
            default:
                (image.Sprite, grade.Sprite) = (m_spriteClassIcon[arenaClass - 2], m_spriteGradeIcon[seq - 3]);
                grade.Object.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// A class without a rank row counts as border 0, which any total from 0 up reaches.
    /// </summary>
    static int Border(int classId) => Arena.GetMasterArenaRankDataEntity(classId)?.border_arena_point ?? 0;

    /// <summary>
    /// A missing row gives 0, a limit that no ranking from 1 up can meet.
    /// </summary>
    static int Limit(int classId) => Arena.GetMasterArenaRankDataEntity(classId)?.rank_limit ?? 0;
}
