namespace Goldfront.Engine.Physics2D;

/// <summary>
/// A component told about trigger contacts of the colliders on its object (and, on a body's object, of the colliders
/// attached to that body). Contacts are reported after the physics step, to enabled components on active objects only.
/// </summary>
public interface ITriggerListener
{
    /// <summary>Once, when a contact between a trigger and another collider begins; <paramref name="other"/> is the
    /// collider on the far side of the contact.</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary>Once, at the first step in which the two no longer touch (also when either was disabled or destroyed).</summary>
    void OnTriggerExit2D(Collider2D other);
}
