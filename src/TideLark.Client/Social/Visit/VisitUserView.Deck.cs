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

    /// <summary>The floor reaches this far above the highest feet, so that every member stands on its rug.</summary>
    const float FloorAbove = 56;

    /// <summary>A shadow's size at the camera's first size; it shrinks as the camera draws back, as the members do.</summary>
    static readonly Vector2 s_shadowSize = new(150, 34);

    static readonly Vector3 s_modelPlace = new(0, -90, 250);

    readonly List<OutgameCharacterModelController> m_characterModelControllers = [];

    [Wired]
    CardThumbnail[] m_cardThumbnails = null!;

    [Wired]
    Image m_renderView = null!;

    /// <summary>The floor and the members' shadows, shown once the row is framed.</summary>
    [Wired]
    SceneObject m_ground = null!,
        m_floor = null!;

    [Wired]
    Image[] m_shadows = null!;

    /// <summary>The bar of the player's name and buttons, which the models stand clear below.</summary>
    [Wired]
    SceneObject m_playerBar = null!;

    Camera? m_modelCamera;
    int m_loadingModelCount;

    /// <summary>How much of their room the models may take each way, so that they keep off its edges.</summary>
    const float ModelRoomShare = 0.97f;

    public bool isLoadingModel => m_loadingModelCount > 0;
    public IReadOnlyList<OutgameCharacterModelController> Models => m_characterModelControllers;
    public Camera? ModelCamera => m_modelCamera;
    public Image ModelPicture => m_renderView;
    public SceneObject PlayerBar => m_playerBar;
    public SceneObject Floor => m_floor;
    public IReadOnlyList<Image> Shadows => m_shadows;

    protected override void Destroyed()
    {
        foreach (var model in m_characterModelControllers)
            model.OrNull()?.Unload();
        OutgameCharacterModelController.DestroyCharaRenderOrthoCamera(m_modelCamera);
        ResourceManager.Instance.OrNull()?.UnloadAllManifestFile();
        base.Destroyed();
    }

    static float SlotX(int slot) => (slot - CHARACTER_MAX_NUMBER / 2) * SlotPitch;

    /// <summary>Where a stand goes under the camera: above its card at the camera's size, each a step nearer.</summary>
    static Vector3 StandPlace(int slot, float orthoSize) =>
        new(SlotX(slot) * 2 * orthoSize / TextureHeight, 0, (slot - CHARACTER_MAX_NUMBER / 2) * SlotStep);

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
        StartTask(LoadMdls(deck, m_modelCamera.Object, size));
    }

    IEnumerator<Wait> LoadMdls(List<UserCardDataEntity> deck, SceneObject camera, float orthoSize)
    {
        m_loadingModelCount = deck.Count;
        if (!isLoadingModel)
            Screens.SetEnableInput(true);
        for (var slot = 0; slot < deck.Count; slot++)
        {
            var stand = new SceneObject("Stand");
            stand.SetParent(camera);
            stand.LocalPosition = StandPlace(slot, orthoSize);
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

    /// <summary>
    /// A model that has loaded waits unseen, its spinner on, until the last has: the camera is framed for all of them
    /// together, and the row comes on whole rather than one figure after another, the last well behind the rest.
    /// </summary>
    void OnModelLoaded(OutgameCharacterModelController model)
    {
        model.Object.LocalScale = new(MODEL_BASE_SCALE * model.GetCharaScale());
        model.Object.LocalPosition = s_modelPlace;
        model.Object.LocalRotation = Quaternion.Euler(0, 180, 0);
        if (--m_loadingModelCount > 0)
        {
            model.TransformForModel?.SetActive(false);
            model.ShowLoading();
            return;
        }
        foreach (var each in m_characterModelControllers)
        {
            each.TransformForModel?.SetActive(true);
            ShowToCamera(each.Object);
        }
        FrameModels();
        foreach (var each in m_characterModelControllers)
            each.HideLoading();
        Screens.SetEnableInput(true);
    }

    /// <summary>
    /// Frames the row in the room that the screen leaves it, hair tips, hats and weapons included, through the idle
    /// pose: the camera draws back from its own size as far as the tallest needs, and the view moves up or down to the
    /// middle of the room, where the tips of the tallest ran under the player's bar. The stands keep above their cards.
    /// </summary>
    void FrameModels()
    {
        if (m_modelCamera is not { } camera || ModelRoom() is not { } room)
            return;
        var placed = m_characterModelControllers
            .Index()
            .Select(each =>
                (Slot: each.Index, Box: each.Item.DrawnBounds(OutgameCharacterModelController.MotionType.idle))
            )
            .Where(each => each.Box.Size != Vector3.Zero)
            .Select(each => (each.Slot, Reach: OutgameCharacterModelController.ReachOf(camera, each.Box)))
            .ToList();
        if (placed.Count == 0)
            return;
        var reach = placed.Select(each => each.Reach).Aggregate((all, box) => all.Union(box));
        var size = Math.Max(camera.OrthographicSize, reach.Height / room.Height / ModelRoomShare);
        size = Math.Max(size, ApartSize(placed, camera.OrthographicSize));
        var middle = new Vector2(room.Center.X, room.Center.Y - reach.Center.Y / size);
        var first = camera.OrthographicSize;
        (camera.OrthographicSize, camera.LensCentre) = (size, new(0.5f, middle.Y));
        foreach (var (slot, model) in m_characterModelControllers.Index())
            model.Object.Parent?.LocalPosition = StandPlace(slot, size);
        LayGround(placed, middle.Y, size, first);
    }

    /// <summary>
    /// Lays the floor under the framed row and a shadow at each member's feet, the lowest point of its reach, in the
    /// picture's frame: members that stood on the night sky over the harbour lights now stand in the lobby.
    /// </summary>
    void LayGround(List<(int Slot, Rect Reach)> placed, float lens, float size, float first)
    {
        float FeetY(Rect reach) => (lens + reach.Y / size - 0.5f) * TextureHeight;
        var shadow = s_shadowSize * (first / size);
        foreach (var (slot, image) in m_shadows.Index())
        {
            var at = placed.FindIndex(each => each.Slot == slot);
            image.Object.SetActive(at >= 0);
            if (at < 0)
                continue;
            image.Object.Rect.Size = shadow;
            image.Object.Rect.AnchoredPosition = new(SlotX(slot), FeetY(placed[at].Reach));
        }
        var top = placed.Max(each => FeetY(each.Reach)) + FloorAbove;
        m_floor.Rect.AnchoredPosition = new(0, top - VisitFloorArt.FloorSize.Y / 2);
        m_ground.SetActive(true);
    }

    /// <summary>
    /// The least size at which every member, bow, blade and ponytail included, keeps the kit's small gap from the one
    /// beside it. The stands keep their places in the picture at every size while the members shrink as it grows, so the
    /// size that parts the widest pair parts them all. A squarer window gives the row more height, where the camera drew
    /// back for nothing and the members stood large enough to reach across one another.
    /// </summary>
    /// <param name="size">The camera's size when the reaches were taken.</param>
    static float ApartSize(List<(int Slot, Rect Reach)> placed, float size)
    {
        var least = 0f;
        for (var next = 1; next < placed.Count; next++)
        {
            var (left, right) = (placed[next - 1], placed[next]);
            var (leftX, rightX) = (SlotX(left.Slot) / TextureWidth, SlotX(right.Slot) / TextureWidth);
            var apart = rightX - leftX - Theme.SmallGap / TextureWidth;
            var reaches = left.Reach.XMax - leftX * size + (rightX * size - right.Reach.X);
            least = Math.Max(least, reaches / apart);
        }
        return least;
    }

    /// <summary>
    /// The room that the models have in their picture, in the camera's viewport: from the top of the cards to the
    /// kit's gap below the player's bar, as far as the picture and the window reach. The screen and the viewport both
    /// count up from the bottom left. None while the picture is not laid out.
    /// </summary>
    Rect? ModelRoom()
    {
        var picture = UIGeometry.ScreenRect(m_renderView.Object);
        var cards = m_cardThumbnails
            .Where(card => card.Object.ActiveInHierarchy)
            .Select(card => UIGeometry.ScreenRect(card.Object).YMax)
            .DefaultIfEmpty(picture.Y)
            .Max();
        var bar = UIGeometry.ScreenRect(m_playerBar).Y - Theme.SmallGap * Display.PixelsPerUnit;
        var room = Rect.FromCorners(new(picture.X, cards), new(picture.XMax, bar))
            .Intersect(picture)
            .Intersect(new Rect(Vector2.Zero, Display.Size));
        return picture.IsEmpty || room.IsEmpty
            ? null
            : new Rect((room.Min - picture.Min) / picture.Size, room.Size / picture.Size);
    }
}
