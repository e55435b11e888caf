namespace TideLark.RaidArena;

/// <summary>The result of a finished arena season: the final ranking, points and class, and the reward it earned.</summary>
public sealed partial class PvPRemunerationReceivedPopup : TLBasePopup
{
    readonly int LIMIT_ARENA_POINT = 99999;
    readonly int LIMIT_ARENA_RANKING = 999999;
    readonly string ARENA_ACB_SUFFIX = "_pvp@vo_pvp_season_";

    const float RankingShift = 20;
    const float RankingBaseX = -60;
    const float RankingY = -40;

    string m_cueSheetPath = "";
    Action<Result>? m_callback;

    /// <summary>It comes up on arrival at the arena, under a tap aimed at what the arena shows.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    /// <summary>Where the ranking lies, which moves with its number of digits.</summary>
    public Vector3 RankingPanelPosition => m_panelRanking.LocalPosition;

    public static int Show(TransitionType type, ResultInfoList arenaResultInfo, Action<Result>? callback) =>
        OnShow(
            type,
            ViewId.PvPRemunerationReceivedPopup,
            new TakeOverParameter(arenaResultInfo, callback),
            TransitionOption.NewInstance
        );

    public static int ShowOneButton(TransitionType type, ResultInfoList arenaResultInfo, Action<int>? callback) =>
        Show(type, arenaResultInfo, result => callback?.Invoke(result == Result.Close ? 0 : 1));

    public void OnClickButton() => OnClickClose();

    public override void OnClickClose()
    {
        (var callback, m_callback) = (m_callback, null);
        callback?.Invoke(Result.Close);
        OnClose();
    }

    /// <summary>Bound to a control of the template.</summary>
    public void termSound()
    {
        if (m_cueSheetPath.Length > 0)
            SoundManager.Instance.OrNull()?.UnregistCueSheet(m_cueSheetPath);
        m_cueSheetPath = "";
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        if (m_takeOverParam is not TakeOverParameter { ArenaResultInfo: { } info } parameter)
        {
            yield return Wait.Frame;
            yield break;
        }
        m_callback = parameter.Callback;
        PlayVoice();
        ArenaDigits.HideAll(m_imageRankingDigit);
        ArenaDigits.HideAll(m_imagePointDigit);

        var ranking = Math.Min(info.result_ranking, LIMIT_ARENA_RANKING);
        DisplayNumbers(m_imageRankingDigit, m_spriteBigNumbers, ranking);
        m_imageSuffix.Sprite = ArenaArt.SuffixOf(ranking);
        // An unranked season has no digits to count; it is placed as one digit.
        m_panelRanking.LocalPosition = new(ArenaDigits.CountOf(ranking) * RankingShift + RankingBaseX, RankingY, 0);
        DisplayNumbers(m_imagePointDigit, m_spriteSmallNumbers, Math.Min(info.arena_point, LIMIT_ARENA_POINT));

        var icon = Templates.Instantiate<ArenaClassIcon>(m_classIconParent);
        icon.SetClassIcon(info.result_arena_class_id, true, null);
        icon.setClassNameDisplay(false);
        m_arenaRankNameIcon.SettingArenaRankName(info.result_arena_class_id, true);

        if (MasterArenaDataService.Instance.GetMasterArenaRewardDataEntity(info.result_arena_class_id) is { } reward)
        {
            m_ItemImageLoader.LoadIcon(reward.item_type, reward.item_id);
            m_textRemunerationBerryQuantity.Text = MasterTextDataService.Instance.Format(
                "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
                reward.item_num
            );
        }
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        m_callback = null;
        termSound();
    }

    static void DisplayNumbers(Image[] row, Sprite[] sprites, int value) => ArenaDigits.Show(row, sprites, value);

    /// <summary>The home guest remarks on the season.</summary>
    void PlayVoice()
    {
        if (SoundManager.Instance.OrNull() is not { } sounds)
            return;
        var character = UserDataService.Instance.HomeChara2DId;
        var speaker = $"c{character:D3}";
        m_cueSheetPath = sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Pvp, character);
        sounds.RegistCueSheet(m_cueSheetPath);
        var cue = speaker + ARENA_ACB_SUFFIX + speaker;
        sounds.Play(SoundConfig.SoundType.Voice, cue);
        // Over the dim, which the window brings in after the popup's own pieces.
        m_caption.Object.MoveToLastSibling();
        m_caption.SayCueOf(cue, character);
    }

    /// <summary>The season's result, and who hears the popup close.</summary>
    public sealed record TakeOverParameter(ResultInfoList ArenaResultInfo, Action<Result>? Callback)
        : ITransitionTakeOverParameter;
}
