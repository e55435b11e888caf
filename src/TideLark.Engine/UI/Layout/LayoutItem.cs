namespace TideLark.Engine;

/// <summary>Where an object's width or height comes from.</summary>
public enum SizeRule
{
    /// <summary>Across a row or column it is stretched; elsewhere it follows its text or laid-out children, if any.</summary>
    Auto,

    /// <summary>Its own rectangle.</summary>
    Fixed,

    /// <summary>Its text, picture or laid-out children.</summary>
    Content,
}

/// <summary>Content that has a size of its own.</summary>
public interface IMeasurable
{
    /// <summary>The size that the content needs when it may be this wide, which can be infinite.</summary>
    Vector2 Measure(float width);
}

/// <summary>Says how its object is sized by the layout group above it, or by its own content outside of one.</summary>
public sealed class LayoutItem : LayoutPart
{
    public SizeRule Width
    {
        get;
        set => Layout.Change(this, ref field, value);
    }
    public SizeRule Height
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    /// <summary>When set, takes the place of the size that the rule gives.</summary>
    public float? PreferredWidth
    {
        get;
        set => Layout.Change(this, ref field, value);
    }
    public float? PreferredHeight
    {
        get;
        set => Layout.Change(this, ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    /// <summary>Above 0, the object's length along a row or column is this share of what the others leave.</summary>
    public float Flex
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    /// <summary>The layout group above leaves the object where it is.</summary>
    public bool Floating
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    internal SizeRule Rule(int axis) => Preferred(axis) is null ? (axis == Layout.X ? Width : Height) : SizeRule.Fixed;

    internal float? Preferred(int axis) => axis == Layout.X ? PreferredWidth : PreferredHeight;

    internal override void Arrange()
    {
        if (!Floating && Object.Parent?.Get<LayoutGroup>() is { Enabled: true })
            return;
        var rect = Object.Rect;
        var size = rect.SizeDelta;
        if (rect.AnchorMin.X == rect.AnchorMax.X)
            rect.SizeDelta = size = size with { X = Layout.WidthOf(Object) };
        if (rect.AnchorMin.Y == rect.AnchorMax.Y)
            rect.SizeDelta = size with { Y = Layout.HeightOf(Object, rect.Size.X) };
    }
}
