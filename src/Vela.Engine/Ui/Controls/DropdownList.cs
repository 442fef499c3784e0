/*
 * Builds the two scene objects of an open dropdown, both under the canvas: an invisible full-size
 * image that closes the dropdown when clicked, and a scroll area with one row for each option.
 * UiDropdown.Open makes the blocker before the list and keeps both objects so that Close can
 * dismiss them. A chosen row writes its index to the owner and then closes it.
 */
namespace Vela.Engine.Ui;

/// <summary>Builds what an open dropdown shows, on top of everything else in its canvas.</summary>
internal static class DropdownList
{
    public static SceneObject CreateBlocker(UiDropdown owner, Canvas canvas)
    {
        UiImage blocker = Widgets.Image(canvas.UiRect, "Blocker");
        blocker.Color = Color.Clear;
        blocker.UiRect.Stretch();
        blocker.SceneObject.AddComponent<Blocker>().Owner = owner;
        return blocker.SceneObject;
    }

    public static SceneObject Create(UiDropdown owner, Canvas canvas)
    {
        Vector2 CornerInCanvas(Vector2 corner) =>
            canvas.UiRect.InverseTransformPoint(owner.UiRect.TransformPoint(new Vector3(corner, 0))).XY();
        Vector2 min = CornerInCanvas(owner.UiRect.Rect.Min);
        Vector2 row = CornerInCanvas(owner.UiRect.Rect.Max) - min;
        // Needs at least one option, since Math.Clamp throws when its upper bound is below its
        // lower; Open returns early on an empty list. With rows 30 high, 10 options and a limit of
        // 6, the list is 180 high over content of 300, so 120 scrolls.
        float height = row.Y * Math.Clamp(owner.MostVisibleRows, 1, owner.Options.Count);
        // The list hangs from the owner's bottom edge if it fits there, and otherwise stands on
        // its top edge. With a height of 180 and a canvas bottom of -300, an owner bottom of -100
        // fits (-280), but -200 does not (-380).
        bool fitsBelow = min.Y - height >= canvas.UiRect.Rect.Y;

        ScrollArea list = Widgets.ScrollArea(canvas.UiRect, "Dropdown List");
        list.IsElastic = false;
        list.UiRect.Size = new Vector2(row.X, height);
        list.UiRect.LocalPosition =
            new Vector3(min.X + (row.X / 2), fitsBelow ? min.Y - (height / 2) : min.Y + row.Y + (height / 2), 0);
        // Sized for the full option count before rows exist, because selecting the current row
        // scrolls to it and ScrollArea clamps that movement by the content's size.
        list.Content!.Place(Placement.TopLeft, 0, 0, row.X, row.Y * owner.Options.Count);
        for (int index = 0; index < owner.Options.Count; index++)
        {
            AddRow(owner, list, index, row);
        }

        return list.SceneObject;
    }

    private static void AddRow(UiDropdown owner, ScrollArea list, int index, Vector2 size)
    {
        UiImage face = Widgets.Image(list.Content!, "Option");
        face.Color = (owner.Face.OrNull() ?? owner.GetComponent<UiGraphic>())?.Color ?? Widgets.FaceColor;
        face.UiRect.Place(Placement.TopLeft, 0, -size.Y * index, size.X, size.Y);
        UiText label = Widgets.Caption(face.UiRect, owner.Options[index], Placement.Left);
        if (owner.Caption.OrNull() is { } caption)
        {
            (label.Font, label.FontSize, label.Color) = (caption.Font, caption.FontSize, caption.Color);
        }

        Row row = face.SceneObject.AddComponent<Row>();
        (row.Owner, row.List, row.Index) = (owner, list, index);
        if (index == owner.Value)
        {
            // Must follow the assignments above, as OnSelect uses List.
            row.Select();
        }
    }

    private sealed class Blocker : UiBehaviour, IOnPointerClick
    {
        public UiDropdown Owner { get; set; } = null!;

        public void OnPointerClick(PointerEvent eventData) => Owner.Close();
    }

    private sealed class Row : UiControl, IOnCancel
    {
        public UiDropdown Owner { get; set; } = null!;

        public ScrollArea List { get; set; } = null!;

        public int Index { get; set; }

        public void OnCancel(UiEvent eventData) => Owner.Close();

        public override void OnSelect(UiEvent eventData)
        {
            base.OnSelect(eventData);
            List.Reveal(UiRect);
        }

        protected override void OnActivated()
        {
            // Set before closing, so ValueChanged handlers run while the dropdown still counts as
            // open.
            Owner.Value = Index;
            Owner.Close();
        }

        /// <summary>
        /// Keeps arrow keys among this list's rows; the base rule would let them reach other
        /// controls on the canvas.
        /// </summary>
        private protected override bool LeadsTo(UiControl other) => other is Row row && row.List == List;
    }
}
