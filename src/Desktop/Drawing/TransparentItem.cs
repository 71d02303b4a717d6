namespace Vantorel.Desktop.Drawing;

/// <summary>One blended thing of the frame, for the back-to-front sort: its distance from the view, its sorting order, its drawer and its place there.</summary>
public readonly record struct TransparentItem(float Depth, int Order, TransparentKind Kind, int Index)
{
    /// <summary>Far things first; at one depth, lower sorting orders first.</summary>
    public static int FarToNear(TransparentItem a, TransparentItem b)
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    }
}
