namespace TideLark.Social;

partial class VisitUserView
{
    public const float FOV = 95;
    public const float TARGET_ASPECT = 16f / 9;
    public const float MODEL_BASE_SCALE = 85;
    public const int CHARACTER_MAX_NUMBER = 5;

    const int TextureWidth = 1280;
    const int TextureHeight = 512;
    const float FarPlane = 500;
    const float LoadInterval = 0.4f;
    const float SlotPitch = 208;
    const float IndicatorHeight = 200;

    /// <summary>
    /// How much nearer the camera each stand is than the one to its right. Facing the camera, a member holds the weapon
    /// out to the picture's left, across the neighbour there; standing a step nearer, the neighbour hides what reaches
    /// behind it, where a weapon held in front would lie across the face. The camera is orthographic, so no member looks
    /// larger for it.
    /// </summary>
    const float SlotStep = 60;

    static readonly Vector3 s_modelPlace = new(0, -90, 250);

    readonly List<OutgameCharacterModelController> m_characterModelControllers = [];

    [Wired]
    CardThumbnail[] m_cardThumbnails = null!;

    [Wired]
    Image m_renderView = null!;

    Camera? m_modelCamera;
    int m_loadingModelCount;

    public bool isLoadingModel => m_loadingModelCount > 0;

    protected override void Destroyed()
    {
        foreach (var model in m_characterModelControllers)
            model.OrNull()?.Unload();
        OutgameCharacterModelController.DestroyCharaRenderOrthoCamera(m_modelCamera);
        ResourceManager.Instance.OrNull()?.UnloadAllManifestFile();
        base.Destroyed();
    }

    static float SlotX(int slot) => (slot - CHARACTER_MAX_NUMBER / 2) * SlotPitch;

    static void ShowToCamera(SceneObject item)
    {
        item.Layer = Layers.Default;
        foreach (var child in item.Children)
            ShowToCamera(child);
    }

    void SetUserDeckInfo()
    {
        List<UserCardDataEntity> deck = [.. m_userData.deck_card_info_list.Take(CHARACTER_MAX_NUMBER)];
        SetDeckCards(deck);
        SetDeckModels(deck);
    }

    void SetDeckCards(List<UserCardDataEntity> deck)
    {
        foreach (var (slot, card) in deck.Index())
        {
            card.IsOthersCard = true;
            card.RefreshUserCardParameter();
            m_cardThumbnails[slot].Object.SetActive(true);
            m_cardThumbnails[slot]
                .SetParams(slot, card, _ => GachaCardDetailPopup.Show(card, 0, null), CardThumbnail.ViewMode.Default);
        }
    }

    void SetDeckModels(List<UserCardDataEntity> deck)
    {
        // The aspect's share fits the models to a screen that keeps its height, as one wider than 16:9 does; a narrower one
        // keeps its width and scales as a whole, the picture with it, so it takes the 16:9 size: zoomed in by its aspect on
        // top of that, a 4:3 screen cut the models at the knees and stood them on one another.
        var size = FOV / (TARGET_ASPECT / Math.Max(TARGET_ASPECT, Screens.AspectRate));
        m_modelCamera = OutgameCharacterModelController.CreateCharaRenderOrthoCamera(
            TextureWidth,
            TextureHeight,
            size,
            1,
            FarPlane
        );
        m_renderView.Texture = m_modelCamera.Target;
        m_renderView.Object.SetActive(true);
        StartTask(LoadMdls(deck, m_modelCamera.Object, unitsPerPixel: 2 * size / TextureHeight));
    }

    IEnumerator<Wait> LoadMdls(List<UserCardDataEntity> deck, SceneObject camera, float unitsPerPixel)
    {
        m_loadingModelCount = deck.Count;
        if (!isLoadingModel)
            Screens.SetEnableInput(true);
        for (var slot = 0; slot < deck.Count; slot++)
        {
            var stand = new SceneObject("Stand");
            stand.SetParent(camera);
            stand.LocalPosition = new(SlotX(slot) * unitsPerPixel, 0, (slot - CHARACTER_MAX_NUMBER / 2) * SlotStep);
            var model = Templates.Instantiate<OutgameCharacterModelController>(stand);
            model.SetIndicatorParent(m_cardThumbnails[slot].Object, 0, IndicatorHeight);
            m_characterModelControllers.Add(model);
        }
        yield return Wait.Frame;
        var files = deck.ConvertAll(card =>
            MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id)?.unit_model_id
        );
        yield return MissingFileDownloadManager.Instance.Fetch(true, [.. files.OfType<string>()]);
        foreach (var (slot, model) in m_characterModelControllers.Index())
        {
            model.setLoadSetting(deck[slot].card_id, 1, false, OnModelLoaded);
            model.LoadStart();
            yield return Wait.Seconds(LoadInterval);
        }
    }

    void OnModelLoaded(OutgameCharacterModelController model)
    {
        model.Object.LocalScale = new(MODEL_BASE_SCALE * model.GetCharaScale());
        model.Object.LocalPosition = s_modelPlace;
        ShowToCamera(model.Object);
        model.Object.LocalRotation = Quaternion.Euler(0, 180, 0);
        if (--m_loadingModelCount == 0)
            Screens.SetEnableInput(true);
    }
}
