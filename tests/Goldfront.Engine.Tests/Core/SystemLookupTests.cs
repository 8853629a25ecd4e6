/*
 * Pins how a Runtime finds a system by type: a lookup may name the implementation or an interface
 * it carries, the answer follows later registrations, and each runtime keeps its own systems.
 */
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Core;

public class SystemLookupTests
{
    private interface IScore;

    private sealed class Score : IScore;

    private sealed class OtherScore : IScore;

    [Fact]
    public void LookupsFollowLaterRegistrationsAndStayWithTheirRuntime()
    {
        var runtime = new Runtime(1);
        // Asking before anything is registered matters: the miss must not be remembered once Score
        // is added.
        Assert.Null(runtime.GetSystem<IScore>());

        var first = runtime.AddSystem(new Score());
        Assert.Same(first, runtime.GetSystem<IScore>());
        Assert.Same(first, runtime.GetSystem<Score>());

        // Registered as the interface itself, it wins over the implementation found before.
        var exact = runtime.AddSystem<IScore>(new OtherScore());
        Assert.Same(exact, runtime.GetSystem<IScore>());
        var replaced = runtime.AddSystem(new Score());
        Assert.Same(replaced, runtime.GetSystem<Score>());

        var other = new Runtime(2);
        Assert.Null(other.GetSystem<Score>());
        Assert.Same(replaced, runtime.GetSystem<Score>());
    }
}
