using Vantorel.Engine.Tweening;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>A zoom reaction of the camera manager: the messages that narrow the live view, by how much, how fast, and how it widens back.</summary>
public class MessageZoom
{
    /// <summary>How many degrees the field of view narrows; 0 takes the amount from <see cref="zoomVariable"/>.</summary>
    public float zoom = 5f;

    /// <summary>Where the amount comes from when <see cref="zoom"/> is 0.</summary>
    public FloatVariable? zoomVariable;

    /// <summary>The ease of the narrowing.</summary>
    public Ease ease = Ease.InOutSine;

    /// <summary>Seconds the narrowing takes; 0 narrows at once.</summary>
    public float time = 0.3f;

    /// <summary>Seconds the widening back takes; below 0 the view stays narrowed.</summary>
    public float revertTime = 0.2f;

    /// <summary>The message variables that start this zoom.</summary>
    public List<Variable>? message = [];

    /// <summary>How many degrees the field of view narrows; 0 takes the amount from <see cref="ZoomVariable"/>.</summary>
    public float Zoom
    {
        get => zoom;
        set => zoom = value;
    }

    /// <summary>Where the amount comes from when <see cref="Zoom"/> is 0.</summary>
    public FloatVariable? ZoomVariable
    {
        get => zoomVariable;
        set => zoomVariable = value;
    }

    /// <summary>The ease of the narrowing.</summary>
    public Ease Ease
    {
        get => ease;
        set => ease = value;
    }

    /// <summary>Seconds the narrowing takes; 0 narrows at once.</summary>
    public float Time
    {
        get => time;
        set => time = value;
    }

    /// <summary>Seconds the widening back takes; below 0 the view stays narrowed.</summary>
    public float RevertTime
    {
        get => revertTime;
        set => revertTime = value;
    }

    /// <summary>The message variables that start this zoom.</summary>
    public List<Variable>? Message
    {
        get => message;
        set => message = value;
    }
}
