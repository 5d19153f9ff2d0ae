namespace Marksman.Engine;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>A left or right part of the box.</summary>
    Horizontal,
    /// <summary>A bottom or top part of the box.</summary>
    Vertical,
    /// <summary>A pie slice of a full turn around the centre, for rectangles, circles and rings; icons show whole.</summary>
    Radial360,
}
