namespace TideLark.RaidArena;

/// <summary>
/// The result of a raid attack over the replay's last frame: the damage counts up a gauge of the grade borders, the
/// grade rises step by step and settles, and the items earned are listed.
/// </summary>
public sealed partial class RaidResultView : TLBaseView
{
    const float INC_TIME = 4.0f;
    const float INC_TIME_IN_S = 0.5f;
    const string RANKUP_SE_NAME = "se_raid_rankup";
    const string RANKFIX_SE_NAME = "se_raidbossdecision";
    const string GAUGE_LOOP_SE_NAME = "se_meterrises";
    const float BGM_FADEOUT_TIME = 0.5f;
    const int ScoreDigits = 9;
    const int HighEffectFrom = 10;
    const int BehindTitle = 3;

    RaidTakeoverParam? takeover;
    List<DeckInfo> m_deck = [];
    List<int> m_damagePoint = [];
    bool m_isSkip;

    /// <summary>How long the finger has been up since the skip, while the way out waits.</summary>
    float m_sinceSkipLetGo;

    /// <summary>How long the way out waits after a skip once the finger is up.</summary>
    const float WayOutAfterSkip = 0.5f;
    int m_SRankVoiceCharaID;
    int m_currentRank;
    SceneObject[] rankupEff = [];
    SceneObject[] rankfixEff = [];
    SceneObject? currentEff;
    RaidBmpValue? bmpValue;
    int finishScore;
    int maxScore;
    float targetRate;
    int targetScore;
    float targetBarPos;
    float currentTime;
    Action<float> phase = _ => { };
    string m_voiceSheet = "";

    [Wired]
    TalkCaption m_caption = null!;

    public RaidTakeoverParam? Takeover => takeover;

    /// <summary>The grade shown, 1 (E-) to 18 (S+); setting it changes the badge.</summary>
    public int currentRank
    {
        get => m_currentRank;
        set
        {
            if (value == m_currentRank)
                return;
            m_currentRank = value;
            currentEff?.SetActive(false);
            currentEff = rankupEff[value >= HighEffectFrom ? 1 : 0];
            ShowBadge(currentEff, value);
            currentEff.SetActive(true);
        }
    }

    /// <summary>Swaps the replay's view for the result; the replay calls it once the last frame is captured.</summary>
    public static void Show(RaidTakeoverParam? param) =>
        TLTransitionManager.WhenIdle(() =>
            TLTransitionManager.Instance.Swap(ViewId.RaidResult, param, TransitionOption.Default)
        );

    public void OnPushSkip()
    {
        m_isSkip = true;
        m_skipButton.Enabled = false;
    }

    public void OnPushStatistics()
    {
        if (takeover is null)
            return;
        m_damagePoint = [.. takeover.Damages];
        QuestResultStatisticsPopup.ShowNoButton(
            TransitionType.Overlay,
            "QUEST_RESULT_STATISTICS",
            Battle.BattleType.Raid,
            m_damagePoint,
            null
        );
    }

    public void OnPushBackToRaid()
    {
        var id = TransitionManager.MakeTransitionId((int)SceneId.RaidDetail, (int)ViewId.RaidDetail, 0);
        if (takeover is { } result && Screens.IsExistHistroy(id))
        {
            var raid = result.Param;
            raid.SetPartsAttacked(result.PartsId);
            if (result.IsBroken)
                raid.SetPartsBreak(result.PartsId);
            else
                raid.SetPartsDamage(result.PartsId, result.Score);
            ITransitionTakeOverParameter? detail = null;
            if (result.IsFinished)
            {
                for (var part = 0; part < RaidCaseParam.PARTS_MAX; part++)
                    raid.SetPartsBreak(part);
                raid.SetHaveReward();
                detail = new RaidDetailView.TakeOverParam(raid, IsCheck: true);
            }
            Screens.BackTo(id, detail, TransitionOption.None);
        }
        else
            Screens.BackTo(TransitionManager.MakeTransitionId((int)SceneId.Home, (int)ViewId.Home, 0));
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        takeover = request.TakeOverParam as RaidTakeoverParam;
        m_deck = UserDeckDataService.Instance.GetDeckAt(UserDeckDataService.DeckType.Raid) ?? [];
        if (takeover is null)
        {
            // Nothing to count: the way back is all there is.
            m_buttonRoot.SetActive(true);
            yield break;
        }
        SetUp(takeover);
        yield return Wait.Frame;
    }

    protected override void OnUpdate(float dt) => phase(dt);

