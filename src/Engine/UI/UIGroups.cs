namespace Vantorel.Engine.UI;

/// <summary>What the canvas groups at and above an object make of it.</summary>
internal static class UIGroups
{
    /// <summary>The product of the alphas and the and of the flags of every enabled group from <paramref name="transform"/> up to its canvas.</summary>
    internal static void Of(Transform transform, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var node = transform; node is not null; node = node.Parent)
        {
            Apply(node.SceneObject, ref alpha, ref interactable, ref blocksRaycasts);
            if (node.SceneObject.GetComponent<Canvas>() is not null)
            {
                return;
            }
        }
    }

    /// <summary>Folds the enabled groups on <paramref name="obj"/> into the running values.</summary>
    internal static void Apply(SceneObject obj, ref float alpha, ref bool interactable, ref bool blocksRaycasts)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocksRaycasts &= group.BlocksRaycasts;
            }
        }
    }
}
