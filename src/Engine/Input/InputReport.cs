namespace Vantorel.Engine.Input;

/// <summary>One report made to the input, as a replay keeps it: the call, its two numbers and its key or button.</summary>
/// <param name="Kind">The call.</param>
/// <param name="X">The position's or the move's x, or the stick's x.</param>
/// <param name="Y">The position's or the move's y, or the stick's y.</param>
/// <param name="Code">The key or gamepad button, as its number.</param>
public readonly record struct InputReport(InputReportKind Kind, float X = 0f, float Y = 0f, int Code = 0)
{
    /// <summary>Makes the same call on <paramref name="input"/>.</summary>
    public void ApplyTo(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        switch (Kind)
        {
            case InputReportKind.Press:
                input.Press();
                break;
            case InputReportKind.Release:
                input.Release();
                break;
            case InputReportKind.MoveTo:
                input.MoveTo(X, Y);
                break;
            case InputReportKind.MoveBy:
                input.MoveBy(X, Y);
                break;
            case InputReportKind.KeyDown:
                input.KeyDown((Key)Code);
                break;
            case InputReportKind.KeyUp:
                input.KeyUp((Key)Code);
                break;
            case InputReportKind.PadDown:
                input.PadDown((PadButton)Code);
                break;
            case InputReportKind.PadUp:
                input.PadUp((PadButton)Code);
                break;
            case InputReportKind.Stick:
                input.MoveStick(X, Y);
                break;
        }
    }
}
