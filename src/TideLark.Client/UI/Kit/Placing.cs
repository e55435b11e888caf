namespace TideLark.UI;

/// <summary>Fluent steps that size and place an object of a layout. Each returns the object.</summary>
public static class Placing
{
    extension(SceneObject item)
    {
        /// <summary>Pins the object's matching point to a point of its parent, x rightwards and y upwards from there.</summary>
        public SceneObject At(Anchor anchor, float x = 0, float y = 0)
        {
            var point = anchor.Point();
            item.Rect.Set(point, point, point, new(x, y), item.Rect.Size);
            return item.Floating();
        }

        /// <summary>Puts the object's centre at an offset from its parent's centre.</summary>
        public SceneObject At(float x, float y) => item.At(Anchor.Center, x, y);

        /// <summary>Covers the parent, less a margin.</summary>
        public SceneObject Fill(Insets margin = default) => item.Span(Vector2.Zero, Vector2.One, margin);

        public SceneObject Fill(float left, float top, float right, float bottom) =>
            item.Fill(new Insets(left, top, right, bottom));

        /// <summary>Runs along the parent's top, bottom, left or right edge, or across its middle.</summary>
        public SceneObject Dock(Anchor edge, float thickness, Insets margin = default)
        {
            var point = edge.Point();
            var along = edge is Anchor.Left or Anchor.Right ? Vector2.UnitY : Vector2.UnitX;
            var across = Vector2.One - along;
            var (low, high) = (new Vector2(margin.Left, margin.Bottom), new Vector2(margin.Right, margin.Top));
            var position = low * (Vector2.One - point) - high * point;
            item.Rect.Set(
                point * across,
                point * across + along,
                point,
                position,
                across * thickness - along * margin.Total
            );
            return item.Rules(SizeRule.Fixed, SizeRule.Fixed).Floating();
        }

        /// <summary>Covers the part of the parent between two shares of its rectangle, counted from the bottom left.</summary>
        public SceneObject Span(Vector2 from, Vector2 to, Insets margin = default)
        {
            (item.Rect.AnchorMin, item.Rect.AnchorMax) = (from, to);
            item.Rect.SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
            return item.Rules(SizeRule.Fixed, SizeRule.Fixed).Floating();
        }

        public SceneObject Size(float width, float height) => item.Width(width).Height(height);

        public SceneObject Size(Vector2 size) => item.Size(size.X, size.Y);

        public SceneObject Size(float side) => item.Size(side, side);

        public SceneObject Width(float width)
        {
            item.Rect.Width = width;
            return item.Rules(width: SizeRule.Fixed);
        }

        public SceneObject Height(float height)
        {
            item.Rect.Height = height;
            return item.Rules(height: SizeRule.Fixed);
        }

        /// <summary>Takes a share of the length that its row or column has left.</summary>
        public SceneObject Flex(float share = 1) => item.Ensure<LayoutItem>(sizing => sizing.Flex = share);

        /// <summary>As wide as the column that it is in.</summary>
        public SceneObject Wide() => item.Rules(width: SizeRule.Auto);

        /// <summary>As high as the row that it is in.</summary>
        public SceneObject Tall() => item.Rules(height: SizeRule.Auto);

        /// <summary>Just as large as its content, even across a row or column.</summary>
        public SceneObject Hug() => item.Rules(SizeRule.Content, SizeRule.Content);

        /// <summary>Left alone by the row, column or grid that it is in.</summary>
        public SceneObject Floating() => item.Ensure<LayoutItem>(sizing => sizing.Floating = true);

        /// <summary>Sets the point that the object is placed, turned and scaled by; call it after <c>At</c>.</summary>
        public SceneObject Pivot(Anchor point)
        {
            item.Rect.Pivot = point.Point();
            return item;
        }

        /// <summary>Turns the object anticlockwise.</summary>
        public SceneObject Turned(float degrees)
        {
            item.LocalEulerAngles = new Vector3(0, 0, degrees);
            return item;
        }

        /// <summary>Scales the object about its pivot. The words of a piece that must stay legible grow to make up.</summary>
        public SceneObject Scaled(float factor)
        {
            item.LocalScale = new Vector3(factor, factor, 1);
            if (factor is > 0 and < 1 && item.Get<LegibleAtAnyScale>() is not null)
                LegibleAtAnyScale.MakeUpFor(item, factor);
            return item;
        }

        internal SceneObject Rules(SizeRule? width = null, SizeRule? height = null)
        {
            var sizing = item.GetOrAdd<LayoutItem>();
            (sizing.Width, sizing.Height) = (width ?? sizing.Width, height ?? sizing.Height);
            return item;
        }
    }
}
