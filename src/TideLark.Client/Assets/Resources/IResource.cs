namespace TideLark.Assets;

/// <summary>A loaded asset, shared by its holders; each owns one reference and gives it back with <see cref="Release"/>.</summary>
public interface IResource
{
    int ReferenceCount { get; }

    /// <summary>The asset's name in its bundle, its built-in path or its address.</summary>
    string Path { get; }
    Type DataType { get; }

    /// <summary>False for an asset that could not be loaded or has been freed.</summary>
    bool IsValid { get; }

    /// <summary>Whether the asset is a <typeparamref name="U"/>.</summary>
    bool Enable<U>()
        where U : class;

    U? Get<U>()
        where U : class;

    void Release(bool isForce = false);

    /// <summary>The same resource, with one more reference.</summary>
    IResource ToCopy();
}
