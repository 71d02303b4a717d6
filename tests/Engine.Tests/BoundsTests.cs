/*
 * Checks that a box comes out the same whether built from centre and size or from two corners, and
 * that untidy input is put in order on each axis.
 */
using System.Numerics;

namespace Vantorel.Engine.Tests;

public sealed class BoundsTests
{
    [Fact]
    public void CentreAndSize_AndCorners_DescribeTheSameBox()
    {
        var fromCentre = Bounds.FromCenterAndSize(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        var fromCorners = Bounds.FromMinAndMax(new Vector3(0f, 0f, 0f), new Vector3(2f, 4f, 6f));

        Assert.Equal(fromCorners, fromCentre);
        // Extents are half the size: (2, 4, 6) gives (1, 2, 3).
        Assert.Equal(new Vector3(1f, 2f, 3f), fromCorners.Extents);
    }

    [Theory]
    [InlineData(-2f, 4f, 6f)]
    [InlineData(2f, -4f, -6f)]
    public void NegativeSize_CountsAsItsLength(float x, float y, float z)
    {
        var box = Bounds.FromCenterAndSize(Vector3.Zero, new Vector3(x, y, z));

        Assert.Equal(new Vector3(2f, 4f, 6f), box.Size);
        // This point is the box's lowest corner, so the border counts as inside.
        Assert.True(box.Contains(new Vector3(-1f, -2f, -3f)));
    }

    [Fact]
    public void CornersGivenTheWrongWayRound_AreSwapped()
    {
        // Only x and z are the wrong way round here, so the swap has to be made axis by axis;
        // exchanging the two vectors whole would spoil y.
        var box = Bounds.FromMinAndMax(new Vector3(1f, -1f, 1f), new Vector3(-1f, 1f, -1f));

        Assert.Equal(new Vector3(-1f), box.Min);
        Assert.Equal(new Vector3(1f), box.Max);
    }
}
