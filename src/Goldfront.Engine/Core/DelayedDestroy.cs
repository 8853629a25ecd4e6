namespace Goldfront.Engine.Core;

/// <summary>Destroys its object after a delay in scaled seconds; what Runtime.Destroy(obj, delay) attaches.</summary>
internal sealed class DelayedDestroy : Component
{
    public void Restart(float delay)
    {
        CancelInvoke(nameof(DestroyNow));
        Invoke(DestroyNow, delay);
    }

    private void DestroyNow() => Runtime.Destroy(GameObject);
}
