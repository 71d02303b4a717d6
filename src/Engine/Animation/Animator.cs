using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Animation;

/// <summary>A character's animation state: named float and bool parameters, the state playing and its speed.</summary>
/// <remarks>
/// Parameters are known by the number <see cref="StringToHash"/> gives their name, the same in every run. Setting a
/// parameter that does not exist yet creates it; reading one gives 0 (false). A <see cref="PoseDriver"/> turns the
/// parameters into a pose each frame, in the late phase after the game's updates and tweens. States may be given a
/// cycle and named moments (<see cref="State"/>), raised as the state's time passes them.
/// </remarks>
public sealed partial class Animator : Component
{
    private readonly Dictionary<int, Parameter> parameters = [];
    private readonly Dictionary<int, string> names = [];

    /// <summary>The name of the state playing ("" before any).</summary>
    public string CurrentStateName { get; private set; } = "";

    /// <summary>The number of the state playing (<see cref="StringToHash"/> of its name).</summary>
    public int CurrentStateHash { get; private set; } = StringToHash("");

    /// <summary>Seconds spent in the state playing, scaled by <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>A factor on how fast every motion plays (0 freezes the pose).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The number of parameters.</summary>
    public int ParameterCount => parameters.Count;

    /// <summary>The number of a parameter or state name: FNV-1a over its characters, the same in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>True when a parameter of that number exists.</summary>
    public bool HasParameter(int id) => parameters.ContainsKey(id);

    /// <summary>The name a parameter was set by, or none when it was only ever set by number.</summary>
    public string? GetParameterName(int id) => names.GetValueOrDefault(id);

    /// <summary>The kind of a parameter, or none when it does not exist.</summary>
    public AnimatorParameterKind? GetParameterKind(int id) => parameters.TryGetValue(id, out var p) ? p.Kind : null;

    /// <summary>A float parameter's value; 0 when it does not exist.</summary>
    public float GetFloat(int id) => Read(id, AnimatorParameterKind.Float);

    /// <summary>A float parameter's value by name; 0 when it does not exist.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>Sets a float parameter (creating it when new).</summary>
    public void SetFloat(int id, float value) => Write(id, AnimatorParameterKind.Float, value);

    /// <summary>Sets a float parameter by name (creating it when new).</summary>
    public void SetFloat(string name, float value) => SetFloat(Remember(name), value);

    /// <summary>Moves a float parameter towards <paramref name="value"/>, closing the gap with time constant <paramref name="dampTime"/> over <paramref name="deltaTime"/> seconds.</summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(id, value);
            return;
        }

        var current = GetFloat(id);
        SetFloat(id, current + ((value - current) * (1f - MathF.Exp(-Math.Max(0f, deltaTime) / dampTime))));
    }

    /// <summary>A bool parameter's value; false when it does not exist.</summary>
    public bool GetBool(int id) => Read(id, AnimatorParameterKind.Bool) != 0f;

    /// <summary>A bool parameter's value by name; false when it does not exist.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>Sets a bool parameter (creating it when new).</summary>
    public void SetBool(int id, bool value) => Write(id, AnimatorParameterKind.Bool, value ? 1f : 0f);

    /// <summary>Sets a bool parameter by name (creating it when new).</summary>
    public void SetBool(string name, bool value) => SetBool(Remember(name), value);

    /// <summary>Plays the state named <paramref name="stateName"/>; its time starts at 0 unless it is already playing.</summary>
    public void Play(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (stateName == CurrentStateName)
        {
            return;
        }

        CurrentStateName = stateName;
        CurrentStateHash = StringToHash(stateName);
        StateTime = 0f;
        StateStarted();
    }

    /// <summary>True when the state named <paramref name="stateName"/> is playing.</summary>
    public bool IsInState(string stateName) => stateName == CurrentStateName;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Animation.Set(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Animation.Set(this, false);

    internal void Advance(float deltaTime)
    {
        var from = StateTime;
        StateTime += deltaTime * Speed;
        RaiseMoments(from, StateTime);
    }

    private float Read(int id, AnimatorParameterKind kind)
        => parameters.TryGetValue(id, out var p) && p.Kind == kind ? p.Value : 0f;

    private void Write(int id, AnimatorParameterKind kind, float value)
    {
        if (parameters.TryGetValue(id, out var existing) && existing.Kind != kind)
        {
            Log.Warning($"Animator on {Name}: parameter {GetParameterName(id) ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a {existing.Kind}, not a {kind}", this);
            return;
        }

        parameters[id] = new Parameter(kind, value);
    }

    private int Remember(string name)
    {
        var id = StringToHash(name);
        names.TryAdd(id, name);
        return id;
    }

    private readonly record struct Parameter(AnimatorParameterKind Kind, float Value);
}
