/*
 * Turns a text of rectangles into touch areas at zero alpha that share one callback, with
 * Initialize passing each piece to CreateArea and Visibility changing only their tint.
 */
using System.Globalization;

namespace TideLark.Home;

/// <summary>Unseen places on the home character that answer a touch in the same way.</summary>
public sealed class HomeChara2DButtonSet : Component
{
    const float ShownAlpha = 0.5f;
    const string m_buttonBase = "Home/TouchArea";

    Image[] btnImages = [];
    Color btnColor;
    Action? pushCallback;

    /// <summary>Tints the areas, for whoever is placing them.</summary>
    public bool Visibility
    {
        // The first area speaks for the whole set, as the setter gives all of them the same alpha;
        // with no areas yet the answer is false.
        get => btnImages is [{ Alpha: not 0 }, ..];
        set => Array.ForEach(btnImages, image => image.Color = btnColor.WithAlpha(value ? ShownAlpha : 0));
    }

    /// <param name="format">Areas separated by "/", each "x,y,width,height".</param>
    public void Initialize(string format, Color color, Action callback)
    {
        (btnColor, pushCallback) = (color, callback);
        btnImages = [.. format.Split('/').Select(CreateArea)];
        Visibility = false;
    }

    public void OnPushButton() => pushCallback?.Invoke();

    [Template]
    static void Build(SceneObject root, HomeChara2DButtonSet set) => root.Fill();

    [Template(m_buttonBase)]
    static void BuildArea(SceneObject root) => root.Named("TouchArea").Skin(null).At(Anchor.Center);

    /// <summary>
    /// Unreadable text counts as 0, which in a width or height switches the area off; the invariant
    /// culture keeps the point as the decimal mark in any locale.
    /// </summary>
    static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    Image CreateArea(string text)
    {
        float[] numbers = [.. text.Split(',').Select(Number)];
        // Anything but four numbers gives an empty rectangle, made inactive below: "10,20,100,50"
        // makes a 100 by 50 area, while "10,20,100" makes one that stays off.
        var place = numbers is [var x, var y, var width, var height] ? new Rect(x, y, width, height) : default;
        var area = Templates.Draft(m_buttonBase).OnClick(OnPushButton).Sound("").Enter(Object);
        (area.Rect.AnchoredPosition, area.Rect.SizeDelta) = (place.Min, place.Size);
        area.SetActive(place.Width * place.Height != 0);
        return area.Require<Image>();
    }
}
