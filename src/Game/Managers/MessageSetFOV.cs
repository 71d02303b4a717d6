using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>A set reaction of the camera manager: the messages that move the live view to a fixed field of view, and how fast.</summary>
public class MessageSetFOV
{
    /// <summary>The field of view to move to, in degrees; 0 takes it from <see cref="zoomVariable"/>.</summary>
    public float zoom = 5f;

    /// <summary>Where the field of view comes from when <see cref="zoom"/> is 0.</summary>
    public FloatVariable? zoomVariable;

    /// <summary>The ease of the move.</summary>
    public Ease ease = Ease.InOutSine;

    /// <summary>Seconds the move takes; 0 sets the field of view at once.</summary>
    public float time = 0.3f;

    /// <summary>The message variables that start this move.</summary>
    public List<Variable>? message = [];

    /// <summary>The field of view to move to, in degrees; 0 takes it from <see cref="ZoomVariable"/>.</summary>
    public float Zoom
    {
        get => zoom;
        set => zoom = value;
    }

    /// <summary>Where the field of view comes from when <see cref="Zoom"/> is 0.</summary>
    public FloatVariable? ZoomVariable
    {
        get => zoomVariable;
        set => zoomVariable = value;
    }

    /// <summary>The ease of the move.</summary>
    public Ease Ease
    {
        get => ease;
        set => ease = value;
    }

    /// <summary>Seconds the move takes; 0 sets the field of view at once.</summary>
    public float Time
    {
        get => time;
        set => time = value;
    }

    /// <summary>The message variables that start this move.</summary>
    public List<Variable>? Message
    {
        get => message;
        set => message = value;
    }
}
