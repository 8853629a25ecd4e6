using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Content.Effects.Preview;

/// <summary>
/// Replays a set of effects over and over so each can be seen at its best in one picture: every cycle shows each
/// effect so that it reaches its best moment at <see cref="SHOWCASE"/>, then holds the game still (time scale 0) for
/// <see cref="HOLD"/> real seconds, lets them run out and starts again. It runs on real time.
/// </summary>
public sealed class PreviewLoop : Component
{
    public const float SHOWCASE = 1.2f;
    public const float HOLD = 1.6f;
    public const float CYCLE = SHOWCASE + HOLD + 1.2f;

    private readonly List<Entry> entries = [];
    private float time = -0.05f;

    /// <summary>Shows <paramref name="effect"/> at <paramref name="at"/> (or where it is, when null) each cycle, so that
    /// it has played <paramref name="best"/> seconds at the showcase; <paramref name="shown"/> runs after each showing.</summary>
    public void Add(GameObject effect, Vector3? at, float best, Action<GameObject>? shown = null)
    {
        effect.SetActive(false);
        entries.Add(new Entry(effect, at, Math.Clamp(SHOWCASE - best, 0f, SHOWCASE), shown));
    }

    protected override void Update()
    {
        var before = time;
        time += Runtime.Time.UnscaledDeltaTime;
        foreach (var entry in entries)
            if (before < entry.Start && time >= entry.Start)
                Show(entry);
        if (before < SHOWCASE && time >= SHOWCASE)
            Runtime.Time.TimeScale = 0f;
        if (before < SHOWCASE + HOLD && time >= SHOWCASE + HOLD)
            Runtime.Time.TimeScale = 1f;
        if (time < CYCLE)
            return;
        time = -0.05f;
        foreach (var entry in entries)
            entry.Effect.SetActive(false);
    }

    private static void Show(Entry entry)
    {
        entry.Effect.SetActive(true);
        if (entry.At is { } at)
            entry.Effect.Transform.Position = at;
        entry.Shown?.Invoke(entry.Effect);
    }

    private sealed record Entry(GameObject Effect, Vector3? At, float Start, Action<GameObject>? Shown);
}
