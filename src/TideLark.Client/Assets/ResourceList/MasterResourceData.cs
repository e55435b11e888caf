namespace TideLark.Assets;

/// <summary>The resource list: every bundle, sound bank and movie that the client can download.</summary>
[MasterTable("resource_android.json")]
public sealed class MasterResourceData : DataObjListBase<MasterResourceDataEntity>;
