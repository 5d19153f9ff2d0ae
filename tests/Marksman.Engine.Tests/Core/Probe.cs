/*
 * Gives tests a component that reports which lifecycle calls it received, in order. Probes handed
 * the same Journal list interleave their entries, which shows the order between objects.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

/// <summary>Records its lifecycle calls, prefixed with its label, into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public string Label = "P";
    public List<string> Journal = new();
    public int Updates;
    public int FixedUpdates;

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Updates++; Note("Update"); }
    /// <summary>
    /// Only counted, not journalled: the number of physics steps varies with scaled time, and the
    /// expected call sequences list none.
    /// </summary>
    protected override void FixedUpdate() => FixedUpdates++;
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
