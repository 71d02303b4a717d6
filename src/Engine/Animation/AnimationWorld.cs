namespace Vantorel.Engine.Animation;

/// <summary>The enabled animators and pose drivers of one engine, advanced once a frame in the late update.</summary>
/// <remarks>Components join when enabled in an active object and leave when disabled or destroyed. Main thread only.</remarks>
public sealed class AnimationWorld
{
    private readonly List<Animator> animators = [];
    private readonly List<PoseDriver> drivers = [];

    internal AnimationWorld()
    {
    }

    /// <summary>The enabled animators, in the order they were enabled.</summary>
    public IReadOnlyList<Animator> Animators => animators;

    internal void Set(Animator animator, bool present) => Set(animators, animator, present);

    internal void Set(PoseDriver driver, bool present) => Set(drivers, driver, present);

    /// <summary>Advances every animator's state time, then poses every character from its animator's parameters.</summary>
    internal void Advance(float deltaTime)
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
