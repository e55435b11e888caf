namespace TideLark.App;

partial class Loader
{
    /// <summary>Texts and saves come first, since the others read them as they start.</summary>
    [Template]
    static void Build(SceneObject root, Loader loader) =>
        loader.m_pref_contents = [
            Manager<DataManager>,
            Manager<DataMasterServiceManager>,
            Manager<DataUserServiceManager>,
            Manager<TLTransitionManager>,
            Manager<NetworkManager>,
            Manager<ErrorManager>,
            Manager<ResourceManager>,
            Manager<FileDownloadManager>,
            Manager<MissingFileDownloadManager>,
            Manager<GameApiManager>,
            Manager<SoundManager>,
            Manager<NotificationManager>,
            Manager<PushServiceManager>,
            Manager<SocialPlatformsManager>,
            Manager<BadgeManager>,
            Manager<ChatManager>,
            Manager<CommonFrameUI>,
        ];

    /// <summary>The template named as the manager's class, or just the component where it needs none.</summary>
    static SceneObject Manager<T>()
        where T : Component, new() =>
        Templates.Exists(typeof(T).Name)
            ? Templates.Draft(typeof(T).Name)
            : SceneObject.Draft(typeof(T).Name).Add<T>().Object;
}
