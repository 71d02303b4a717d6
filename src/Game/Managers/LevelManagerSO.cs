using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>Loads levels: picks the first one from the saved level index, and replaces the running instance with a fresh copy of every template it is given.</summary>
/// <remarks>
/// The scene keeps everything else: only the object held by <see cref="levelInstance"/> is destroyed on a load. The
/// level content sets <see cref="levelInstance"/> to its own root when a copy is made, so that the next load finds it.
/// </remarks>
public partial class LevelManagerSO : ManagerSOReceiver
{
    private const string Tag = "LevelManager|    ";

    /// <summary>True logs each step of loading.</summary>
    public bool debug;

    /// <summary>The authored restart key; the manager itself never reads it.</summary>
    public Key restartKey = Key.R;

    /// <summary>The finish screen's button message; content may list it in the receiver table.</summary>
    public Variable? finishButtonPressed;

    /// <summary>The message of a won level; the progression manager reacts to it.</summary>
    public Variable? levelCompleted;

    /// <summary>The message to step one level back; the progression manager reacts to it.</summary>
    public Variable? levelDecreased;

    /// <summary>The position in the level list of the level to play.</summary>
    public FloatVariable? levelIndex;

    /// <summary>The first level of the endless cycle; the progression manager reads it.</summary>
    public FloatVariable? loopFromLevel;

    /// <summary>The level instance in the scene.</summary>
    public SceneObjectVariable? levelInstance;

    /// <summary>The level template to load; assigning one loads it.</summary>
    public SceneObjectVariable? levelTemplate;

    /// <summary>The list of level templates the manager indexes.</summary>
    public SceneObjectListVariable? levels;

    /// <summary>The authored list of level templates, mirrored into <see cref="levels"/>.</summary>
    public SceneObjectList? listLevels;

    /// <summary>Subscribes the receiver table, the first-level selection, loading on every template assigned and load requests from the broker.</summary>
    /// <remarks>Without a level index, instance or template variable nothing can load: an error names what is missing and the manager stays idle.</remarks>
    public override void Init()
    {
        base.Init();
        if (levelIndex is null || levelInstance is null || levelTemplate is null)
        {
            Log.Error(Tag + "levelIndex, levelInstance and levelTemplate must all be set; no level will load", this);
            return;
        }

        levelInstance.Value = null;
        levelIndex.Changed.Take(1).Subscribe(this, static (_, manager) => manager.SelectFirstLevel());
        levelTemplate.Changed
            .Where(levelTemplate, static (_, template) => template.Value is not null)
            .Subscribe(this, static (_, manager) => manager.LoadTemplate());
        MessageBroker.Receive<LoadMesssage>()
            .Subscribe(levelTemplate, static (message, template) => template.Value = message.level);
    }

    /// <summary>Loads the level at the current level index again, or anew after the index moved.</summary>
    /// <remarks>An index outside the list, or an empty entry, loads nothing and logs an error.</remarks>
    public void LoadLevel()
    {
        if (levelIndex is null || levelTemplate is null)
        {
            Log.Error(Tag + "levelIndex and levelTemplate must be set to load a level", this);
            return;
        }

        LoadAt((int)levelIndex.Value);
    }

    /// <summary>Loads the level one before the current level index, from the first wrapping to the last; the index itself stays.</summary>
    /// <remarks>An empty list, or an index that gives a position outside the list, loads nothing and logs an error.</remarks>
    public void LoadPreviousLevel()
    {
        if (levelIndex is null || levelTemplate is null)
        {
            Log.Error(Tag + "levelIndex and levelTemplate must be set to load a level", this);
            return;
        }

        var list = LevelList;
        if (list is null || list.Count == 0)
        {
            Log.Error(Tag + "There are no levels to load", this);
            return;
        }

        LoadAt(list.GetPreviousIndex((int)levelIndex.Value));
    }

    /// <summary>An edit of the manager makes the runtime level list the authored one again.</summary>
    public override void NotifyEdited()
    {
        base.NotifyEdited();
        if (levels is not null && !ReferenceEquals(levels.Value, listLevels))
        {
            levels.Value = listLevels;
        }
    }

    private List<SceneObject?>? LevelList => levels?.Value?.List;

    private static string Format(string text, int index) => string.Format(CultureInfo.InvariantCulture, text, index);

    private void LoadAt(int index)
    {
        var list = LevelList;
        if (list is null || index < 0 || index >= list.Count)
        {
            Log.Error(Format(Tag + "Missing level with index {0}", index), this);
            return;
        }

        if (list[index] is null)
        {
            Log.Error(Format(Tag + "Null level with index {0}", index), this);
            return;
        }

        levelTemplate!.Value = list[index];
    }
}
