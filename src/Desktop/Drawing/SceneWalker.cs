using Vantorel.Engine;

namespace Vantorel.Desktop.Drawing;

/// <summary>Visits every enabled component of every active object once per frame, roots in order, depth first.</summary>
public static class SceneWalker
{
    /// <summary>Hands each enabled component of an active object to <paramref name="visit"/>.</summary>
    public static void Walk<TState>(Scene scene, TState state, Action<TState, Component> visit)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(visit);
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], state, visit);
        }
    }

    private static void Visit<TState>(SceneObject obj, TState state, Action<TState, Component> visit)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Enabled && !component.IsDestroyed)
            {
                visit(state, component);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, state, visit);
        }
    }
}
