/*
 * Measures and places an object's in-flow children in one line, along X or Y. `Measure` and
 * `Arrange` both go through `Fill`, which makes a slot for each such child and settles all widths
 * before any height. `Measure` then adds up the slots' lengths and takes the largest size across,
 * while `Arrange` walks a cursor along them and places each child. The slots live on the stack for
 * one call, so nothing is carried from measuring to arranging.
 */
namespace TideLark.Engine;

/// <summary>
/// Lines children up in a row or a column. Flexible children share the spare length; when there is too little, those
/// sized by their content give way.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    int Along => Vertical ? Layout.Y : Layout.X;
    int Across => Vertical ? Layout.X : Layout.Y;

    public override Vector2 Measure(float width)
    {
        Span<Slot> slots = stackalloc Slot[Object.Children.Count];
        slots = Fill(slots, new(width - Padding.Total.X, float.PositiveInfinity));
        var size = Vector2.Zero;
        size[Along] = LengthOf(slots);
        foreach (var slot in slots)
            size[Across] = Math.Max(size[Across], slot.Size[Across]);
        return size + Padding.Total;
    }

    internal override void Arrange()
    {
        var room = Vector2.Max(Object.Rect.Size - Padding.Total, Vector2.Zero);
        Span<Slot> slots = stackalloc Slot[Object.Children.Count];
        slots = Fill(slots, room);
        // With room 300, a total length of 200 and a lean of 0.5, the first child starts at 50.
        var cursor = (room[Along] - LengthOf(slots)) * Lean[Along];
        foreach (var slot in slots)
        {
            var offset = (room - slot.Size) * Lean;
            offset[Along] = cursor;
            Place(Object.Children[slot.Child], offset, slot.Size);
            cursor += slot.Size[Along] + Gap;
        }
    }

    /// <summary>Sizes the children for the given room: widths first, since the height of a text depends on its width.</summary>
    Span<Slot> Fill(Span<Slot> slots, Vector2 room)
    {
        var count = 0;
        for (var i = 0; i < slots.Length; i++)
            if (Layout.IsInFlow(Object.Children[i]))
                slots[count++] = new Slot { Child = i, Size = Vector2.Zero };
        slots = slots[..count];
        SizeAxis(slots, Layout.X, room.X);
        SizeAxis(slots, Layout.Y, room.Y);
        return slots;
    }

    void SizeAxis(Span<Slot> slots, int axis, float room)
    {
        var bounded = float.IsFinite(room);
        foreach (ref var slot in slots)
        {
            var child = Object.Children[slot.Child];
            var item = child.Get<LayoutItem>();
            // A child without a `LayoutItem` counts as fixed, with no flex and no giving way, so
            // it is neither stretched nor shrunk.
            var rule = item?.Rule(axis) ?? SizeRule.Fixed;
            (slot.Flex, slot.GivesWay) = (item?.Flex ?? 0, item is not null && Layout.FollowsContent(item, axis));
            // Starting from 0 keeps a flexible child out of the length that `Share` subtracts. In
            // unbounded room there is no spare to divide, so it takes its own size instead.
            if (axis == Along && slot.Flex > 0 && bounded)
                slot.Size[axis] = 0;
            else if (axis == Across && bounded && rule == SizeRule.Auto)
                slot.Size[axis] = room;
            else
                slot.Size[axis] = axis == Layout.X ? Layout.WidthOf(child) : Layout.HeightOf(child, slot.Size.X);
            if (axis == Across && slot.GivesWay)
                slot.Size[axis] = Math.Min(slot.Size[axis], room);
        }
        if (axis == Along && bounded)
            Share(slots, room - LengthOf(slots));
    }

    /// <summary>
    /// Spare 200 over flexes 1 and 3 adds 50 and 150. Spare -30 over content lengths 100 and 50
    /// leaves 80 and 40; a shortage beyond their total stops at 0 and the line overflows.
    /// </summary>
    void Share(Span<Slot> slots, float spare)
    {
        var total = 0f;
        foreach (var slot in slots)
            total += Weight(slot);
        if (total <= 0)
            return;
        foreach (ref var slot in slots)
            slot.Size[Along] = Math.Max(0, slot.Size[Along] + spare * Weight(slot) / total);

        float Weight(in Slot slot) =>
            spare >= 0 ? slot.Flex
            : slot.GivesWay ? slot.Size[Along]
            : 0;
    }

    float LengthOf(ReadOnlySpan<Slot> slots)
    {
        var length = Gap * Math.Max(0, slots.Length - 1);
        foreach (var slot in slots)
            length += slot.Size[Along];
        return length;
    }

    /// <summary>A child while it is being sized.</summary>
    struct Slot
    {
        /// <summary>
        /// Index into `Object.Children`, which differs from the slot's own position once a child
        /// out of the flow has been skipped.
        /// </summary>
        public int Child;
        public Vector2 Size;
        public float Flex;
        public bool GivesWay;
    }
}