    protected override IEnumerator<Wait> OnTransitionOutWaiting()
    {
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, BGM_FADEOUT_TIME);
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (!TransitionOut)
            return;
        if (m_voiceSheet.Length > 0)
            BattleVoiceManager.Instance.OrNull()?.UnregistCueSheet(m_voiceSheet);
        UserDataService.Instance.EnableHomeOpeningAction();
    }

    void SetUp(RaidTakeoverParam result)
    {
        var raid = result.Param;
        m_partsName.Text = raid.IsRare
            ? RaidTexts.Of("RAID_RESULT_ATTACK_PARTS_DETAIL_RARE", result.PartsName ?? "")
            : RaidTexts.Of("RAID_RESULT_ATTACK_PARTS_DETAIL", result.PartsName ?? "", result.RaidLv);
        m_lvAverage.Text = $"{result.LvAverage:#,0}";
        m_totalPower.Text = $"{result.Power:#,0}";
        m_weaponBonus.Text = $"{result.Bonus:#,0}";
        m_currentRate.Text = $"{0:#,0}";
        var borders = result.Threshold;
        for (var i = 0; i < m_gaugeCheckpointRate.Length; i++)
            m_gaugeCheckpointRate[i].Text = 3 * i + 2 < borders.Length ? $"{borders[3 * i + 2]:#,0}" : "";
        m_buttonRoot.SetActive(false);

        (maxScore, finishScore) = (result.PartsHpMax, result.Score);
        targetRate = (float)(finishScore / (double)Math.Max(1, maxScore) * 100.0);
        // The borders are scores, so the first count-up ends at the top border, or at the score below it.
        targetScore = borders.Length > 0 ? borders[^1] : finishScore;
        targetBarPos = Top(m_gaugeCheckpoint.Length - 2);
        var last = 0;
        for (var i = 0; i < borders.Length; i++)
        {
            if (finishScore < borders[i])
            {
                targetScore = finishScore;
                var rate = (finishScore - last) / (float)(borders[i] - last);
                targetBarPos = Lerp(Top(i), Top(i + 1), rate);
                break;
            }
            last = borders[i];
        }
        currentTime = 0;

        bmpValue = RaidBmpValue.Create(m_valFont, ScoreDigits, withCommas: true);
        bmpValue?.Object.SetParent(m_damageRoot);
        bmpValue?.SetValue(0);

        m_captureImage.Texture = result.ScreenShot;
        m_captureImage.Object.SetActive(result.ScreenShot is not null);
        RaidCameraManager.Instance.OrNull()?.MainCamera?.Enabled = false;
        m_movie.SetMovie(
            FileUtil.GetDownloadPath(FileUtil.FileType.Movie, QuestResultMovieBase.Folder, QuestResultMovieUI.File),
            isLoop: true
        );
        m_movie.Object.SetActive(true);
        m_movie.Play();

        var title = m_titleEffTemplate().Enter(Object);
        // Behind the title's panel, above the frozen frame and its dimming.
        title.At(Anchor.Top, 0, -90);
        title.SiblingIndex = BehindTitle;
        var glow = m_bgEffTemplate().Enter(m_rankEffRoot);
        glow.MoveToFirstSibling();
        glow.LocalPosition = Vector3.Zero;
        rankupEff = [.. m_rankupEffTemplate.Select(build => Effect(build))];
        rankfixEff = [.. m_rankfixEffTemplate.Select(build => Effect(build))];
        currentEff = rankupEff[0];
        m_currentRank = 0;
        currentRank = (int)RaidDefine.RealRank.E0;

        m_SRankVoiceCharaID = RandomDeckCharacter();
        m_voiceSheet = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Raid, m_SRankVoiceCharaID);
        BattleVoiceManager.Instance.OrNull()?.RegistCueSheet(m_voiceSheet);
        SoundManager.Instance.Play(
            SoundConfig.SoundType.BGM,
            SoundConfig.GetBGMCueName(SoundConfig.BGMType.Raid04),
            isLoop: false
        );
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, GAUGE_LOOP_SE_NAME, isLoop: true);
        phase = phaseScoreInc;

        if (
            MasterRaidDataService.Instance.GetRaidDataEntity(result.RaidId) is { } row
            && MasterCardDataService.Instance.IsIncludePictureBook(row.card_id)
            && !UserPictureBookDataService.Instance.IsExistChimera(row.card_id)
        )
            BadgeManager.Instance.UpdatePictureBookNewChimera(row.card_id);

        var data = result.itemsInfoData;
        // An answer may carry no list of received items at all. Each thing earned keeps its own cell, in the order the
        // answer gives them: a finder's first strike shows the find's raid coins beside the grade's, each the figure that
        // the rewards popup lists for it, where one cell of their sum matched no row there.
        var items = data.receive_item_list ??= [];
        if (data.IsPresentDataExist)
            foreach (var present in data.presents!)
                items.Add(
                    new()
                    {
                        item_type = present.item_type,
                        item_id = present.item_id,
                        item_num = present.item_num,
                    }
                );
        for (var i = 0; i < items.Count && i < m_rewardItems.Length; i++)
        {
            m_rewardItems[i].LoadItem(items[i]);
            m_rewardItems[i].Object.SetActive(true);
        }
        var badges = BadgeManager.Instance;
        if (data.IsPresentDataExist)
            badges.PresentBoxVisible = true;
        badges.Save();

        SceneObject Effect(Func<SceneObject> build)
        {
            var effect = build().Enter(m_rankEffRoot);
            effect.LocalPosition = Vector3.Zero;
            effect.SetActive(false);
            return effect;
        }
    }

    void phaseScoreInc(float dt)
    {
        var borders = takeover!.Threshold;
        if (m_isSkip)
            currentTime = INC_TIME;
        currentTime += dt;
        var t = Math.Clamp(currentTime * 0.25f, 0, 1);
        var val = t * targetScore;
        ShowValue(val);
        if (!(t >= 1 && targetScore != finishScore))
        {
            var r = GradeOf(borders, val);
            if (r != m_currentRank)
            {
                UISound.Play(RANKUP_SE_NAME);
                currentRank = r;
            }
        }
        if (t >= 1)
        {
            currentEff?.SetActive(false);
            currentEff?.SetActive(true);
            if (targetScore == finishScore)
                phase = phaseScoreFix;
            else
            {
                currentTime = 0;
                phase = phaseScoreIncS;
            }
        }
        var rank = m_currentRank;
        var (lower, upper) = (Top(rank - 1), Top(rank));
        var d = rank >= 2 ? borders[rank - 2] : 0;
        var share = rank - 1 < borders.Length ? (val - d) / Math.Max(1, borders[rank - 1] - d) : 0;
        Bar(Lerp(lower, upper, share));
    }

    void phaseScoreIncS(float dt)
    {
        var borders = takeover!.Threshold;
        if (m_isSkip)
            currentTime = INC_TIME_IN_S;
        currentTime += dt;
        var t = Math.Clamp(currentTime * 2, 0, 1);
        var val = Lerp(targetScore, finishScore, t);
        ShowValue(val);
        if (t < 1 || m_isSkip)
        {
            var r = GradeOf(borders, val);
            if (r != m_currentRank)
            {
                UISound.Play(RANKUP_SE_NAME);
                currentRank = r;
            }
        }
        Bar(Lerp(targetBarPos, Top(m_gaugeCheckpoint.Length - 1), t));
        if (t >= 1)
            phase = phaseScoreFix;
    }

    void phaseScoreFix(float dt)
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE, GAUGE_LOOP_SE_NAME);
        UISound.Play(RANKFIX_SE_NAME);
        currentEff?.SetActive(false);
        var letter = RaidDefine.LetterOf(m_currentRank);
        currentEff = rankfixEff[
            letter switch
            {
                4 or 5 => 1,
                6 => 2,
                _ => 0,
            }
        ];
        ShowBadge(currentEff, m_currentRank);
        currentEff.SetActive(true);
        m_skipButton.Object.SetActive(false);
        ShowBrokenNote(takeover!);
        phase = phaseSlideText;
        PlayVoice(letter);
    }

    /// <summary>
    /// An attack that breaks its part is scored on all it dealt, while the part takes only the hit points it had left,
    /// which is what the boss screen's figures and its hunters then count: the settled damage says so where the two
    /// differ, so that the boss screen does not seem to lose part of the attack.
    /// </summary>
    void ShowBrokenNote(RaidTakeoverParam result)
    {
        var left = PartsHpLeft(result);
        var differs = result.IsBroken && left < result.Score;
        m_brokenNote.Text = differs ? RaidTexts.Of("RAID_RESULT_BROKEN", $"{left:#,0}") : "";
        m_brokenNote.Object.SetActive(differs);
    }

    /// <summary>The part's hit points before the attack, as the server counted them, or as this screen knew them.</summary>
    public static int PartsHpLeft(RaidTakeoverParam result) =>
        (result.itemsInfoData as RaidClear)?.log_raid?.hp ?? result.Param.GetPartsHpRemaining(result.PartsId);

    void phaseSlideText(float dt)
    {
        m_rewardText.Object.SetActive(takeover!.itemsInfoData.IsPresentDataExist);
        phase = phaseWayOut;
    }

    // The way out stands where the skip stood: after a skip it comes only once the finger has been up a moment, so
    // that nothing of the tap that skipped, its press, its release or a second tap close on it, carries on to it, and
    // the player sees the final score first.
    void phaseWayOut(float dt)
    {
        if (m_isSkip)
        {
            m_sinceSkipLetGo = UserInput.IsPointerDown ? 0 : m_sinceSkipLetGo + dt;
            if (m_sinceSkipLetGo < WayOutAfterSkip)
                return;
        }
        m_buttonRoot.SetActive(true);
        phase = phaseIdle;
    }

    // The last phase: the view waits for the player to leave.
    void phaseIdle(float dt) { }

    /// <summary>One past the borders reached; past the top border, S+.</summary>
    /// <remarks>
    /// A score at or above the top border is the top grade in both count-ups: a first count-up that ends exactly
    /// on that border would otherwise keep the grade below it.
    /// </remarks>
    static int GradeOf(int[] borders, float val)
    {
        for (var i = 0; i < borders.Length; i++)
            if (val < borders[i])
                return i + 1;
        return (int)RaidDefine.RealRank.S2;
    }

    /// <remarks>
    /// Both figures show the count as far as it has come: were the written one rounded while the digits are cut, the
    /// two would disagree by one on most frames of the count.
    /// </remarks>
    void ShowValue(float val)
    {
        var counted = (int)val;
        bmpValue?.SetValue(counted);
        m_currentRate.Text = $"{counted:#,0}";
    }

    void PlayVoice(int letter)
    {
        if (takeover!.IsBroken)
            letter = 6;
        var chara = letter == 6 ? m_SRankVoiceCharaID : RandomDeckCharacter();
        var (sheet, cue) = letter switch
        {
            1 or 2 => ("_battle@", "vo_battle_result_lost_"),
            3 or 4 => ("_battle@", "vo_battle_result_won1_"),
            5 => ("_battle@", "vo_battle_result_won2_"),
            _ => ("_raid@", "vo_raid_defeat_"),
        };
        var line = $"c{chara:000}{sheet}{cue}c{chara:000}";
        SoundManager.Instance.Play(SoundConfig.SoundType.Voice, line);
        // One of the party speaks, out of view, so the words go under a name.
        m_caption.SayCueOf(line, chara);
    }

    int RandomDeckCharacter() => m_deck.Count == 0 ? 0 : m_deck[XorShift.IntRandom(m_deck.Count)].card_id / 1000;

    float Top(int marker) =>
        m_gaugeCheckpoint.Length == 0
            ? 0
            : m_gaugeCheckpoint[Math.Clamp(marker, 0, m_gaugeCheckpoint.Length - 1)].Rect.AnchoredPosition.Y;

    /// <summary>The bar never leaves the gauge.</summary>
    void Bar(float y)
    {
        y = Math.Clamp(y, Top(0), Top(m_gaugeCheckpoint.Length - 1));
        m_currentRateBar.AnchoredPosition = new(0, y);
        m_gaugeFill.Object.Rect.Size = new(m_gaugeFill.Object.Rect.Size.X, y);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    void ShowBadge(SceneObject effect, int rank)
    {
        if (RaidResource.Instance.OrNull() is not { } art || rank is < 1 or > 18)
            return;
        var badge = effect.Find("Raid_Result_RANKUP_Animation");
        SetSprite(badge?.Find("Badge_Image"), art.GetClearRankTexBg(rank));
        SetSprite(badge?.Find("Badge_Image_Front"), art.GetClearRankTexBg(rank));
        SetSprite(badge?.Find("Badge_Image/Rank_Image"), art.GetClearRankTex(rank));
        var offset = badge?.Find("Badge_Image/Rank_Image/Rank_Offset");
        SetSprite(offset, art.GetClearRankOffsetTex(rank));
        offset?.Get<Image>()?.Color = art.GetClearRankOffsetColor(rank);

        static void SetSprite(SceneObject? item, Sprite? sprite)
        {
            if (item?.Get<Image>() is not { } image)
                return;
            image.Sprite = sprite;
            item.SetActive(sprite is not null);
        }
    }
}
