/*
 * Checks the list, random, maths and scene-object helpers on small fixed inputs. Helpers that warn
 * on misuse are called with the log already captured, so both the fallback value and the warning
 * can be checked. Random helpers are drawn many times and judged by range, while the weighted
 * choice is also tested with a fixed roll through PickWeighted. The tests share only a
 * three-element list, which they leave unchanged, so they can run in any order.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class ExtTests : EngineTest
{
    private static readonly List<string> three = ["a", "b", "c"];

    /// <summary>
    /// Anything past the end goes to 0 and not to a remainder: 7 gives 0, where 8 modulo 3 would
    /// give 2. A negative position is only raised by one, so -4 gives -3, which is no valid index.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(-4, -3)]
    public void GetNextIndex_WrapsPastTheEndWithNoLowerCheck(int current, int expected)
        => Assert.Equal(expected, three.GetNextIndex(current));

    /// <summary>
    /// The mirror case: a result below zero becomes the last index, so 0 and -4 both give 2, but 9
    /// gives 8, outside the list.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    [InlineData(-4, 2)]
    [InlineData(9, 8)]
    public void GetPreviousIndex_WrapsBelowZeroWithNoUpperCheck(int current, int expected)
        => Assert.Equal(expected, three.GetPreviousIndex(current));

    [Fact]
    public void GetNextIndex_OfOneElement_IsZero() => Assert.Equal(0, new[] { "only" }.GetNextIndex(5));

    /// <summary>
    /// The flag picks the helper to call: true for next, false for previous. Null and empty lists
    /// share one message.
    /// </summary>
    public static TheoryData<List<string>?, bool, string> EmptyLists => new()
    {
        { null, true, "Can't get next index: list is null or count is 0" },
        { [], true, "Can't get next index: list is null or count is 0" },
        { null, false, "Can't get previous index: list is null or count is 0" },
        { [], false, "Can't get previous index: list is null or count is 0" },
    };

    [Theory]
    [MemberData(nameof(EmptyLists))]
    public void Stepping_AnEmptyList_WarnsAndGivesMinusOne(List<string>? list, bool next, string warning)
    {
        using var log = Log.Capture();

        // Both are extension methods, so calling them on a null list reaches their own check
        // instead of throwing.
        var index = next ? list.GetNextIndex(0) : list.GetPreviousIndex(0);

        Assert.Equal(-1, index);
        Assert.Equal(warning, Assert.Single(log.Of(LogLevel.Warning)).Message);
    }

    /// <summary>
    /// An item that is not in the list leads to the first element, just as stepping from position
    /// -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData("a", "b", 1)]
    [InlineData("c", "a", 0)]
    [InlineData("absent", "a", 0)]
    public void GetNextItem_StepsFromTheItemsPosition(string current, string expected, int expectedIndex)
    {
        Assert.Equal(expected, three.GetNextItem(current, out var index));
        Assert.Equal(expectedIndex, index);
    }

    /// <summary>
    /// The first row has neither list nor item and expects the message about the item, so the item
    /// is checked before the list.
    /// </summary>
    public static TheoryData<List<string>?, string?, string> BadNextItems => new()
    {
        { null, null, "Can't get next item: current item is null" },
        { three, null, "Can't get next item: current item is null" },
        { [], "a", "Can't get next item: list is null or count is 0" },
        { null, "a", "Can't get next item: list is null or count is 0" },
    };

    [Theory]
    [MemberData(nameof(BadNextItems))]
    public void GetNextItem_Misuse_WarnsAndGivesNone(List<string>? list, string? current, string warning)
    {
        using var log = Log.Capture();

        Assert.Null(list.GetNextItem(current, out var index));
        Assert.Equal(-1, index);
        Assert.Equal(warning, Assert.Single(log.Of(LogLevel.Warning)).Message);
    }

    /// <summary>
    /// The index is 0 when there is no item, unlike the -1 of GetNextItem, so a caller must test
    /// the item and not the index. All three calls log the same text, including GetRandomIndex.
    /// </summary>
    [Fact]
    public void RandomPicks_OfAnEmptyList_WarnAndFallBack()
    {
        var empty = new List<string>();
        using var log = Log.Capture();

        Assert.Null(empty.GetRandomItem(out var index));
        Assert.Equal(0, index);
        Assert.Equal(-1, empty.GetRandomIndex());
        Assert.Null(Array.Empty<string>().GetRandomItem());
        Assert.Equal(3, log.Of(LogLevel.Warning).Count(e => e.Message == "can't get random item: list is null or count == 0"));
    }

    /// <summary>
    /// The elements differ from one another, so comparing three[index] with the item proves that
    /// the two belong together.
    /// </summary>
    [Fact]
    public void RandomPicks_StayInsideTheList()
    {
        for (var i = 0; i < 50; i++)
        {
            var item = three.GetRandomItem(out var index);
            Assert.Equal(three[index], item);
            Assert.InRange(three.GetRandomIndex(), 0, 2);
            Assert.Contains(three.ToArray().GetRandomItem(), three);
        }
    }

    /// <summary>
    /// The running totals of 1, 0, 3 are 1, 1, 4, and the pick is the first total above r. Roll 0
    /// gives index 0, rolls 1 to 3 give index 2, and index 1 can never be first. A roll equal to
    /// the total, 4, gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, -1)]
    public void WeightedPick_SkipsZeroWeights(int r, int expected)
    {
        Assert.Equal(expected, Ext.PickWeighted(new List<int> { 1, 0, 3 }, r));
        Assert.Equal(expected, Ext.PickWeighted(new List<float> { 1f, 0f, 3f }, (float)r));
    }

    /// <summary>
    /// Also expects indexes 0 and 2 to both turn up, which 400 draws make all but certain.
    /// </summary>
    [Fact]
    public void RollDice_NeverPicksAZeroWeight()
    {
        var picks = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            picks.Add(new List<int> { 1, 0, 3 }.RollDice());
            picks.Add(new List<float> { 1f, 0f, 3.9f }.RollDice());
        }

        Assert.Equal([0, 2], picks.Order());
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void RollDice_WithNothingToDraw_GivesMinusOne(int[] weights) => Assert.Equal(-1, weights.RollDice());

    /// <summary>
    /// The result is the position that was replaced, or -1 with the list left as it was. A null
    /// list throws here, where the stepping helpers only warn.
    /// </summary>
    [Fact]
    public void Replace_ChangesTheFirstMatchOnly()
    {
        var list = new List<int> { 4, 5, 4 };

        Assert.Equal(0, list.Replace(4, 9));
        Assert.Equal(-1, list.Replace(7, 1));
        Assert.Equal([9, 5, 4], list);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ((List<int>)null!).Replace(1, 2)).ParamName);
    }

    /// <summary>
    /// The action receives 0, 1 and 2 for a count of 3; a null action is accepted and does nothing.
    /// </summary>
    [Fact]
    public void TimesDo_CountsFromZeroAndSkipsNone()
    {
        var seen = new List<int>();

        3.TimesDo(seen.Add);
        2.TimesDo(null);

        Assert.Equal([0, 1, 2], seen);
    }

    /// <summary>
    /// The middle case by the quadratic formula: x = 0.5 * 1 + 0.25 * 2 = 1 and y = 0.5 * 2 = 1.
    /// Below 0 and above 1 the curve gives its first and last point.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(2f, 2f, 0f)]
    public void GetBezierPoint_ClampsT(float t, float x, float y)
        => Assert.Equal(new Vector3(x, y, 0f), Ext.GetBezierPoint(Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f), t));

    /// <summary>
    /// GetPercent(50, 30) is 50 * 30 / 100 = 15, while GetPercent2(5, 2) is 5 / 2 * 100 = 250.
    /// </summary>
    [Fact]
    public void GetPercent_TakesAndGivesPercentages()
    {
        Assert.Equal(15f, Ext.GetPercent(50f, 30f));
        Assert.Equal(250f, Ext.GetPercent2(5f, 2f));
        Assert.Equal(0.5f, Ext.GetPercent(5, 10));
    }

    [Fact]
    public void ObjectHelpers_ReadTagsChildrenAndDistances()
    {
        var parent = Engine.Scene.Create("parent");
        var left = Engine.Scene.Create("left", parent.Transform);
        var right = Engine.Scene.Create("right", parent.Transform);
        left.Tag = "Player";
        // Left stays at the origin, so the distance is the 3-4-5 triangle's long side.
        right.Transform.Position = new Vector3(3f, 4f, 0f);

        Assert.True(left.CompareWithTags("Obstacle", "Player"));
        Assert.False(right.Transform.CompareWithTags("Player"));
        Assert.False(left.CompareWithTags(null));
        Assert.Equal([left, right], parent.GetAllChilds());
        Assert.Equal(5f, left.GetDistanceTo(right));
        Assert.Equal(5f, right.Transform.GetDistanceTo(Vector3.Zero));
    }

    /// <summary>
    /// An argument of 1 allows Left and Middle, so it acts as a highest index and not as a count.
    /// Drawing only Left would pass as well.
    /// </summary>
    [Fact]
    public void GetRandomEnum_KeepsToTheFirstValues()
    {
        for (var i = 0; i < 20; i++)
        {
            Assert.InRange(Ext.GetRandomEnum<Side>(1), Side.Left, Side.Middle);
            Assert.True(Enum.IsDefined(Ext.GetRandomEnum<Side>()));
        }
    }

    [Fact]
    public void IsNullOrEmpty_HoldsForNoListAndAnEmptyOne()
    {
        Assert.True(((List<SceneObject>?)null).IsNullOrEmpty());
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.False(three.IsNullOrEmpty());
    }

    [Fact]
    public void CreateTestCube_IsALiveColouredCubeWithoutACollider()
    {
        var cube = Ext.CreateTestCube(Color.Red, new Vector3(2, 3, 4));

        var renderer = cube.GetComponent<Vantorel.Engine.Rendering.MeshRenderer>();
        Assert.NotNull(renderer);
        Assert.Equal(Vantorel.Engine.Rendering.PrimitiveShape.Cube, renderer!.Primitive);
        Assert.Equal(Color.Red, renderer.Material.Color);
        Assert.Equal(new Vector3(2, 3, 4), cube.Transform.LocalScale);
        // The renderer is the only component, which is what rules out a collider.
        Assert.Single(cube.Components);
        Assert.NotNull(cube.Scene);
    }

    /// <summary>
    /// The range check above compares these by value, so the order of declaration matters.
    /// </summary>
    private enum Side
    {
        Left,
        Middle,
        Right,
    }
}
