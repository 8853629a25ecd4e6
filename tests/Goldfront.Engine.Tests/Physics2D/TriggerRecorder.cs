using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

/// <summary>Writes down every trigger contact its object is told about, with the fixed step it came in.</summary>
public sealed class TriggerRecorder : Component, ITriggerListener
{
    public List<(string Kind, Collider2D Other, float Time)> Events { get; } = [];

    public int Enters => Events.Count(e => e.Kind == "enter");

    public int Exits => Events.Count(e => e.Kind == "exit");

    public Action<Collider2D>? OnEnter { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add(("enter", other, Runtime.Time.FixedTime));
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Events.Add(("exit", other, Runtime.Time.FixedTime));
}
