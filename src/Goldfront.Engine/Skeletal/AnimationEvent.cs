namespace Goldfront.Engine.Skeletal;

/// <summary>One key of an event timeline, and what a listener receives when the animation passes it.</summary>
public readonly record struct AnimationEvent(EventData Data, float Time, int Int, float Float, string? String)
{
    /// <summary>A key with the event's own default values.</summary>
    public AnimationEvent(EventData data, float time) : this(data, time, data.Int, data.Float, data.String)
    {
    }

    public string Name => Data.Name;
}
