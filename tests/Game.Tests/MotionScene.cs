using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Utility;

namespace Vantorel.Tests;

/// <summary>A fresh engine with motion components set up as an editor would, before they enter the scene.</summary>
public abstract class MotionScene : EngineTest
{
    /// <summary>Frames of the default half-second run at 60 frames a second.</summary>
    protected const int Run = 30;

    /// <summary>A live object named <paramref name="name"/> with a <typeparamref name="T"/> whose fields <paramref name="setUp"/> sets before creation.</summary>
    protected T Motion<T>(Action<T>? setUp = null, string name = "prop", Transform? parent = null) where T : TweenDriver, new()
    {
        var obj = new SceneObject(name);
        var driver = obj.AddComponent<T>();
        setUp?.Invoke(driver);
        Engine.Scene.Add(obj, parent);
        return driver;
    }

    /// <summary>Asserts that <paramref name="transform"/> is turned to the local Euler angles <paramref name="degrees"/>.</summary>
    protected static void AssertTurnedTo(Vector3 degrees, Transform transform)
    {
        var dot = MathF.Abs(Quaternion.Dot(MathUtil.Euler(degrees), transform.LocalRotation));
        Assert.True(dot > 0.99999f, $"expected {degrees}, was {transform.LocalEulerAngles}");
    }

    /// <summary>Counts what a driver reports, through both its events and its streams.</summary>
    protected sealed class Reports
    {
        public Reports(TweenDriver driver)
        {
            driver.onStart?.AddListener(() => OnStart++);
            driver.onComplete?.AddListener(() => OnComplete++);
            driver.Started.Subscribe(_ => Started++);
            driver.Completed.Subscribe(_ => Completed++);
        }

        public int OnStart { get; private set; }

        public int OnComplete { get; private set; }

        public int Started { get; private set; }

        public int Completed { get; private set; }
    }
}
