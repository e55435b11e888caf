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
            if (FacesOf(type) is { } faces)
                (image.Object.Get<FacesPicture>() ?? image.Object.Add<FacesPicture>()).Area = faces;
        }

        /// <summary>
        /// Where a card's pictures hold its figure's face, brows to chin, in parts of their sides from the lower left:
        /// the card art paints every figure at one place in each kind of picture, a little left of the middle on a rarer
        /// card's, so a tutorial's message keeps off the face wherever the picture is shown.
        /// </summary>
        static Rect? FacesOf(ResourceType type) =>
            type switch
            {
                ResourceType.Thumbnail_CharacterCardList => new Rect(0.19f, 0.46f, 0.56f, 0.21f),
                ResourceType.Thumbnail_CharacterSmall => new Rect(0.2f, 0.16f, 0.6f, 0.41f),
                _ => null,
            };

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
