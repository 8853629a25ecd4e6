namespace Goldfront.Engine.Animation;

public enum TweenLoop
{
    /// <summary>Runs once and ends.</summary>
    None,

    /// <summary>Starts again from its start each time it ends.</summary>
    Restart,

    /// <summary>Runs back to its start, then forward again.</summary>
    PingPong,
}
