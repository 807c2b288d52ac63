using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object in cells of one size, row by row from the top left, with spacing and
/// padding in canvas units; optionally resizes its own rectangle to hold them (scroll view contents).
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 1;

    public int PaddingLeft { get; set; }

    public int PaddingRight { get; set; }

    public int PaddingTop { get; set; }

    public int PaddingBottom { get; set; }

    /// <summary>Sets this rectangle's width to hold every column (its x anchors should be equal).</summary>
    public bool FitWidth { get; set; }

    /// <summary>Sets this rectangle's height to hold every row (its y anchors should be equal).</summary>
    public bool FitHeight { get; set; }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>Lays the children out now; runs by itself after every frame's steps.</summary>
    public void Relayout()
    {
        var rect = SceneObject.GetComponent<UiRect>();
        if (rect is null) return;
        var children = Transform.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf && children[i].SceneObject.GetComponent<UiRect>() is not null) count++;
        }

        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((rect.Size.X - PaddingLeft - PaddingRight + Spacing.X) / MathF.Max(1f, CellSize.X + Spacing.X))),
        };
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        Columns = count == 0 ? 0 : Math.Min(cols, count);
        Rows = rows;
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf) continue;
            var cr = child.GetComponent<UiRect>();
            if (cr is null) continue;
            int col = index % cols;
            int row = index / cols;
            index++;
            cr.AnchorMin = cr.AnchorMax = new Vector2(0, 1);
            cr.SizeDelta = CellSize;
            cr.AnchoredPosition = new Vector2(
                PaddingLeft + col * (CellSize.X + Spacing.X) + cr.Pivot.X * CellSize.X,
                -(PaddingTop + row * (CellSize.Y + Spacing.Y) + (1 - cr.Pivot.Y) * CellSize.Y));
        }

        if (FitWidth || FitHeight)
        {
            var size = rect.SizeDelta;
            if (FitWidth) size.X = PaddingLeft + PaddingRight + Columns * CellSize.X + Math.Max(0, Columns - 1) * Spacing.X;
            if (FitHeight) size.Y = PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            rect.SizeDelta = size;
        }
    }

    protected internal override void Start() => Relayout();

    protected internal override void LateUpdate() => Relayout();
}
