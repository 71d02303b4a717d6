using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>A screen of UI: the objects below it are laid out on a reference resolution scaled to fit the window.</summary>
/// <remarks>
/// The scale factor blends between fitting the reference width and fitting the reference height (geometrically, by
/// <see cref="MatchHeight"/>); the default fits the height, so a portrait layout keeps its vertical spacing and a wider
/// window only adds room at the sides. The canvas covers the whole window; its own transform is not used, so its object
/// needs no layout. A canvas below another canvas is a screen of its own and is not drawn as part of the outer one.
/// Canvases are drawn in ascending <see cref="SortOrder"/>, equal orders in the order they were enabled.
/// </remarks>
public sealed partial class Canvas : Component
{
    /// <summary>The reference resolution a canvas starts with: a portrait phone screen.</summary>
    public static Vector2 DefaultReferenceResolution => new(1080f, 1920f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchHeight = 1f;
    private int sortOrder;
    private UISystem? system;

    /// <summary>The screen size the layout is authored for, in reference units.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0f && value.Y > 0f ? value : DefaultReferenceResolution;
    }

    /// <summary>0 fits the reference width to the window, 1 the reference height; values between blend the two.</summary>
    public float MatchHeight
    {
        get => matchHeight;
        set => matchHeight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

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

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var window = WindowSize;
            var logWidth = MathF.Log(window.X / referenceResolution.X);
            var logHeight = MathF.Log(window.Y / referenceResolution.Y);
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
