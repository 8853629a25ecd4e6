using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Physics2D;

/// <summary>The library's time-of-impact search over one step, for two colliders that do not touch where it starts.</summary>
internal sealed class ImpactSearch
{
    private readonly TOIInput input = new();

    /// <summary>Whether the two shapes touch during the step, and at what fraction of it they first do.</summary>
    public bool Touches(Collider2D a, Collider2D b, out float time)
    {
        var search = input;
        search.ProxyA = a.Proxy;
        search.ProxyB = b.Proxy;
        search.SweepA = AetherBridge.SweepOf(a.StartPose, a.EndPose);
        search.SweepB = AetherBridge.SweepOf(b.StartPose, b.EndPose);
        search.TMax = 1f;
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref search);
        time = output.T;
        switch (output.State)
        {
            case TOIOutputState.Overlapped:
                time = 0f;
                return true;
            case TOIOutputState.Touching:
                return true;
            case TOIOutputState.Failed:
                // The search gave up (a deep or spinning overlap); fall back to the end of the step.
                return PhysicsWorld.Overlaps(a.Proxy, a.EndPose, b.Proxy, b.EndPose);
            default:
                return false;
        }
    }
}
