using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Managers;

public partial class AudioManagerSO
{
    /// <summary>The transform the sound sources hang under: the first object tagged <see cref="MainCameraTag"/>, active ones first.</summary>
    /// <remarks>
    /// The view itself is placed by the camera brain and is no scene object, and the virtual cameras are switched on and
    /// off by the camera manager, so sources under one of them would fall silent with it. The main camera object is
    /// therefore one that content tags; without one, a root object "Main Camera" with that tag is made, kept across scene
    /// changes.
    /// </remarks>
    private Transform MainCamera(Scene scene)
    {
        var found = FindTagged(scene, MainCameraTag, includeInactive: false) ?? FindTagged(scene, MainCameraTag, includeInactive: true);
        if (found is not null)
        {
            return found.Transform;
        }

        Log.Info(Tag + $"No object is tagged {MainCameraTag}; {Name} makes a Main Camera object for its sounds", this);
        var made = scene.Create("Main Camera");
        made.Tag = MainCameraTag;
        made.SurvivesSceneChange = true;
        return made.Transform;
    }

    private static SceneObject? FindTagged(Scene scene, string tag, bool includeInactive)
    {
        foreach (var root in scene.Roots)
        {
            if (FindTagged(root.Transform, tag, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindTagged(Transform transform, string tag, bool includeInactive)
    {
        var obj = transform.SceneObject;
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
        {
            return null;
        }

        if (obj.CompareTag(tag))
        {
            return obj;
        }

        foreach (var child in transform.Children)
        {
            if (FindTagged(child, tag, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
