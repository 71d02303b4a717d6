using Vantorel.Engine;

namespace Vantorel.Variables;

/// <summary>A variable that owns a list; no list operation emits on <see cref="Variable.Changed"/> or publishes.</summary>
/// <typeparam name="T">The element type.</typeparam>
public class ListSO<T> : Variable
{
    /// <summary>The elements, as authored; an asset whose list was never authored holds none.</summary>
    public List<T>? list;

    /// <summary>The list object itself; callers add and remove through it.</summary>
    public List<T>? List => list;

    /// <summary>The list of <paramref name="listSO"/>; a missing or destroyed asset yields none.</summary>
    public static implicit operator List<T>?(ListSO<T>? listSO) => EngineObject.IsAlive(listSO) ? listSO!.list : null;
}
