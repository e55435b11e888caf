/*
 * Draws the player's standing and rebuilds the ranking lists from a UserArenaDataEntity.
 * SetPlayerInfo keeps the figures in fields, turns them into digit pictures and hands the place to
 * PlayerRankingSetting for the banner, while SetRankingList makes one panel per tab. SetDigits and
 * PlayerRankingSetting both peel a number with % 10, so the units digit is placed first.
 */
namespace TideLark.RaidArena;

// The player's standing: class, points, wins and streak, the place in the ranking with its digits and banner, and
// the ranking list itself.
partial class PvPView
{
    void SetPlayerInfo(UserArenaDataEntity arena)
    {
        (m_userRanking, m_acquisitionPoint, m_winningStreak) = (arena.ranking, arena.arena_point, arena.straight_win);
        (m_winCount, m_loseCount) = (arena.win_count, arena.lose_count);
        // 2 wins and 1 loss give 66.67 + 0.5, cut to 67. No wins returns 0 before the division, so
        // a record without battles cannot divide by zero.
        m_percentageNumber = WinRate(m_winCount, m_loseCount);
        PlayerRankingSetting(m_userRanking);
        SetDigits(m_imagePointDigit, m_spriteBigNumbers, m_acquisitionPoint);
        SetDigits(m_imagePercentageDigit, m_spriteMiddleNumbers, m_percentageNumber);
        SetDigits(m_imageWinningStreakDigit, m_spriteMiddleNumbers, m_winningStreak);
        SetDigits(m_imageWinDigit, m_spriteMiddleNumbers, m_winCount);
        SetDigits(m_imageLoseDigit, m_spriteMiddleNumbers, m_loseCount);

        // Each call makes a new icon, so the old one goes first; otherwise they would pile up
        // under the same parent.
        m_classIcon?.Object.Destroy();
        m_classIcon = Templates.Instantiate<ArenaClassIcon>(m_classIconParent);
        m_classIcon.SetClassIcon(arena.arena_class_id, true, null);
        m_classIcon.setClassNameDisplay(false);
        m_classIcon.Object.SetActive(true);
        m_arenaRankNameIcon.SettingArenaRankName(arena.arena_class_id, false);

        var reward = MasterArenaDataService.Instance.GetMasterArenaRewardDataEntity(arena.arena_class_id);
        m_textRewardsNum.Object.SetActive(reward is not null);
        m_imageRewardIcon.Object.SetActive(reward is not null);
        if (reward is null)
            return;
        m_textRewardsNum.Text = Texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", reward.item_num);
        m_imageRewardIcon.LoadIcon(reward.item_type, reward.item_id);
    }

    /// <summary>Wins as a share of the battles, rounded to the nearest whole percent.</summary>
    public static int WinRate(int wins, int losses) => wins == 0 ? 0 : (int)(wins * 100f / (wins + losses) + 0.5f);

    /// <summary>0 writes a single 0; the images past the value's digits are left as they are.</summary>
    static void SetDigits(Image[] row, Sprite[] sprites, int value)
    {
        if (value < 0)
            return;
        var index = 0;
        do
        {
            // 305 puts 5 in row[0], 0 in row[1] and 3 in row[2]. A value longer than the row keeps
            // only its lowest digits: 12345 in four images gives 2345.
            if (index >= row.Length)
                return;
            ArenaDigits.Put(row[index], sprites[value % 10]);
            row[index].Object.SetActive(true);
            value /= 10;
            index++;
        } while (value > 0);
    }

    /// <summary>The banner's letter follows the ranking's digits; ranking 0 has the last one.</summary>
    public static string BannerLetter(int ranking) =>
        (ranking < 1 ? -1 : (int)MathF.Log10(ranking)) switch
        {
            0 => "A",
            1 => "B",
            2 => "C",
            3 => "D",
            4 => "E",
            _ => "F",
        };

    void PlayerRankingSetting(int ranking)
    {
        m_movieBanner.SetMovie(
            FileUtil.GetDownloadPath(
                FileUtil.FileType.Movie,
                "UI/Arena/",
                $"Arena_Ranking_Banner_{BannerLetter(ranking)}.usm"
            ),
            true
        );
        m_movieBanner.Object.SetActive(true);
        m_movieBanner.Play();
        // The unranked banner has no place to draw, so it says why.
        m_labelUnranked.Object.SetActive(ranking < 1);
        if (ranking < 1)
            return;
        var digits = (int)MathF.Log10(ranking) + 1;
        // Half the number's width, and also the x of the units digit: four digits give 4 * 55 *
        // 0.5 = 110, and the others run left from there.
        var half = digits * DigitPitch * 0.5f;
        if (digits >= 4)
        {
            m_imageComma.Object.LocalPosition = new(half - 165 + 40, 0, 0);
            m_imageComma.Object.SetActive(true);
        }
        // Needs the whole ranking, which the loop below divides away.
        m_imageRank.Sprite = ArenaArt.SuffixOf(ranking);
        m_imageRank.Object.LocalPosition = new(half + DigitPitch, 0, 0);
        m_imageRank.Object.SetActive(true);
        for (var index = 0; index < digits; index++)
        {
            var image = m_imageRankingNumber.Copy(m_rankingNumberParent);
            image.Sprite = m_spriteBigNumbers[ranking % 10];
            // From the fourth digit on, places shift 25 further left to make room for the comma:
            // with half at 110 the digits stand at 110, 55, 0 and -80, where even steps would give
            // -55.
            var x = index <= 2 ? half - DigitPitch * index : half - DigitPitch * (index + 1) + 30;
            image.Object.LocalPosition = new(x, 0, 0);
            image.Object.SetActive(true);
            ranking /= 10;
        }
    }

    void SetRankingList(UserArenaDataEntity arena)
    {
        foreach (var panel in m_contents)
            panel.Object.Destroy();
        // The order has to follow TabType, because the position in this array is cast to it below.
        List<RankingList>[] lists = [arena.top_ranking_list, arena.own_ranking_list, arena.friend_ranking_list];
        m_contents =
        [
            .. lists.Select(
                (list, tab) =>
                {
                    var panel = Templates.Instantiate<ArenaRankingParts>(m_contentArea);
                    panel.Attach(this);
                    // The tab of the player's neighbours opens on the player's own row, not on the best of them.
                    panel.SetRanking(list, isAroundMe: (TabType)tab == TabType.AroundMeRanking);
                    return panel;
                }
            ),
        ];
        // The new panels were added to the parent the pop-up shares, so it has to be moved behind
        // them in the order again.
        m_arenaAttachPopUp.Object.MoveToLastSibling();
        m_hasOwnRanking = arena.own_ranking_list.Count > 0;
        // An empty list counts as no friends, and so does a single entry with ranking 0; one entry
        // with ranking 12 does not.
        m_isNoJoinFriends = arena.friend_ranking_list is [] or [{ ranking: 0 }];
    }
}
