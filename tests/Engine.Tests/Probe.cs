/*
 * Records the order of lifecycle hooks as text: an overridden hook appends its label and hook name
 * to the journal, so probes given one list show how their calls interleave across objects.
 */
namespace Vantorel.Engine.Tests;

/// <summary>A component that writes each lifecycle call into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    protected internal override void OnCreate() => Journal.Add($"{Label}.create");

    protected internal override void OnEnable() => Journal.Add($"{Label}.enable");

    protected internal override void OnStart() => Journal.Add($"{Label}.start");

    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.destroy");
}
