/*
 * Checks how a Chunk brings its spline path to begin where another path ends, either that of the
 * sibling before it or the one set in alignWith. AddChunk puts the chunks under one shared track,
 * so the order of its calls is the sibling order that AlignWithPrevious goes by. The paths are
 * straight and 10 long on Z, so a chunk that follows one at the origin must begin at (0, 0, 10).
 * Where nothing may move, PointsOf is taken before the call and compared after it.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ChunkTests : EngineTest
{
    private readonly SceneObject track;

    public ChunkTests() => track = Engine.Scene.Create("track");

    [Fact]
    public void AlignWithPrevious_ContinuesFromThePreviousSiblingsEnd()
    {
        AddChunk("chunk 0", Vector3.Zero);
        var second = AddChunk("chunk 1", new Vector3(40, 0, 5));

        second.AlignWithPrevious();

        VectorAssert.Near(new Vector3(0, 0, 10), second.GetComponent<SplinePath>()!.Evaluate(0).Position);
    }

    [Fact]
    public void AlignWithPrevious_OnTheFirstChild_ChangesNothing()
    {
        var first = AddChunk("chunk 0", new Vector3(3, 0, 3));
        AddChunk("chunk 1", Vector3.Zero);
        var before = PointsOf(first);

        first.AlignWithPrevious();

        VectorAssert.Near(new Vector3(3, 0, 3), first.GetComponent<SplinePath>()!.Evaluate(0).Position);
        Assert.Equal(before, PointsOf(first));
    }

    [Fact]
    public void AlignWithPrevious_AfterASiblingWithoutAPath_ChangesNothing()
    {
        AddChunk("chunk 0", Vector3.Zero);
        // An object without a path now stands directly before the third chunk. The search does not
        // go on to chunk 0, which would have moved the third to (0, 0, 10).
        Engine.Scene.Create("decoration", track.Transform);
        var third = AddChunk("chunk 2", new Vector3(7, 0, 0));
        var before = PointsOf(third);

        third.AlignWithPrevious();

        VectorAssert.Near(new Vector3(7, 0, 0), third.GetComponent<SplinePath>()!.Evaluate(0).Position);
        Assert.Equal(before, PointsOf(third));
    }

    [Fact]
    public void Align_SnapsOntoAlignWith_AndClearsIt()
    {
        var first = AddChunk("chunk 0", Vector3.Zero);
        var other = AddChunk("chunk 1", new Vector3(-5, 0, 0));
        other.alignWith = first.GetComponent<SplinePath>();

        other.Align();

        VectorAssert.Near(new Vector3(0, 0, 10), other.GetComponent<SplinePath>()!.Evaluate(0).Position);
        // The target serves for one alignment; calling Align again without setting it would end in
        // the warning checked by the next test.
        Assert.Null(other.alignWith);
    }

    [Fact]
    public void Align_WithoutAlignWith_WarnsAndChangesNothing()
    {
        var chunk = AddChunk("chunk 0", new Vector3(2, 0, 0));
        var before = PointsOf(chunk);
        using var log = Log.Capture();

        chunk.Align();

        Assert.Single(log.Of(LogLevel.Warning));
        VectorAssert.Near(new Vector3(2, 0, 0), chunk.GetComponent<SplinePath>()!.Evaluate(0).Position);
        Assert.Equal(before, PointsOf(chunk));
    }

    /// <summary>
    /// The points are relative to the object, so the path runs from start to start + (0, 0, 10) in
    /// the world. The path is added before the Chunk that works on it.
    /// </summary>
    private Chunk AddChunk(string name, Vector3 start)
    {
        var obj = Engine.Scene.Create(name, track.Transform);
        obj.Transform.Position = start;
        obj.AddComponent<SplinePath>().SetPoints(Vector3.Zero, new Vector3(0, 0, 10));
        return obj.AddComponent<Chunk>();
    }

    /// <summary>Where every point of the chunk's path stands in the world, and how it is turned.</summary>
    private static (Vector3, Quaternion)[] PointsOf(Chunk chunk)
    {
        var path = chunk.GetComponent<SplinePath>()!;
        // Evaluate takes a place along the path where the whole number i is point i. The pairs
        // compare by value and without tolerance, so even a tiny shift fails the test.
        return [.. Enumerable.Range(0, path.PointCount).Select(i => (path.Evaluate(i).Position, path.Evaluate(i).Rotation))];
    }
}
