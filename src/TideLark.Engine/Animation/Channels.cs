/*
 * Turns a track's kind into a Channel, which is a pair of delegates reading and writing one
 * property as a Vector4, plus a rule for mixing. For picks the case and builds the transform
 * channels itself, while the helpers choose among a graphic, a renderer's material, an AlphaGroup
 * or a component's member. Channel reads the property once, in its constructor, and returns there
 * when undriven, so the object must be at rest when For is called. Move, Turn and Rotation have no
 * case here and give null.
 */
namespace TideLark.Engine;

/// <summary>Finds the property that a track drives on an object.</summary>
static class Channels
{
    /// <summary>Null when the object has nothing of the kind.</summary>
    public static Channel? For(SceneObject item, TrackKind kind, string property) =>
        kind switch
        {
            TrackKind.Position when item.HasRect => new(
                item,
                () => new(item.Rect.AnchoredPosition, 0, 0),
                value => item.Rect.AnchoredPosition = value.AsVector2()
            ),
            TrackKind.Position => new(
                item,
                () => new(item.LocalPosition, 0),
                value => item.LocalPosition = value.AsVector3()
            ),
            TrackKind.Orientation => new(
                item,
                () => item.LocalRotation.AsVector4(),
                value => item.LocalRotation = value.AsQuaternion(),
                Mixing.Rotation
            ),
            TrackKind.Scale => new(item, () => new(item.LocalScale, 0), value => item.LocalScale = value.AsVector3()),
            TrackKind.Size => new(
                item,
                () => new(item.Rect.SizeDelta, 0, 0),
                value => item.Rect.SizeDelta = value.AsVector2()
            ),
            TrackKind.Active => new(
                item,
                () => new(item.ActiveSelf ? 1 : 0),
                value => item.SetActive(value.X != 0),
                Mixing.Stepped
            ),
            TrackKind.Fade => Opacity(item),
            TrackKind.Tint => Tint(item),
            TrackKind.Member => Member(item, property),
            TrackKind.MaterialColor => MaterialValue(item, property, Vector4.One, value => value),
            TrackKind.MaterialNumber => MaterialValue(item, property, Vector4.Zero, value => value * Vector4.UnitX),
            _ => null,
        };

    static Channel Opacity(SceneObject item)
    {
        if (item.Get<Renderer>() is { } renderer)
        {
            var (key, neutral) = ColorOf(renderer);
            Color Now() => renderer.OwnMaterial().GetColor(key, neutral);
            // Read once at binding, so repeated writes do not compound: with a full alpha of 0.8,
            // a value of 0.5 writes 0.4 every time.
            var full = Now().A;
            // The value is a share of the full alpha, hence a rest of one. Each write reads the
            // colour anew and replaces only its alpha, which keeps a tint written meanwhile.
            return new(
                item,
                () => Vector4.One,
                value => renderer.OwnMaterial().Set(key, Now().WithAlpha(full * value.X))
            );
        }
        // The group is added at binding, before any pose is written, because both delegates hold
        // on to it.
        var group = item.GetOrAdd<AlphaGroup>();
        return new(item, () => new(group.Alpha), value => group.Alpha = value.X);
    }

    static Channel Tint(SceneObject item)
    {
        if (item.Get<Graphic>() is { } graphic)
            return new(item, () => graphic.Color.ToVector(), value => graphic.Color = ToColor(value));
        // The pattern on the tuple always matches and only names its parts. MaterialValue gives
        // null only without a renderer, and one was just found.
        if (item.Get<Renderer>() is { } renderer && ColorOf(renderer) is var (key, neutral))
            return MaterialValue(item, key, neutral.ToVector(), value => value)!;
        var group = item.GetOrAdd<AlphaGroup>();
        return new(item, () => group.Tint.ToVector(), value => group.Tint = ToColor(value));
    }

    /// <summary>
    /// The sprite shader is tested first, so it gets ColorKey whatever its first pass contains.
    /// </summary>
    static (string Key, Color Neutral) ColorOf(Renderer renderer) =>
        renderer.OwnMaterial().Shader switch
        {
            var shader when shader == Shaders.Sprite => (Material.ColorKey, Color.White),
            var shader when shader.Passes[0].Contains(Material.TintKey) => (
                Material.TintKey,
                Color.Grey.WithAlpha(0.5f)
            ),
            _ => (Material.ColorKey, Color.Grey),
        };

    /// <summary>
    /// The fallback serves as the rest value when the material has no entry for the key. Only
    /// writes are shaped: for MaterialNumber a key of 0.5 arrives as 0.5 in all four components and
    /// is stored as (0.5, 0, 0, 0).
    /// </summary>
    static Channel? MaterialValue(SceneObject item, string key, Vector4 otherwise, Func<Vector4, Vector4> shape) =>
        item.Get<Renderer>() is { } renderer
            ? new(
                item,
                () => renderer.OwnMaterial().Values.GetValueOrDefault(key, otherwise),
                value => renderer.OwnMaterial().Set(key, shape(value))
            )
            : null;

    /// <summary>
    /// Expects "Class.member" and uses the first component that matches. A malformed name or an
    /// absent component gives null, but a member that cannot be set or driven throws.
    /// </summary>
    static Channel? Member(SceneObject item, string property)
    {
        if (property.Split('.') is not [var className, var name])
            return null;
        if (item.Components.FirstOrDefault(component => IsA(component.GetType(), className)) is not { } owner)
            return null;
        var setting = Setting.Of(owner.GetType(), name)
            ?? throw new InvalidOperationException($"A clip drives {property}, which cannot be set.");
        // The value held at binding selects the conversion. Whole numbers round halves to even, so
        // 2.5 becomes 2 and 3.5 becomes 4.
        return setting.Get(owner) switch
        {
            float => Bind<float>(number => new(number), value => value.X),
            int => Bind<int>(number => new(number), value => (int)MathF.Round(value.X)),
            bool => Bind<bool>(flag => new(flag ? 1 : 0), value => value.X != 0, Mixing.Stepped),
            Vector2 => Bind<Vector2>(vector => new(vector, 0, 0), value => value.AsVector2()),
            Vector3 => Bind<Vector3>(vector => new(vector, 0), value => value.AsVector3()),
            Color => Bind<Color>(color => color.ToVector(), ToColor),
            _ => throw new InvalidOperationException($"A clip cannot drive {property}, a {setting.Type.Name}."),
        };

        Channel Bind<T>(Func<T, Vector4> pack, Func<Vector4, T> unpack, Mixing mixing = Mixing.Straight) =>
            new(item, () => pack((T)setting.Get(owner)!), value => setting.Set(owner, unpack(value)), mixing);
    }

    /// <summary>
    /// Climbs the base types comparing names without namespaces, so a track naming a base class
    /// also finds a derived component.
    /// </summary>
    static bool IsA(Type? type, string className) =>
        type is not null && (type.Name == className || IsA(type.BaseType, className));

    static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
