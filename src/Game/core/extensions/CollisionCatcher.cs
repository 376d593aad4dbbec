/*
 * Relays the four contact callbacks of its scene object to delegates that other code subscribes
 * to. Each callback has its own delegate field, an Add and Remove pair that edits it, and an
 * override that passes the contact on unchanged, in order of subscription.
 */
using Platform.Physics;
using Platform.Scenes;

namespace Core.Extentions;

/// <summary>
/// Republishes its object's contacts to listeners elsewhere, so that what touches the car can
/// be handled by code that does not live on the car's collider.
/// </summary>
public sealed class CollisionCatcher : Component
{
    /// <summary>
    /// Null until the first handler is added and again after the last is removed, hence the null
    /// test on each raise.
    /// </summary>
    private Action<Collider> _triggerEnter;
    private Action<Collider> _triggerExit;
    private Action<Collision> _collisionEnter;
    private Action<Collision> _collisionExit;

    public void AddTriggerEnter(Action<Collider> handler) => _triggerEnter += handler;
    /// <summary>
    /// Pass the same method on the same target that was added; a newly written lambda matches
    /// nothing and removes nothing.
    /// </summary>
    public void RemoveTriggerEnter(Action<Collider> handler) => _triggerEnter -= handler;
    public void AddTriggerExit(Action<Collider> handler) => _triggerExit += handler;
    public void RemoveTriggerExit(Action<Collider> handler) => _triggerExit -= handler;
    public void AddCollisionEnter(Action<Collision> handler) => _collisionEnter += handler;
    public void RemoveCollisionEnter(Action<Collision> handler) => _collisionEnter -= handler;
    public void AddCollisionExit(Action<Collision> handler) => _collisionExit += handler;
    public void RemoveCollisionExit(Action<Collision> handler) => _collisionExit -= handler;

    protected override void OnTriggerEnter(Collider other) => _triggerEnter?.Invoke(other);
    protected override void OnTriggerExit(Collider other) => _triggerExit?.Invoke(other);
    protected override void OnCollisionEnter(Collision collision) => _collisionEnter?.Invoke(collision);
    protected override void OnCollisionExit(Collision collision) => _collisionExit?.Invoke(collision);
}
