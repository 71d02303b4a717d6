using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>The first-level selection and the swap of level instances.</summary>
public partial class LevelManagerSO
{
    /// <summary>Runs once, on the first assignment of the level index after start-up: corrects a saved index that names no level, then loads that level.</summary>
    /// <remarks>
    /// A negative saved index falls back like one beyond the list, with the "Missing level" error. With an empty list the
    /// index becomes 0 and nothing loads; a second error says so.
    /// </remarks>
    private void SelectFirstLevel()
    {
        var list = LevelList;
        var count = list?.Count ?? 0;
        var index = (int)levelIndex!.Value;
        if (index < 0 || index > count - 1)
        {
            Log.Error(Format(Tag + "Missing level with index {0}", index), this);
            index = FallbackIndex(list);
        }
        else if (list![index] is null)
        {
            Log.Error(Format(Tag + "Null level with index {0}", index), this);
            index = FallbackIndex(list);
        }

        if (index == -1)
        {
            index = 0;
        }

        // Assigned even when unchanged: other holders of the index hear the settled value.
        levelIndex.Value = index;
        if (index >= count)
        {
            Log.Error(Tag + "There are no levels to load", this);
            return;
        }

        var template = list![index];
        levelTemplate!.Value = template;
        if (debug)
        {
            Log.Info(Tag + "Set level " + template?.Name, template);
        }
    }

    /// <summary>The position of the last set entry (its first occurrence when listed twice), else of the first empty entry, else -1.</summary>
    private static int FallbackIndex(List<SceneObject?>? list)
    {
        if (list is null)
        {
            return -1;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { } last)
            {
                return list.IndexOf(last);
            }
        }

        return list.IndexOf(null);
    }

    /// <summary>Destroys the running instance (at the end of the frame) and makes a fresh copy of the assigned template where the template stands.</summary>
    private void LoadTemplate()
    {
        var template = levelTemplate!.Value!;
        var old = levelInstance!.Value;
        if (EngineObject.IsAlive(old))
        {
            if (debug)
            {
                Log.Info(Tag + "Destroy old level " + old!.Name, old);
            }

            Engine.Current.Scene.Destroy(old);
        }

        var placement = template.Transform;
        Engine.Current.Scene.Instantiate(template, placement.Position, placement.Rotation);
        if (debug)
        {
            Log.Info(Tag + "Loaded " + template.Name, levelInstance.Value);
        }
    }
}
