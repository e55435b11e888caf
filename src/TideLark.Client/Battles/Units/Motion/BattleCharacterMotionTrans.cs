namespace TideLark.Battles.Units;

/// <summary>Loads the table of how far each frame of each motion carries a unit.</summary>
public sealed class BattleCharacterMotionTrans : Component
{
    public const string AssetName = "motiontransdata";
    public const string AssetBundleName = "text/" + AssetName;

    bool m_isLoad;
    IResource? m_dataMotionTrans;

    public DataMotionTrans? Data { get; set; }
    public bool IsLoadComplete => m_isLoad;

    public void Load()
    {
        m_isLoad = false;
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceAsset>(
            FileUtil.AssetBundle_Text,
            AssetBundleName,
            AssetName,
            OnLoaded,
            useManifest: true
        );
    }

    public int[]? GetMotionKey(string motionName) => Data?.GetParam(motionName)?.Trans;

    public void Destroy()
    {
        Data?.Clear();
        Data = null;
        m_dataMotionTrans?.Release();
        m_dataMotionTrans = null;
    }

    void OnLoaded(IResource resource)
    {
        m_dataMotionTrans = resource;
        Data = resource.Get<DataMotionTrans>();
        if (IsDestroyed)
            Destroy();
        else if (Data is null)
            // Without the table nobody could walk, and the battle would never begin.
            BattleCharacterLoader.ReportLoadFailure();
        else
        {
            Data.InitDictionary();
            m_isLoad = true;
        }
    }
}
