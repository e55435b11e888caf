namespace TideLark.UI;

/// <summary>Fluent steps that give an object of a layout its children and components. Each returns the object.</summary>
public static class Composing
{
    extension(SceneObject item)
    {
        /// <summary>Adds children; the later ones are drawn over the earlier.</summary>
        public SceneObject Children(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(item);
            return item;
        }

        /// <summary>Adds children and lines them up from left to right.</summary>
        public SceneObject Row(float gap, params IEnumerable<SceneObject> children) =>
            item.Rules().Ensure<StackLayout>(row => (row.Vertical, row.Gap) = (false, gap)).Children(children);

        public SceneObject Row(params IEnumerable<SceneObject> children) => item.Row(Theme.Gap, children);

        /// <summary>Adds children and lines them up from top to bottom.</summary>
        public SceneObject Column(float gap, params IEnumerable<SceneObject> children) =>
            item.Rules().Ensure<StackLayout>(column => (column.Vertical, column.Gap) = (true, gap)).Children(children);

        public SceneObject Column(params IEnumerable<SceneObject> children) => item.Column(Theme.Gap, children);

        /// <summary>Adds children in cells of one size; with 0 columns, as many as fit the width.</summary>
        public SceneObject Grid(int columns, Vector2 cell, float gap, params IEnumerable<SceneObject> children) =>
            item.Rules()
                .Ensure<GridLayout>(grid => (grid.Columns, grid.CellSize, grid.Gap) = (columns, cell, gap))
                .Children(children);

        /// <summary>Keeps the children of a row, column or grid away from its edges.</summary>
        public SceneObject Padding(Insets padding) => item.Set<LayoutGroup>(group => group.Padding = padding);

        public SceneObject Padding(float x, float y) => item.Padding((x, y));

        public SceneObject Named(string name)
        {
            item.Name = name;
            return item;
        }

        public SceneObject Hidden(bool hidden = true)
        {
            item.SetActive(!hidden);
            return item;
        }

        /// <summary>Cuts off whatever of its descendants sticks out.</summary>
        public SceneObject Clipped() => item.With<ClipMask>();

        /// <summary>Adds a component.</summary>
        public SceneObject With<T>(Action<T>? setUp = null)
            where T : Component, new() => item.With(out _, setUp);

        /// <summary>Adds a component and hands it out.</summary>
        public SceneObject With<T>(out T component, Action<T>? setUp = null)
            where T : Component, new()
        {
            component = item.Add(setUp);
            return item;
        }

        /// <summary>Hands out the object itself.</summary>
        public SceneObject As(out SceneObject self) => self = item;

        public SceneObject As(out RectLayout rect) => (rect = item.Rect).Object;

        /// <summary>Hands out the first component of the variable's type on the object or below it.</summary>
        public SceneObject As<T>(out T component)
            where T : Component?
        {
            component = (T)
                item.SelfAndDescendants().SelectMany(part => part.Components).FirstOrDefault(part => part is T)!
                ?? throw new InvalidOperationException($"'{item.Path}' has no {typeof(T).Name}.");
            return item;
        }

        /// <summary>Changes the first component of a type on the object or below it.</summary>
        public SceneObject Set<T>(Action<T> change)
            where T : Component
        {
            item.As(out T component);
            change(component);
            return item;
        }

        /// <summary>Changes the object's own component of a type, which is added when there is none.</summary>
        public SceneObject Ensure<T>(Action<T> change)
            where T : Component, new()
        {
            change(item.GetOrAdd<T>());
            return item;
        }
    }
}
