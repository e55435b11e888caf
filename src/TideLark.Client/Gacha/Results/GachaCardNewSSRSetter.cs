namespace TideLark.Gacha;

/// <summary>The cut-in that presents a top-rarity card.</summary>
public sealed class GachaCardNewSSRSetter : Component
{
    const float VoiceAt = 1.5f;

    /// <summary>
    /// When the result card that waits on the cut-in turns: the cut-in plays up to it and fades out across it, so that the
    /// card is seen turning rather than left face down behind a finished picture, or bare for a moment before it turns.
    /// </summary>
    const float CardTurns = GachaResultCardUI.NEW_SSR_EFFECT_SEC;

    /// <summary>Half the seconds over which the cut-in fades out about the card's turn.</summary>
    const float GivesWay = 0.3f;

    const float Length = CardTurns + GivesWay;

    const float ArtSettles = 3;

    /// <summary>How much nearer the art draws while the names stand, so that the picture never stands still.</summary>
    const float ArtDrawsNear = 1.06f;

    /// <summary>How much larger than the window the art starts, drawn round its middle.</summary>
    const float ArtZoom = 1.2f;

    /// <summary>
    /// How far above its place the art starts: less than the half of the zoom's overshoot on the window's height, so
    /// that as both ease away together its edges stay past the window's.
    /// </summary>
    const float ArtDrift = 60;

    readonly List<IResource> m_resourceList = [];

    [Wired]
    Image m_cardImageBG = null!;

    [Wired]
    Image m_cardImageBGFirst = null!;

    [Wired]
    Image m_cardImageFront = null!;

    [Wired]
    Image m_cardImageFrontEffect = null!;

    [Wired]
    CommonTextUI m_cardName = null!;

    [Wired]
    CommonTextUI m_characterName = null!;

    [Wired]
    Animator m_animatorCtrl = null!;

    [Wired]
    CharacterCVName m_cvName = null!;

    [Wired]
    TalkCaption m_caption = null!;

    string m_charaVoiceCue = "";

    public bool IsAnimPlaying { get; set; }

    public void Load(int cardId)
    {
        if (MasterCardDataService.Instance.GetMasterCardDataEntity(cardId) is not { } card)
            return;
        var character = MasterCharacterDataService.Instance.MasterCharacters.ById(card.character_id);
        (m_cardName.Text, m_characterName.Text) = (card.str_name, character?.str.name ?? "");
        LoadPicture(m_cardImageBG, cardId, card.illust_id);
        LoadPicture(m_cardImageBGFirst, cardId, card.illust_unknown_id);
        LoadPicture(m_cardImageFront, cardId, card.thumb_id);
        LoadPicture(m_cardImageFrontEffect, cardId, card.thumb_id);
        if (character is not null)
            m_cvName.Load(character);
        LoadCharaSSRVoiceCueSheet();
        m_charaVoiceCue = character is null ? "" : character.chara.cv.Replace("chara_cv_", "") + "_get_ssr";
    }

    public void LoadCharaSSRVoiceCueSheet() =>
        SoundManager.Instance.RegistCueSheet(
            SoundManager.Instance.MakeCategoryVoiceCueSheetPath(SoundConfig.CategoryVoiceType.GetSSR)
        );

    public void OnAnimationNotify(string message)
    {
        if (message == "_get_ssr")
            PlayCharaVoice();
        else if (message == "AnimEnd")
            IsAnimPlaying = false;
    }

    public void PlayCharaVoice()
    {
        SoundManager.Instance.Play(SoundConfig.SoundType.Voice, m_charaVoiceCue);
        if (m_charaVoiceCue.Length > 0)
            m_caption.SayCue(m_charaVoiceCue);
    }

    protected override void Activated()
    {
        IsAnimPlaying = true;
        m_animatorCtrl.Play("CutIn");
    }

    protected override void Deactivated()
    {
        IsAnimPlaying = false;
        m_caption.Hush();
    }

    protected override void Destroyed() => m_resourceList.ForEach(resource => resource.Release());

    void LoadPicture(Image image, int cardId, string name)
    {
        image.Sprite = null;
        image.Object.SetActive(false);
        ResourceManager.Instance.LoadSpriteCard(cardId, name, resource =>
        {
            if (resource is null || !this.Exists())
            {
                resource?.Release();
                return;
            }
            m_resourceList.Add(resource);
            image.Sprite = resource.GetSprite();
            image.Object.SetActive(true);
        });
    }

    [Template]
    static void Build(SceneObject root, GachaCardNewSSRSetter cutIn)
    {
        root.Fill()
            .Children(
                Kit.Box(Theme.Ink).Fill().CatchesTaps(),
                // The art covers the screen at any shape; its own shape is kept and its edges cropped.
                Kit.Image(out cutIn.m_cardImageBG).Named("Art").Cover().Fill(),
                Kit.Image(out cutIn.m_cardImageBGFirst).Named("First").Cover().Fill(),
                Kit.Image(Skins.Band)
                    .Named("Flash")
                    .Tint(Theme.Brass.WithAlpha(0.8f))
                    .Additive()
                    .Size(2200, 260)
                    .At(0, 0)
                    .Turned(-18),
                Kit.Group(
                        Kit.Light(Theme.Brass, 700).At(0, 0).Pulsing(),
                        Kit.Image(out cutIn.m_cardImageFront).Size(240, 400).At(0, 0),
                        Kit.Image(out cutIn.m_cardImageFrontEffect).Named("Shine").Additive().Size(240, 400).At(0, 0)
                    )
                    .Named("Card")
                    .Size(240, 400)
                    .At(Anchor.Right, -60, -90),
                Kit.Panel(
                        Kit.Heading(out cutIn.m_cardName),
                        Kit.Title(out cutIn.m_characterName),
                        // The voice's credit is painted into its picture at a third of its height: this tall, its
                        // letters read in a 4:3 window too.
                        Kit.Picture(out cutIn.m_cvName).Size(360, 72)
                    )
                    .Named("Names")
                    .Width(560)
                    .At(Anchor.BottomLeft, 40, 40),
                // Over the art at the top left, as wide as the names below it and clear of the card at the right.
                TalkCaption.Draft(out cutIn.m_caption, 560, 96).At(Anchor.TopLeft, 40, -40)
            );
        (cutIn.m_animatorCtrl = root.Add<Animator>()).Add(
            new Clip("CutIn", Length)
                .Event(VoiceAt, nameof(OnAnimationNotify), "_get_ssr")
                .Event(Length - 0.1f, nameof(OnAnimationNotify), "AnimEnd")
                .Eased(Ease.OutCubic)
                .Move("Art", (0, 0, ArtDrift), (ArtSettles, 0, 0))
                .Scale("Art", (0, ArtZoom), (ArtSettles, 1), (CardTurns, ArtDrawsNear))
                .Fade("First", (0, 1), (0.8f, 1), (1.6f, 0))
                .Move("Flash", (0, -1800, 0), (0.7f, -1800, 0), (1.4f, 1800, 0))
                .Fade("Shine", (0, 0), (2.4f, 0), (2.7f, 0.8f), (3.4f, 0))
                .Move("Card", (0, 700, 0), (2, 700, 0), (2.5f, 0, 0))
                .Move("Names", (0, -700, 0), (VoiceAt, -700, 0), (2, 0, 0))
                .Fade("", (0, 1), (CardTurns - GivesWay, 1), (Length, 0))
        );
    }
}
