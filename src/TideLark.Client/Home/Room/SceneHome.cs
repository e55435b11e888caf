namespace TideLark.Home;

/// <summary>The hotel lobby: a 3D room whose nodes lead to the game's modes.</summary>
public sealed partial class SceneHome : TLBaseScene
{
    public const string NODE_RAID_NAME = "nodeChimera";
    public const string NODE_GACHA_NAME = "nodeBilliard";
    public const string NODE_GUILD_NAME = "nodeScreen";
    public const string NODE_ARENA_NAME = "nodeGameBoard";
    public const string NODE_QUEST_NAME = "nodeEarth";
    public const string NODE_EXPRESS_NAME = "nodeExpress";
    public const string NODE_PICTUREBOOK_NAME = "nodeAquarium";
    public const string NODE_SHOP_NAME = "nodeBestRoom";

    public const string DefaultLobby = "lobby_000";
    public const string LobbyBundlePrefix = "hotel/";
    public const string LobbyAsset = "lobby_000_prefab";
    public const string NodeRootName = "node_fbx";
    public const string TapAreaName = "TapArea";

    /// <summary>
    /// How many times a second the room's props are posed. The globe, the fish, the fire and the penguin move a pixel
    /// or two at each of these, so the eye cannot tell them from poses at every frame, and the window draws them afresh
    /// in half its frames: at an idle home they were most of what the software driver drew.
    /// </summary>
    const float PropsPoseRate = 15;

    /// <summary>The nodes' names, in the order of <see cref="HomeNode"/>.</summary>
    public static readonly string[] nodes =
    [
        NODE_RAID_NAME,
        NODE_GACHA_NAME,
        NODE_GUILD_NAME,
        NODE_ARENA_NAME,
        NODE_QUEST_NAME,
        NODE_EXPRESS_NAME,
        NODE_PICTUREBOOK_NAME,
        NODE_SHOP_NAME,
    ];

    [Wired]
    HomeCamera m_camera = null!;

    [Wired]
    SceneObject m_goAttach = null!;

    SceneObject? m_lobbyModel;
    IResource? m_resourceLobby;

    public HomeCamera HomeCamera => m_camera;

    /// <summary>The parent of the home character's model.</summary>
    public SceneObject AttachObject => m_goAttach;

    public List<SceneObject> NodeList { get; } = [];
    public List<SceneObject> NodeListForTapObject { get; } = [];

    /// <summary>The text on a node's button; empty for a node without one.</summary>
    public static string NodeNameToButtonName(string nodeName) =>
        MasterTextDataService.Instance.GetText(
            nodeName switch
            {
                NODE_RAID_NAME => "HOME_RAID",
                NODE_GACHA_NAME => "HOME_GACHA",
                NODE_ARENA_NAME => "HOME_PVP",
                NODE_QUEST_NAME => "HOME_QUEST",
                NODE_EXPRESS_NAME => "HOME_EXPRESS",
                NODE_PICTUREBOOK_NAME => "HOME_PICTURE_BOOK",
                NODE_SHOP_NAME => "HOME_SHOP",
                _ => null,
            }
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());
        TLTransitionManager.Instance.NotifyOpenClosePopup += NotifyOpenClosePopup;

        // Only the home screen ever rewrites the saved name, so a lobby that is not there must not keep it shut.
        var saved = UserSaveDataService.Instance.HomeResourceName;
        if (saved is { Length: > 0 } and not DefaultLobby)
            yield return Wait.For(LoadLobby(saved));
        if (m_lobbyModel is null)
            yield return Wait.For(LoadLobby(DefaultLobby));

        var nodeRoot = m_lobbyModel?.Find(NodeRootName);
        NodeList.AddRange(nodes.Select((name, index) => nodeRoot?.Find(name) ?? StandIn(name, index)));
        NodeListForTapObject.AddRange(NodeList);
    }

    protected override void OnDestroyed()
    {
        m_lobbyModel.OrNull()?.Destroy();
        m_resourceLobby?.Release();
        if (TransitionManager.IsInstance)
            TLTransitionManager.Instance.NotifyOpenClosePopup -= NotifyOpenClosePopup;
    }

    void NotifyOpenClosePopup(int popupCount) => m_lobbyModel?.SetActiveValueChanged(popupCount == 0);

    IEnumerator<Wait> LoadLobby(string name)
    {
        var isLoaded = false;
        m_resourceLobby?.Release();
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            FileUtil.AssetBundle_Hotel,
            LobbyBundlePrefix + name,
            LobbyAsset,
            resource =>
            {
                (m_resourceLobby, isLoaded) = (resource, true);
                m_lobbyModel = (resource as ResourceData)?.Instantiate(Object);
                m_lobbyModel?.Get<Animator>()?.PoseRate = PropsPoseRate;
            },
            useManifest: false
        );
        yield return Wait.Until(() => isLoaded);
    }
}
