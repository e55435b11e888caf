using System.Globalization;
using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

/// <summary>Announces a card's new grade: the card before and after, its power and cap, and the skill it opens.</summary>
public sealed class CardGradeUpPopup : TLBasePopup
{
    public const string SE_GRADEUP = "jingle_card_gradeup";

    /// <summary>It comes up as the grade-up's show ends, under a tap aimed at the show's Skip.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    [Wired]
    SceneObject m_nodeTitle = null!,
        m_nodeSkill = null!;

    [Wired]
    SceneObject[] m_nodeIcon = null!;

    [Wired]
    CommonTextUI m_textPowerFrom = null!,
        m_textPowerTo = null!,
        m_textLvFrom = null!,
        m_textLvTo = null!,
        m_textSkillName = null!,
        m_textSkillDetail = null!;

    [Wired]
    SceneObject m_imageNewSkill = null!;

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>The recess of the new skill, which grows down with the lines of its description.</summary>
    SceneObject m_skillWell = null!;

    CardThumbnail? m_thumbFrom,
        m_thumbTo;
    CommonSkillIcon? m_imageSkill;
    bool m_isTutorial;
    Action? m_finishCallback;

    public static int Show(UserCardDataEntity before, UserCardDataEntity after, bool isTutorial, Action? finished) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.CardGradeUpPopup,
            new TakeOverParameter(before, after, isTutorial, finished),
            TransitionOption.AddHistroy
        );

    public void OnClickCloseButton() => OnClose();

    /// <summary>Writes out the card's guest's line on the new grade.</summary>
    public void Say(string cue) => m_caption.SayCue(cue);

    public override void BackInputNotification(BackInputType type)
    {
        if (!m_isTutorial)
            base.BackInputNotification(type);
    }

    protected override void OnFinished() => m_finishCallback?.Invoke();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        EffectCommonUpAnimation.Create(null, m_nodeTitle);
        m_thumbFrom = Templates.Instantiate<CardThumbnail>(m_nodeIcon[0]);
        m_thumbTo = Templates.Instantiate<CardThumbnail>(m_nodeIcon[1]);
        (m_isTutorial, m_finishCallback) = (param.IsTutorial, param.FinishCallback);
        DispCloseButton = !m_isTutorial;
        InputFilterCloseEnabled = !m_isTutorial;
        Fill(m_thumbFrom, 0, param.PrevUserCard, m_textPowerFrom, m_textLvFrom);
        Fill(m_thumbTo, 1, param.NextUserCard, m_textPowerTo, m_textLvTo);

        var skill = MasterCardSkillDataService.Instance.GetSkillDataAt(
            param.NextUserCard.card_id,
            param.NextUserCard.grade
        );
        m_imageNewSkill.SetActive(skill is not null);
        m_textSkillName.Object.SetActive(skill is not null);
        var detail = m_textSkillDetail.Object.Rect;
        if (skill is not null)
        {
            m_imageSkill = Templates.Instantiate<CommonSkillIcon>(m_nodeSkill);
            // The icon takes its place's size, which the row leaves room for, rather than a list's larger one.
            m_imageSkill.Object.Fill();
            m_imageSkill.Load(skill);
            m_textSkillDetail.SizeType = CommonTextUI.Size_Type.S;
            m_textSkillDetail.Align = Anchor.TopLeft;
            detail.Set(TopLeft, TopLeft, TopLeft, new(DetailLeft, -DetailTop), new(DetailWidth, 74));
            m_textSkillDetail.Text = skill.detail;
            m_textSkillName.Text = skill.name;
        }
        else
        {
            m_textSkillDetail.SizeType = CommonTextUI.Size_Type.S;
            m_textSkillDetail.Align = Anchor.Top;
            // Measured from the top middle of the well, so that the words stand centred in it, as no icon is beside them;
            // the box ends the kit's padding above the well's foot, which its one line stays well clear of.
            detail.Set(
                TopMiddle,
                TopMiddle,
                TopMiddle,
                new(1, -NoSkillTop),
                new(RowWidth - 2 * NoSkillSide, SkillWellHeight - NoSkillTop - Theme.Gap)
            );
            m_textSkillDetail.LabelId = "CARD_GRADE_UP_SKILL_NO";
        }
        FitWellToDetail();
        SoundManager.Instance.Play(SoundType.SE, SE_GRADEUP);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Grows the skill's recess down with its words, so that their box, and the last line of a description that runs
    /// past it, keep the kit's padding above the recess's foot, as far as the guest's words under it leave room; a
    /// description longer still gets the room there is.
    /// </summary>
    void FitWellToDetail()
    {
        var detail = m_textSkillDetail.Object.Rect;
        var top = -detail.AnchoredPosition.Y;
        var lines = m_textSkillDetail.Object.Get<Label>()!.Measure(detail.Width).Y;
        var most = SkillWellTop - (WordsTop + Kit.TagHeight / 2 + Theme.SmallGap);
        var words = Math.Max(detail.Height, lines);
        m_skillWell.Rect.Height = Math.Max(SkillWellHeight, Math.Min(top + words + Theme.Gap, most));
        detail.Height = Math.Max(detail.Height, Math.Min(lines, most - top - Theme.Gap));
    }

    /// <summary>The top of the skill's recess and its height for a short description, in the window.</summary>
    const float SkillWellTop = -10,
        SkillWellHeight = 120;

    /// <summary>How far down the recess the description starts, and the words on a grade that opens no skill.</summary>
    const float DetailTop = 49,
        NoSkillTop = 37;

    /// <summary>
    /// The guest's words stand in a row of their own between the skill's recess and Close, as wide as the recess, so
    /// that their edges line up and they stay clear of Close and of the hand that points at it in the lesson.
    /// </summary>
    const float WordsY = -202,
        WordsHeight = 64,
        WordsTop = WordsY + WordsHeight / 2;

    /// <summary>Where Close stands in the window, for the lesson that points at it.</summary>
    public const float CloseX = 0,
        CloseY = -282,
        CloseWidth = 220,
        CloseHeight = 80;

    /// <summary>
    /// Rows wide enough that the longest description stands at the size of running words at either shape, in the lines
    /// that its recess can grow to hold.
    /// </summary>
    const float RowWidth = 700;

    /// <summary>The window's width, the rows' and room at either side for the frame's close.</summary>
    public const float WindowWidth = RowWidth + 260;

    /// <summary>Where the description starts, right of the skill's icon, and its width, short of the recess's right side.</summary>
    const float DetailLeft = 103,
        DetailWidth = RowWidth - DetailLeft - 52;

    /// <summary>The room at either side of the words of a grade that opens no skill, in the middle of the recess.</summary>
    const float NoSkillSide = 71;

    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 TopMiddle = new(0.5f, 1);

    static void Fill(CardThumbnail icon, int index, UserCardDataEntity card, CommonTextUI power, CommonTextUI cap)
    {
        card.RefreshUserCardParameter();
        icon.SetParams(index, card, null, CardThumbnail.ViewMode.Default);
        power.Text = card.Param.power_total.ToString("#,0", CultureInfo.InvariantCulture);
        var rarity = MasterCardRarityDataService.Instance.GetCardRarityData(
            MasterCardDataService.Instance.GetRarityById(card.card_id)
        );
        cap.Text = UserCardDataService.Instance.GetLvMaxCurrent(rarity, card).ToString(CultureInfo.InvariantCulture);
    }

    [ViewTemplate(ViewId.CardGradeUpPopup)]
    static void Build(SceneObject root, CardGradeUpPopup popup)
    {
        popup.m_nodeIcon = new SceneObject[2];
        popup
            .Window(WindowWidth, 700)
            .Children(
                Kit.Group().Size(0).At(0, 330).As(out popup.m_nodeTitle),
                Kit.Heading("CARD_GRADE_UP_TITLE").At(0, 282),
                Kit.Row(
                        Theme.Margin,
                        Kit.Group().Size(CardThumbnail.Side).As(out popup.m_nodeIcon[0]),
                        ResultKit.Arrow(48),
                        Kit.Group().Size(CardThumbnail.Side).As(out popup.m_nodeIcon[1])
                    )
                    .At(0, 194),
                // Rows tall enough for their figures inside the recess's padding, so that the words keep their size.
                ResultKit
                    .Change("STATUS_POWER", out popup.m_textPowerFrom, out popup.m_textPowerTo)
                    .Size(RowWidth, 64)
                    .At(0, 100),
                ResultKit
                    .Change("CARD_GRADE_UP_LEVEL_CAP", out popup.m_textLvFrom, out popup.m_textLvTo)
                    .Size(RowWidth, 64)
                    .At(0, 30),
                Kit.Well()
                    .Size(RowWidth, SkillWellHeight)
                    .At(0, SkillWellTop)
                    .Pivot(Anchor.Top)
                    .As(out popup.m_skillWell)
                    .Children(
                        // The badge keeps the top right corner, which the skill's name stops short of.
                        Kit.Tag("CARD_GRADE_UP_NEW_SKILL", Theme.Brass)
                            .At(Anchor.TopRight, -12, -10)
                            .As(out popup.m_imageNewSkill),
                        Kit.Group().Size(80).At(Anchor.Left, 14, -12).As(out popup.m_nodeSkill),
                        Kit.Text(out popup.m_textSkillName)
                            .Bold()
                            .OneLine()
                            .Align(Anchor.Left)
                            .Size(300, 32)
                            .At(Anchor.TopLeft, 103, -10),
                        Kit.Paragraph(out popup.m_textSkillDetail)
                            .Reading()
                            .Pivot(Anchor.TopLeft)
                            .At(Anchor.TopLeft, DetailLeft, -DetailTop)
                            .Size(DetailWidth, 74)
                    ),
                // Close stands well clear of the window's bottom border, so that a frame round it keeps inside the window.
                TalkCaption.InRoom(out popup.m_caption, RowWidth, WordsHeight).At(0, WordsY),
                Kit.Primary("COMMON_CLOSE", popup.OnClickCloseButton)
                    .Size(CloseWidth, CloseHeight)
                    .At(CloseX, CloseY)
                    .Named("Close")
            );
    }

    /// <summary>The card before and after, and who hears that the popup has gone.</summary>
    public sealed record TakeOverParameter(
        UserCardDataEntity PrevUserCard,
        UserCardDataEntity NextUserCard,
        bool IsTutorial,
        Action? FinishCallback
    ) : ITransitionTakeOverParameter;
}
