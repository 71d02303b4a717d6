using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

/// <summary>The level designer's loop: watches the running level's file (its source when the designer's folder has it, else the copy in the content folder) and, when it changes, reloads the level from it and restarts the run, or shows what is wrong and keeps the old level.</summary>
/// <remarks>
/// The file is looked at every <see cref="checkFrames"/> frames by its last write time, so a watch costs nothing between
/// looks and needs no file-system events. A broken file is reported in the log and in a red panel at the top of the screen
/// until a good version is saved.
/// </remarks>
internal sealed class LevelWatcher : Component
{
    /// <summary>The registry of the running game.</summary>
    public GameAssets? assets;

    /// <summary>The folder of the level files.</summary>
    public string levelsFolder = "";

    /// <summary>The folder looked in first for the running level's file (the source a designer edits), or none.</summary>
    public string? sourceFolder;

    /// <summary>The settings whose defaults a reloaded level uses.</summary>
    public GameSettings settings = new();

    /// <summary>Frames between two looks at the file.</summary>
    public int checkFrames = 30;

    private string watched = "";
    private DateTime lastWrite;
    private int frames;
    private TextLabel? errorText;
    private UIImage? errorPanel;

    /// <summary>The problem that kept the last change out, or empty when the running level is its file's latest.</summary>
    public string Error { get; private set; } = "";

    /// <inheritdoc />
    protected override void OnStart()
    {
        BuildPanel();
        Observable.EveryUpdate().Subscribe(this, static (_, watcher) => watcher.Step()).AddTo(this);
    }

    private void Step()
    {
        if (assets is null || ++frames < checkFrames)
        {
            return;
        }

        frames = 0;
        var level = assets.levelInstance.Value?.GetComponent<LevelRoot>()?.level;
        if (level is null)
        {
            return;
        }

        var path = sourceFolder is not null && File.Exists(Path.Combine(sourceFolder, level.File))
            ? Path.Combine(sourceFolder, level.File)
            : Path.Combine(levelsFolder, level.File);
        var write = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;
        if (path != watched)
        {
            watched = path;
            lastWrite = write;
            return;
        }

        if (write == lastWrite)
        {
            return;
        }

        lastWrite = write;
        Reload(path, level.File);
    }

    private void Reload(string path, string file)
    {
        var load = ContentLoader.LoadLevel(path, settings);
        if (load.Level is null)
        {
            var first = load.Problems.FirstOrDefault(problem => problem.IsError);
            ShowError(first is null ? $"{path}: cannot be loaded" : first.ToString());
            Log.Error($"Watch| {file} was not reloaded; the old level goes on: {Error}");
            return;
        }

        ShowError("");
        var index = (int)assets!.levelIndex.Value;
        var list = assets.listLevels.list!;
        if (index < 0 || index >= list.Count)
        {
            return;
        }

        // The same level may stand at more than one place of the list (the bonus, a repeated cycle): each place gets the new one.
        var old = list[index];
        var fresh = LevelBuilder.Template(load.Level with { File = file }, assets).Root;
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], old))
            {
                list[i] = fresh;
            }
        }

        Log.Info($"Watch| {file} changed; the level is reloaded");
        assets.LoadLevel();
    }

    private void ShowError(string text)
    {
        Error = text;
        if (errorText is not null && errorPanel is not null)
        {
            errorText.Text = text;
            errorPanel.SceneObject.SetActive(text.Length > 0);
        }
    }

    private void BuildPanel()
    {
        var scene = Engine.Scene;
        var canvas = scene.Create("watch", Transform).AddComponent<Canvas>();
        var rect = RectLayout.Create("error", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(1040f, 260f), new Vector2(0f, -200f));
        errorPanel = rect.SceneObject.AddComponent<UIImage>();
        errorPanel.Shape = SpriteShape.RoundedRectangle;
        errorPanel.CornerRadius = 0.1f;
        errorPanel.Color = new Color(0.6f, 0.08f, 0.08f, 0.92f);
        var label = RectLayout.Create("text", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(1000f, 240f), Vector2.Zero);
        errorText = label.SceneObject.AddComponent<TextLabel>();
        errorText.FontSize = 34f;
        errorText.Color = Color.White;
        errorText.RaycastTarget = false;
        ShowError(Error);
    }
}
