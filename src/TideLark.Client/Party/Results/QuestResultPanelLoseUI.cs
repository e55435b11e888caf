/*
 * Fills the panel shown after a defeat. UpdateUI starts a party member's voice line, then waits
 * while LoadTips opens the tips bundle and reports one randomly picked picture, or null, and only
 * then takes the spinner away. The voice sheet and the bundle are held in fields until Destroyed
 * releases them.
 */
namespace TideLark.Party;

/// <summary>Follows a defeat with a word from the party and a tip.</summary>
public sealed class QuestResultPanelLoseUI : Component
{
    public const string ASSETBUNDLE_NAME = "tips";
    public const int TipsWidth = 1000;
    public const int TipsHeight = 432;

    const string LOSE_CUE_NAME = "vo_battle_result_lost_";

    [Wired]
    SceneObject m_loading = null!;

    [Wired]
    Image m_imageTips = null!;

    [Wired]
    TalkCaption m_caption = null!;
    Bundle? m_tipsBundle;
    string m_voiceSheet = "";

    public void SetVisible(bool isVisible) => Object.SetActive(isVisible);

    public IEnumerator<Wait> UpdateUI()
    {
        RandomLoseVoice();
        yield return Wait.For(
            LoadTips(picture =>
            {
                m_imageTips.Texture = picture;
                // With no picture the image stays hidden, yet the spinner still goes, so missing
                // tips do not leave the panel loading.
                m_imageTips.Object.SetActive(picture is not null);
            })
        );
        m_loading.SetActive(false);
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        // The picture on show comes from this bundle and is not kept past the unload, so this
        // waits until the panel goes.
        m_tipsBundle?.Unload(keepTaken: false);
        if (SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(m_voiceSheet);
    }

    void RandomLoseVoice() =>
        m_voiceSheet = PartyVoice.Play(
            BattleManager.Instance.ResultData.LogQuest,
            SoundConfig.VoiceType.Battle,
            "battle",
            LOSE_CUE_NAME,
            // Any of the party may speak, so the words go under the speaker's name.
            m_caption.SayCueOf
        );

    IEnumerator<Wait> LoadTips(Action<Texture?> report)
    {
        var bundle = Bundle.Open($"{FileUtil.GetDownloadPlatformPath()}{FileUtil.AssetBundle_Tips}/{ASSETBUNDLE_NAME}");
        yield return bundle.Done;
        // Stored before the check below, so that Destroyed also unloads a bundle that turns out to
        // hold no names.
        m_tipsBundle = bundle.Result;
        // Covers both a missing bundle and an empty one, so the random pick below has at least one
        // name to choose from.
        if (m_tipsBundle?.AssetNames is not { Count: > 0 } names)
        {
            report(null);
            yield break;
        }
        var picture = m_tipsBundle.LoadAsync<Texture>(names[EngineRandom.Range(0, names.Count)]);
        yield return picture.Done;
        report(picture.Result);
    }

    /// <summary>
    /// The spinner starts visible and the picture hidden; the picture's fade plays when UpdateUI
    /// switches it on.
    /// </summary>
    [Template]
    static void Build(SceneObject root, QuestResultPanelLoseUI panel) =>
        root.Fill()
            .Children(
                Kit.Spinner(64).At(Anchor.Center).As(out panel.m_loading),
                ResultKit.TitleSideCaption(out panel.m_caption),
                Kit.Image(out panel.m_imageTips)
                    .Rounded()
                    .Size(TipsWidth, TipsHeight)
                    .At(0, -28)
                    .FadingIn()
                    .Hidden()
                    .Children(Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill())
            );
}
