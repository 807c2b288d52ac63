namespace Engine.UI;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the grid's width.</summary>
    Flexible,
    FixedColumnCount,

    /// <summary>A fixed number of rows; columns grow with the children (horizontal strips of cards).</summary>
    FixedRowCount,
}
