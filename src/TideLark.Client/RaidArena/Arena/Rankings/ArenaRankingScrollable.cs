/*
 * Shows one player of a ranking in a row that the list reuses for others as it scrolls.
 * SetRankItem therefore sets or resets what the previous player left behind, and calls
 * SetArenaRanking to draw the place as digits or as text. The class icon is made once and kept,
 * while the card thumbnail is rebuilt each time. Attach supplies the top screen, which receives
 * taps on the row and provides the digit sprites.
 */
namespace TideLark.RaidArena;

/// <summary>One ranked player: the place, the leader card, the name, the class and the points.</summary>
public sealed partial class ArenaRankingScrollable : IScrollableUI
{
    public const int RANKING_DIGIT_LIMIT = 999;
    const int LastDigitPlace = 50;
    const int SuffixImage = 2;

    float m_fBasicWidth;
    float m_widthImageRankingNumber;
    ArenaClassIcon? m_areaClassIcon;
    CardThumbnail? m_cardThumbnail;
    RankingList? m_userRankingData;

    /// <summary>The arena top screen, which hears a tapped row and holds the place digits.</summary>
    PvPView? m_pvpView;

    public RankingList? UserRankingData => m_userRankingData;

    public void Attach(PvPView? view) => m_pvpView = view;

    public void SetRankItem(RankingList row)
    {
        m_userRankingData = row;
        // Both widths are read before SetArenaRanking runs, which needs them to squeeze the text
        // and to space the digits.
        m_fBasicWidth = m_textRank.Object.Rect.Width;
        m_widthImageRankingNumber = m_imageRankings[0].Object.Rect.Width;
        if (row.ranking > 0)
            SetArenaRanking(row.ranking);
        m_textUserName.Text = row.nickname;
        if (m_areaClassIcon is null)
        {
            m_areaClassIcon = Templates.Instantiate<ArenaClassIcon>(m_classIconParent);
            m_areaClassIcon.setClassNameDisplay(false);
        }
        m_areaClassIcon.SetClassIcon(row.arena_class_id, true, null);
        m_areaClassIcon.Object.SetActive(true);
        var arena = MasterArenaDataService.Instance;
        m_textRankName.Text = arena.GetArenaClassNameByIndex(arena.GetIndexArenaClass(row.arena_class_id));
        m_textAcquirePoint.Text = MasterTextDataService.Instance.Format("ARENA_CLASS_POINT", $"{row.arena_point:#,0}");
        m_imageUserOrNot.Object.SetActive(row.user_id == UserDataService.Instance.UserUniqueID);

        // A new thumbnail is drafted below for each player, so the previous one is destroyed or
        // the cards would pile up in the holder.
        m_cardThumbnail?.Object.Destroy();
        Object.SetActive(true);
        var leader = UserCardDataService.GetFriendCard(
            row.leader_card_id,
            row.leader_card_lv,
            row.leader_card_grade,
            0
        );
        CardThumbnail.Draft(out var thumbnail, LeaderSide).Enter(m_cardThumbnailParent);
        thumbnail.Button.Interactable = false;
        thumbnail.SetParams(1, leader, null, CardThumbnail.ViewMode.Default);
        m_cardThumbnail = thumbnail;
    }

    /// <summary>Places from 1 to 50 are drawn in digits, smaller as they grow; later ones are written.</summary>
    public void SetArenaRanking(int ranking)
    {
        // A reused row may still show a tens digit, so going from place 27 to place 4 needs all
        // the images hidden first.
        foreach (var image in m_imageRankings)
            image.Object.SetActive(false);
        if (ranking > LastDigitPlace)
        {
            m_textRank.Object.SetActive(true);
            m_textRank.Text = ArenaArt.PlaceText(ranking);
            // Undoes the squeeze that a place above 999 may have left on this reused row.
            m_textRank.Object.LocalScale = Vector3.One;
            // Narrows only the width, to fit the frame: text that would take 137.5 in a frame of
            // 110 is scaled by 0.8. The text is set first, as PreferredWidth depends on it.
            if (ranking > RANKING_DIGIT_LIMIT)
                m_textRank.Object.LocalScale = new(m_fBasicWidth / Math.Max(1, m_textRank.PreferredWidth), 1, 1);
            return;
        }
        var (digitScale, suffixScale) = ranking switch
        {
            1 => (0.9f, 0.8f),
            2 or 3 => (0.8f, 0.8f),
            < 10 => (0.7f, 0.65f),
            _ => (0.5f, 0.5f),
        };
        var (width, isSingle) = (m_widthImageRankingNumber, ranking < 10);
        var digits = m_pvpView?.RankingNumbers ?? ArenaArt.BigDigits;
        var remaining = ranking;
        // Runs from the ones digit to the tens: 27 puts 7 in image 0 and 2 in image 1.
        for (var digit = 0; digit <= (isSingle ? 0 : 1); digit++)
        {
            var image = m_imageRankings[digit];
            image.Sprite = digits[remaining % 10];
            remaining /= 10;
            // With w as the digit width, place 1 has its digit at -0.45w and its ending at 0.4w.
            // Place 27 has 7 at 0, 2 at -0.5w and the ending at 0.5w.
            image.Object.LocalPosition = new(isSingle ? -0.5f * digitScale * width : -digit * digitScale * width, 0, 0);
            image.Object.LocalScale = new(digitScale, digitScale, 1);
            image.Object.SetActive(true);
        }
        var suffix = m_imageRankings[SuffixImage];
        suffix.Sprite = ArenaArt.SuffixOf(ranking);
        suffix.Object.LocalPosition = new((isSingle ? 0.5f : 1) * suffixScale * width, 0, 0);
        suffix.Object.LocalScale = new(suffixScale, suffixScale, 1);
        suffix.Object.SetActive(true);
        m_textRank.Object.SetActive(false);
    }

    /// <summary>Where the player's name stands on the screen, as far as its letters reach and the list shows it.</summary>
    public Rect NameRect
    {
        get
        {
            var name = m_textUserName.Object;
            // Screen units for each local unit: a name column 260 wide that covers 520 on the
            // screen gives 2, so letters 130 wide reach 260. The floor of 1 keeps an empty
            // rectangle from dividing by zero.
            var scale = UIGeometry.ScreenRect(name).Width / Math.Max(name.Rect.Size.X, 1);
            var box = UIGeometry.VisibleScreenRect(name);
            // The name stands from the left of its column.
            return box with { Width = Math.Min(box.Width, m_textUserName.PreferredWidth * scale) };
        }
    }

    /// <summary>
    /// Does nothing until a player has been set and a screen attached. The frame goes along with
    /// the row's data, so the screen knows which row was tapped.
    /// </summary>
    public void OnClickFrame()
    {
        if (m_userRankingData is { } row)
            m_pvpView?.OnClickFrame(m_buttonFrame.Object, row);
    }
}
