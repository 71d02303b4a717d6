using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Animation;

/// <summary>The enabled animators and pose drivers of one engine, advanced once a frame in the late phase.</summary>
internal sealed class AnimationWorld
{
    private readonly List<Animator> animators = [];
    private readonly List<PoseDriver> drivers = [];

    public static AnimationWorld Of(Engine engine) => engine.Animation;

    public void Set(Animator animator, bool present) => Set(animators, animator, present);

    public void Set(PoseDriver driver, bool present) => Set(drivers, driver, present);

    /// <summary>Advances every animator's state time, then poses every character from its animator's parameters.</summary>
    public void LateUpdate(float deltaTime)
    {
        foreach (var animator in animators)
        {
            animator.Advance(deltaTime);
        }

        foreach (var driver in drivers)
        {
            driver.Drive(deltaTime);
        }
    }

    private static void Set<T>(List<T> list, T item, bool present)
    {
        list.Remove(item);
        if (present)
        {
            list.Add(item);
        }
    }
}
