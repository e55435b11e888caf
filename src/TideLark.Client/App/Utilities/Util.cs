namespace TideLark.App;

/// <summary>Operations on flag words of any width, and on render layers.</summary>
public static class Util
{
    public static bool HasBit<T>(T flg, T bit)
        where T : IBinaryInteger<T> => (flg & bit) != T.Zero;

    public static T AddBit<T>(T flg, T bit)
        where T : IBinaryInteger<T> => flg | bit;

    public static T GetBit<T>(T flg, T bit)
        where T : IBinaryInteger<T> => flg & bit;

    public static T ResetBit<T>(T flg, T bit)
        where T : IBinaryInteger<T> => flg & ~bit;

    /// <summary>Clears the whole mask when any of its bits is set, else sets it.</summary>
    public static T ToAddOrResetBit<T>(T flg, T bit)
        where T : IBinaryInteger<T> => HasBit(flg, bit) ? ResetBit(flg, bit) : AddBit(flg, bit);

    public static T ReverseBit<T>(T bit)
        where T : IBinaryInteger<T> => ~bit;

    public static void SetLayerRecursively(SceneObject root, int layer)
    {
        root.Layer = layer;
        for (var i = 0; i < root.Children.Count; i++)
            SetLayerRecursively(root.Children[i], layer);
    }

    public static void SetLayerRecursively(SceneObject root, string layerName) =>
        SetLayerRecursively(root, Layers.Named(layerName));
}
