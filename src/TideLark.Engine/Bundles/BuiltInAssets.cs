namespace TideLark.Engine;

/// <summary>The assets that come with the program outside any bundle.</summary>
public static class BuiltInAssets
{
    /// <summary>A template or shader by name, or a picture or file of the built-in folder; null when there is none.</summary>
    public static object? Load(string path, Type type)
    {
        if (type == typeof(SceneObject))
            return Templates.Exists(path) ? Templates.Draft(path) : null;
        if (type == typeof(Shader))
            return Shader.Find(path);
        if (FileLoad.Try(() => FileLoad.Read(FileLoad.Locate(path))).Value is not { } bytes)
            return null;
        if (type == typeof(StoredFile))
            return new StoredFile(path, bytes);
        if (Texture.TryDecode(bytes, path) is not { } texture)
            return null;
        return type == typeof(Texture) ? texture
            : type == typeof(Sprite) ? new Sprite(texture)
            : null;
    }
}
