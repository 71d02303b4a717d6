using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>A screen of UI: the objects below it are laid out on a reference resolution scaled to fit the window.</summary>
/// <remarks>
/// By default (<see cref="CanvasScaleMode.FitInside"/>) the whole reference area stays visible: a window wider than the
/// reference shape adds room at the sides, a narrower one adds room above and below, and a panel authored inside the
/// reference area is never cut off. <see cref="CanvasScaleMode.MatchWidthOrHeight"/> blends between fitting the reference
/// width and the reference height instead (geometrically, by <see cref="MatchHeight"/>). The touch layer measures its
/// scaled deltas with the same scale, so a drag across the canvas is the same length in reference units whatever the
/// window's shape. The canvas covers the whole window; its own transform is not used, so its object
/// needs no layout. A canvas below another canvas is a screen of its own and is not drawn as part of the outer one.
/// Canvases are drawn in ascending <see cref="SortOrder"/>, equal orders in the order they were enabled.
/// </remarks>
public sealed partial class Canvas : Component
{
    /// <summary>The reference resolution a canvas starts with: a portrait phone screen.</summary>
    public static Vector2 DefaultReferenceResolution => new(1080f, 1920f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchHeight = 1f;
    private float userScale = 1f;
    private CanvasScaleMode scaleMode = CanvasScaleMode.FitInside;
    private int sortOrder;
    private UISystem? system;

    /// <summary>The screen size the layout is authored for, in reference units.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0f && value.Y > 0f ? value : DefaultReferenceResolution;
    }

    /// <summary>How the reference resolution is scaled to the window.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set => scaleMode = Enum.IsDefined(value) ? value : CanvasScaleMode.FitInside;
    }

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 fits the reference width to the window, 1 the reference height; values between blend the two.</summary>
    public float MatchHeight
    {
        get => matchHeight;
        set => matchHeight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The player's own size for this canvas's UI, a factor on the fitted scale (1 draws it as authored).</summary>
    /// <remarks>Kept between <see cref="MinUserScale"/> and <see cref="MaxUserScale"/>; a value that is not a number leaves it at 1. A larger factor draws every control larger, so the canvas holds fewer reference units.</remarks>
    public float UserScale
    {
        get => userScale;
        set => userScale = float.IsFinite(value) ? Math.Clamp(value, MinUserScale, MaxUserScale) : 1f;
    }

    /// <summary>The smallest <see cref="UserScale"/>.</summary>
    public const float MinUserScale = 0.5f;

    /// <summary>The largest <see cref="UserScale"/>.</summary>
    public const float MaxUserScale = 2f;

    /// <summary>The drawing order among canvases: higher is drawn later, in front, and is hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
            {
                return;
            }

            sortOrder = value;
            system?.MarkOrderChanged();
        }
    }

    /// <summary>The window size in pixels, as the input backend reports it.</summary>
    public Vector2 WindowSize
    {
        get
        {
            var input = (SceneObject.Scene?.Engine ?? (Engine.HasCurrent ? Engine.Current : null))?.Input;
            return input is null ? referenceResolution : new Vector2(Math.Max(input.ScreenWidth, 1f), Math.Max(input.ScreenHeight, 1f));
        }
    }

    /// <summary>Window pixels per reference unit: the fitted scale times the player's <see cref="UserScale"/>.</summary>
    public float ScaleFactor => FittedScaleFactor * userScale;

    /// <summary>Window pixels per reference unit as the scale mode fits the reference resolution to the window, before the player's <see cref="UserScale"/>.</summary>
    /// <remarks>The touch layer measures drags with this scale, so a larger UI never changes how far a drag steers.</remarks>
    public float FittedScaleFactor
    {
        get
        {
            var window = WindowSize;
            var byWidth = window.X / referenceResolution.X;
            var byHeight = window.Y / referenceResolution.Y;
            if (scaleMode == CanvasScaleMode.FitInside)
            {
                return MathF.Min(byWidth, byHeight);
            }

            var logWidth = MathF.Log(byWidth);
            var logHeight = MathF.Log(byHeight);
            return MathF.Exp(logWidth + ((logHeight - logWidth) * matchHeight));
        }
    }

    /// <summary>The canvas's size in reference units: the window divided by the scale factor.</summary>
    public Vector2 Size => WindowSize / ScaleFactor;

    /// <summary>A window pixel on this canvas's reference screen (top-left origin, y down).</summary>
    public Vector2 WindowToReference(Vector2 windowPoint) => windowPoint / ScaleFactor;

    /// <summary>A reference-screen point in window pixels.</summary>
    public Vector2 ReferenceToWindow(Vector2 referencePoint) => referencePoint * ScaleFactor;

    internal int EnableSequence { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        system = Engine.UI;
        system.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
    }
}
