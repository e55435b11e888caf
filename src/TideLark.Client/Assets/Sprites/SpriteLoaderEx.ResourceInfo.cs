namespace TideLark.Assets;

partial class SpriteLoaderEx
{
    /// <summary>One picture to show, and the reference held while it is shown.</summary>
    public sealed class ResourceInfo
    {
        IResource? m_resource;

        /// <summary>Stands for the request under way; an answer to any other is given back unused.</summary>
        object? m_request;

        internal ResourceInfo(ResourceType type, int id, string fileId, Image image)
        {
            (Type, Id, FileId, TargetImage) = (type, id, fileId, image);
            (image.Alpha, image.HideWhenEmpty) = (0, true);
        }

        public int Id { get; }
        public string FileId { get; }
        public ResourceType Type { get; }
        public Image TargetImage { get; }
        public bool IsDone { get; private set; }
        public bool IsLoading => m_request is not null;

        public void LoadAssetBundle(string root, string bundle, string assetName)
        {
            UnloadAsset(isRelease: false);
            var request = m_request = new object();
            ResourceManager.Instance.LoadSprite(root, bundle, assetName, resource =>
            {
                if (request != m_request)
                {
                    resource?.Release();
                    return;
                }
                m_resource?.Release();
                (m_resource, m_request, IsDone) = (resource, null, true);
                TargetImage.Sprite = resource?.GetSprite();
            });
        }

        public void UnloadAsset(bool isRelease)
        {
            (m_request, IsDone) = (null, false);
            if (!isRelease)
                return;
            TargetImage.Sprite = null;
            m_resource?.Release();
            m_resource = null;
        }
    }
}
