/*
 * Checks a reference that reads and writes either its own constant or a shared variable, chosen by
 * useValue. SetVariable stores the variable and switches to it, and SetUseValue switches back
 * without dropping it, so both sides keep their contents while the other is in use.
 */
using R3;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Tests.Variables;

public sealed class VariableReferenceTests : EngineTest
{
    [Fact]
    public void AFreshReference_UsesItsDefaultConstant()
    {
        var reference = new FloatVariableRef();

        Assert.True(reference.useValue);
        Assert.Equal(0f, reference.Value);
    }

    [Fact]
    public void WritingAConstant_NotifiesNothing_WritingAFollowedVariable_AssignsIt()
    {
        var speed = new FloatVariable { Name = "speed" };
        var emissions = 0;
        speed.Changed.Subscribe(_ => emissions++);
        var reference = new FloatVariableRef();

        // With the constant in use, the write stays inside the reference, so the variable neither
        // changes nor emits.
        reference.Value = 3f;
        Assert.Equal(0, emissions);
        Assert.Equal(0f, speed.Value);

        reference.SetVariable(speed);
        reference.Value = 7f;

        Assert.False(reference.useValue);
        Assert.Equal(7f, speed.Value);
        Assert.Equal(1, emissions);
        // The 7 went to the variable alone. The constant keeps its 3 and would be read again after
        // a switch back.
        Assert.Equal(3f, reference.value);
    }

    [Fact]
    public void SwitchingBackToTheConstant_IgnoresTheStoredVariable()
    {
        var speed = new FloatVariable { value = 9f };
        var reference = new FloatVariableRef { value = 2f };
        reference.SetVariable(speed);
        Assert.Equal(9f, reference.Value);

        reference.SetUseValue(true);

        Assert.Equal(2f, reference.Value);
        Assert.Same(speed, reference.variable);
    }

    [Fact]
    public void FollowingNoVariable_LogsAnError_AndNeitherFallsBackNorThrows()
    {
        // This reference follows a variable that was never set. The read gives 0 and not the
        // constant 4, and the write is dropped, leaving the constant at 4.
        var reference = new FloatVariableRef { value = 4f, useValue = false };
        using var log = Log.Capture();

        var read = reference.Value;
        reference.Value = 6f;

        Assert.Equal(0f, read);
        Assert.Equal(4f, reference.value);
        // One error comes from the read and one from the write, so neither failure passes
        // unnoticed.
        Assert.Equal(2, log.Of(LogLevel.Error).Count(e => e.Message.Contains("FloatVariable reference", StringComparison.Ordinal)));
    }
}
