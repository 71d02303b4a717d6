namespace Vantorel.Tests.Entities;

/// <summary>A trigger that fires when a test says so.</summary>
public sealed class TestTrigger : Triggerable
{
    public void Fire() => Triggered.OnNext(1);
}
