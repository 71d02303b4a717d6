using Vantorel.Desktop.Drawing;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Tests.Drawing;

public sealed class MeshDetailTests
{
    // A 60 degree view on a window 960 pixels tall: about 831 pixels for one unit at one unit's distance.
    private static readonly float pixelsPerUnit = MeshDetail.PixelsPerUnit(60f, 960);

    [Theory]
    [InlineData(0.4f, 400f, 0)] // a prop at the far end: under a pixel in radius
    [InlineData(1f, 400f, 1)] // a larger thing as far off shows larger
    [InlineData(0.4f, 120f, 1)]
    [InlineData(0.4f, 60f, 2)]
    [InlineData(0.4f, 30f, 3)]
    [InlineData(0.4f, 10f, 4)] // near: the fine mesh
    [InlineData(0.4f, 0.2f, 4)] // the eye inside it
    public void Level_FollowsTheSizeOnScreen(float radius, float distance, int level)
        => Assert.Equal(level, MeshDetail.Level(radius, distance, pixelsPerUnit));

    [Fact]
    public void Level_WithNoWindowToMeasureBy_IsTheFineMesh()
        => Assert.Equal(MeshDetail.CoarseLevels, MeshDetail.Level(0.4f, 400f, MeshDetail.PixelsPerUnit(60f, 0)));

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Capsule)]
    public void ForLevel_RoundShapes_GetFewerVerticesTheFartherTheyAre(PrimitiveShape shape)
    {
        var fine = Mesh.GetPrimitive(shape);
        var previous = 0;
        for (var level = 0; level < MeshDetail.CoarseLevels; level++)
        {
            var twin = MeshDetail.ForLevel(fine, level);
            Assert.InRange(twin.VertexCount, previous + 1, fine.VertexCount - 1);
            Assert.Equal(fine.Bounds.Size.Y, twin.Bounds.Size.Y, 4f); // as tall as the fine mesh
            previous = twin.VertexCount;
        }

        Assert.Same(fine, MeshDetail.ForLevel(fine, MeshDetail.CoarseLevels));
    }

    [Fact]
    public void ForLevel_OtherMeshes_AreDrawnAsTheyAre()
    {
        var cube = Mesh.GetPrimitive(PrimitiveShape.Cube);
        Assert.Same(cube, MeshDetail.ForLevel(cube, 0));
        Assert.False(MeshDetail.HasTwins(cube));
    }
}
