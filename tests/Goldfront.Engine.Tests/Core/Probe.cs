/*
 * Records the order in which the engine makes life-cycle calls: each override appends its label
 * and the call's name to Journal, so probes given one shared list leave a single ordered trail.
 */
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Core;

/// <summary>A component that writes each life-cycle call into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "p";
    public Action<Probe>? OnUpdate { get; set; }

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    public void Pause() => PauseUpdate();
    public void Resume() => ResumeUpdate();

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update()
    {
        // The note goes in before the callback, so whatever OnUpdate journals or triggers comes
        // after this probe's own Update entry.
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
