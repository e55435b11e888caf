/*
 * Puts pictures from a bundle on the progress display's background image. The display first runs
 * Init to its end, which opens the bundle, then starts Load with an index whenever the picture is
 * to change. The path list is the display's own list, so what the character loader writes into it
 * is what the display counts and picks from.
 */
namespace TideLark.Assets;

partial class DownloadProgressUI
{
    /// <summary>Shows pictures from the working copy of the loading bundle, one at a time.</summary>
    class Loader : IDisposable
    {
        const string READ_ONLY_AB_NAME = LoadingAssetName.COPY_NAME;

        protected Bundle? m_assetBundle;
        Image m_image = null!;

        public bool IsLoading { get; set; }
        public List<string> PathList { get; private set; } = [];

        public IEnumerator<Wait> Init(Image image, List<string> pathList)
        {
            (m_image, PathList, IsLoading) = (image, pathList, false);
            // Init is no iterator itself, so the fields are set as soon as it is called, before
            // the bundle starts to open.
            return LoadAssetBundle();
        }

        public IEnumerator<Wait> Load(int index)
        {
            // ChangeBg starts no load while this is set. Hiding the display can cut the task short
            // before the reset below, so Activated clears the flag too.
            IsLoading = true;
            yield return Wait.For(LoadAsset(PathList[index]));
            IsLoading = false;
        }

        public void Dispose()
        {
            // The image lets go first, as this unload does not keep the textures taken from the
            // bundle.
            m_image.Texture = null;
            m_assetBundle?.Unload(keepTaken: false);
        }

        protected virtual IEnumerator<Wait> LoadAssetBundle() =>
            Open($"{FileUtil.GetDownloadPlatformPath()}{FileUtil.AssetBundle_Loading}/{READ_ONLY_AB_NAME}");

        protected IEnumerator<Wait> Open(string path)
        {
            var opening = Bundle.Open(path);
            yield return opening.Done;
            m_assetBundle = opening.Result;
        }

        IEnumerator<Wait> LoadAsset(string name)
        {
            if (m_assetBundle?.Contains(name) != true)
                yield break;
            var loading = m_assetBundle.LoadAsync<Texture>(name);
            yield return loading.Done;
            // Releasing the texture already shown would leave the image with a freed one.
            if (loading.Result is not { } texture || texture == m_image.Texture)
                yield break;
            m_image.Texture?.Release();
            m_image.Texture = texture;
        }
    }

    /// <summary>Shows every downloaded character picture, or before the first download the built-in ones.</summary>
    sealed class LoaderCharacterBG : Loader
    {
        protected override IEnumerator<Wait> LoadAssetBundle()
        {
            yield return Wait.For(base.LoadAssetBundle());
            if (m_assetBundle is null)
            {
                yield return Wait.For(Open(LoadingAssetName.BuiltInBundle));
                yield break;
            }
            // Changed in place, as a new list would not reach the display.
            PathList.Clear();
            PathList.AddRange(m_assetBundle.AssetNames.Where(IsCharacter));
        }
    }
}
