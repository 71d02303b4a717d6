using R3;
using Vantorel.Engine;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>Holds the engine to the authored frame rate.</summary>
public class GameManagerSO : ManagerSO
{
    /// <summary>The authored time scale; this manager never applies it.</summary>
    public float timeScale = 1f;

    /// <summary>The frame rate the engine is held to.</summary>
    public int targetFPS = 60;

    /// <summary>Sets the engine's target frame rate and puts it back on every frame in which something else changed it.</summary>
    /// <remarks>The watch is never disposed; it lives as long as the running engine.</remarks>
    public override void Init()
    {
        var engine = Engine.Current;
        engine.TargetFrameRate = targetFPS;
        Observable.EveryUpdate()
            .Where((manager: this, engine), static (_, s) => s.engine.TargetFrameRate != s.manager.targetFPS)
            .Subscribe((manager: this, engine), static (_, s) => s.engine.TargetFrameRate = s.manager.targetFPS);
    }
}
