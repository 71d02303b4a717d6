namespace Vantorel.Engine;

/// <summary>An object template: a recipe that builds a detached object tree, and the tree it built once to be read.</summary>
/// <remarks>
/// Every copy is built anew by the recipe, so recipes may wire events with closures. The stored tree (<see cref="Root"/>)
/// never enters a scene and none of its hooks run, but its name, placement and component fields can be read.
/// </remarks>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> recipe;
    private SceneObject? root;

    /// <summary>Creates a template named <paramref name="name"/> whose recipe fills a fresh root object.</summary>
    public ObjectTemplate(string name, Action<SceneObject> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Name = name;
        this.recipe = recipe;
    }

    /// <summary>The template's name (the name of every copy's root).</summary>
    public string Name { get; }

    /// <summary>The stored tree, built on first read.</summary>
    public SceneObject Root => root ??= Build();

    /// <summary>Builds a fresh detached tree: runs the recipe, then every component's authoring check.</summary>
    public SceneObject Build()
    {
        var built = new SceneObject(Name) { Template = this };
        recipe(built);
        RunAuthored(built);
        return built;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private static void RunAuthored(SceneObject obj)
    {
        // An authoring step may add a component (a volume adding its box), so walk a copy of the list.
        foreach (var component in obj.Components.ToArray())
        {
            try
            {
                component.OnAuthored();
            }
            catch (Exception e)
            {
                Logging.Log.Error($"{component.GetType().Name}.OnAuthored on {obj.Name} failed: {e}", component);
            }
        }

        foreach (var child in obj.Transform.Children.ToArray())
        {
            RunAuthored(child.SceneObject);
        }
    }
}
