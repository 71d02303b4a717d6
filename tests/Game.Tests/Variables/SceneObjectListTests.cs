/*
 * Checks a shared list of scene objects that holds each object once and can place an object by its
 * position among its parent's children. The tests change the list through its methods and then
 * read it back through List or through its conversion to a plain list. Unlike the variables, a
 * change to the list sends no signal, so code that depends on the contents has to read them again.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Tests.Variables;

public sealed class SceneObjectListTests : EngineTest
{
    /// <summary>
    /// Adding a again leaves one entry, and removing an object that was not in the list passes
    /// silently.
    /// </summary>
    [Fact]
    public void AddAndRemove_BehaveAsASet()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var levels = new SceneObjectList { list = [a] };

        levels.Add(a);
        levels.Add(b);
        levels.Remove(new SceneObject("absent"));

        Assert.Equal([a, b], levels.List!);
    }

    [Fact]
    public void ListChanges_NeitherEmitNorPublish()
    {
        // No list is set here, yet Add works, and after Clear the list is empty and not null.
        var levels = new SceneObjectList();
        var signals = 0;
        levels.Changed.Subscribe(_ => signals++);
        MessageBroker.Receive<Variable>().Subscribe(_ => signals++);

        levels.Add(new SceneObject("a"));
        levels.Clear();

        Assert.Equal(0, signals);
        Assert.Empty(levels.List!);
    }

    [Fact]
    public void InsertUsingChildIndex_PutsChildrenInHierarchyOrder()
    {
        var parent = Engine.Scene.Create("track");
        var first = Engine.Scene.Create("first", parent.Transform);
        var second = Engine.Scene.Create("second", parent.Transform);
        var third = Engine.Scene.Create("third", parent.Transform);
        var chunks = new SceneObjectList { list = [first, third] };

        // second is child 1, so it goes in at index 1, between the two entries. third is already
        // in the list and the next call must not add it twice.
        chunks.InsertUsingChildIndex(second);
        chunks.InsertUsingChildIndex(third);

        Assert.Equal([first, second, third], chunks.List!);
    }

    [Fact]
    public void InsertUsingChildIndex_BeyondTheLength_IsRefusedWithAnError()
    {
        var parent = Engine.Scene.Create("track");
        // This sibling exists to push second to child index 1, which lies past the end of the
        // empty list.
        Engine.Scene.Create("first", parent.Transform);
        var second = Engine.Scene.Create("second", parent.Transform);
        var chunks = new SceneObjectList { Name = "chunks", list = [] };
        using var log = Log.Capture();

        chunks.InsertUsingChildIndex(second);

        Assert.Empty(chunks.List!);
        Assert.Single(log.Of(LogLevel.Error));
    }

    [Fact]
    public void MissingList_ReadsAsNone()
    {
        ListSO<int>? absent = null;

        // The conversion runs even on a null reference, so it has to accept null itself. A list
        // asset whose list was never set also converts to null, so callers must handle that
        // result.
        Assert.Null((List<int>?)absent);
        Assert.Null((List<SceneObject?>?)new SceneObjectList());
    }
}
