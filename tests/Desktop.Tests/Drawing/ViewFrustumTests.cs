using System.Numerics;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine;

namespace Vantorel.Desktop.Tests.Drawing;

public sealed class ViewFrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind the camera
    [InlineData(40f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(-40f, 0f, 10f, 1f, false)] // far off to the left
    [InlineData(0f, 0f, 1200f, 1f, false)] // past the far clip
    [InlineData(0f, 0f, 0.05f, 1f, true)] // around the eye: part of it is in front
    [InlineData(3.75f, 0f, 10f, 1.5f, true)] // straddling the right edge of the view (3.25 off centre at this depth)
    [InlineData(0f, 6.2f, 10f, 1.5f, true)] // straddling the top edge (5.77 up at this depth)
    [InlineData(4.5f, 0f, 10f, 1f, false)] // just past the right edge
    [InlineData(0f, 0f, -10f, 30f, true)] // behind, but big enough to reach into the view
    public void OnlyBoxesWhollyOutsideTheView_AreLeftOut(float x, float y, float z, float size, bool seen)
    {
        var view = new ViewCamera();
        view.Place(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 1000f);
        var frustum = ViewFrustum.From(view, 540f / 960f);

        Assert.Equal(seen, frustum.Intersects(Bounds.FromCenterAndSize(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void ATurnedCamera_SeesWhereItLooks()
    {
        var view = new ViewCamera();
        view.Place(new Vector3(0f, 4f, 0f), MathUtil.Euler(0f, 90f, 0f), 60f);
        var frustum = ViewFrustum.From(view, 540f / 960f);

        Assert.True(frustum.Intersects(Bounds.FromCenterAndSize(new Vector3(20f, 4f, 0f), Vector3.One)));
        Assert.False(frustum.Intersects(Bounds.FromCenterAndSize(new Vector3(0f, 4f, 20f), Vector3.One)));
    }
}
