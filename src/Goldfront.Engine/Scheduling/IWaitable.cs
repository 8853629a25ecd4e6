namespace Goldfront.Engine.Scheduling;

/// <summary>Anything a routine can yield and wait on until it is done (a background load, a web request).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
