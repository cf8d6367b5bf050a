namespace Ostrel.Engine.Interface;

/// <summary>Setters that return the widget, so that a tree can be written as one expression.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget)
        where T : Widget
    {
        // The setters that take a value set it themselves rather than through a closure of it: some are used at
        // every step (a bar's fill is set by its width).
        public T Named(string name)
        {
            widget.SceneObject.Name = name;
            return widget;
        }

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width)
        {
            widget.Width = width;
            return widget;
        }

        public T Tall(float height)
        {
            widget.Height = height;
            return widget;
        }

        public T Padded(Edges padding)
        {
            widget.Padding = padding;
            return widget;
        }

        public T Padded(float horizontal, float vertical) => widget.Padded(new Edges(horizontal, vertical));

        public T Inset(Edges margin)
        {
            widget.Margin = margin;
            return widget;
        }

        public T Skinned(Skin? skin)
        {
            widget.Skin = skin;
            return widget;
        }

        /// <summary>Takes a share of the spare room in a row or a column.</summary>
        public T Grow(float weight = 1)
        {
            widget.Weight = weight;
            return widget;
        }

        public T Hidden() => widget.Do(w => w.Visible = false);

        public T Masked() => widget.Do(w => w.Masks = true);

        public T ClickThrough() => widget.Do(w => w.IgnoresPointer = true);

        public T OnTop(int order)
        {
            widget.Order = order;
            return widget;
        }

        /// <summary>Anchors the widget, moved inwards from the anchored sides; along a centred axis, right and up.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            widget.Anchor = anchor;
            widget.Position = new Vector2(anchor.Pivot.X == 1 ? -x : x, anchor.Pivot.Y == 1 ? -y : y);
            return widget;
        }

        /// <summary>Anchors the widget over its parent, outside the parent's layout: a badge, a frame, a key cap.</summary>
        public T Floating(Anchor anchor, float x = 0, float y = 0) =>
            widget.At(anchor, x, y).Do(w => w.IsFloating = true);

        /// <summary>Adds children and components.</summary>
        public T With(params ReadOnlySpan<Component> parts)
        {
            foreach (var part in parts)
                widget.Add(part);
            return widget;
        }

        public T Do(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    extension<T>(T line)
        where T : Line
    {
        /// <summary>Places the children across the line.</summary>
        public T Aligned(Align align) => line.Do(l => l.Align = align);

        /// <summary>Places the children along the line; <see cref="Align.Stretch"/> spreads them to both ends.</summary>
        public T Justified(Align justify) => line.Do(l => l.Justify = justify);

        public T Centered() => line.Aligned(Align.Center).Justified(Align.Center);
    }
}
