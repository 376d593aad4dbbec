using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Remembers which pairs touched in the last step and turns the difference into enter and exit
/// calls. A pair whose collider was disabled, deactivated or destroyed simply is not found
/// again, so it gets its exit like any pair that parted; the calls go only to components that
/// are still alive and active, so nothing destroyed hears of it. The two sides' views of a solid
/// contact are filled into two <see cref="Collision"/> objects kept for every call, so a
/// contact starting or ending allocates nothing.
/// </summary>
internal sealed class ContactEvents
{
    private enum Call
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
    }

    /// <summary>
    /// Room for the pairs of a busy moment (a hit crowd's limbs all landing at once) made with the
    /// world, so the first such moment does not grow the tables in the middle of a frame.
    /// </summary>
    private const int PairsAhead = 256;

    private Dictionary<long, ContactPair> _previous = new(PairsAhead);
    private Dictionary<long, ContactPair> _current = new(PairsAhead);
    private readonly List<ContactPair> _exits = new(PairsAhead);
    private readonly List<ContactPair> _enters = new(PairsAhead);
    private readonly Collision _seenByA = new();
    private readonly Collision _seenByB = new();

    public void Record(in ContactPair pair) => _current[ContactPair.Key(pair.a, pair.b)] = pair;

    /// <summary>Ends the step: exits for pairs that parted, then enters for pairs that met.</summary>
    public void Dispatch()
    {
        _exits.Clear();
        _enters.Clear();
        foreach (var (key, before) in _previous)
        {
            if (!_current.TryGetValue(key, out var now) || now.isTrigger != before.isTrigger) _exits.Add(before);
        }
        foreach (var (key, now) in _current)
        {
            if (!_previous.TryGetValue(key, out var before) || now.isTrigger != before.isTrigger) _enters.Add(now);
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();

        foreach (var pair in _exits) Deliver(pair, entering: false);
        foreach (var pair in _enters) Deliver(pair, entering: true);
    }

    private void Deliver(in ContactPair pair, bool entering)
    {
        if (pair.isTrigger)
        {
            var call = entering ? Call.TriggerEnter : Call.TriggerExit;
            Send(pair.a, pair.bodyA, call, pair.b, null);
            Send(pair.b, pair.bodyB, call, pair.a, null);
            return;
        }
        var relative = entering
            ? pair.relativeVelocity
            : ContactResponse.VelocityOf(pair.bodyB) - ContactResponse.VelocityOf(pair.bodyA);
        var kind = entering ? Call.CollisionEnter : Call.CollisionExit;
        Send(pair.a, pair.bodyA, kind, null, _seenByA.Fill(pair.b, pair.bodyB, relative));
        Send(pair.b, pair.bodyB, kind, null, _seenByB.Fill(pair.a, pair.bodyA, -relative));
    }

    /// <summary>To the collider's object and, when the body sits elsewhere, to the body's object too.</summary>
    private static void Send(Collider self, Rigidbody body, Call call, Collider other, Collision collision)
    {
        var own = self.sceneObject;
        SendTo(own, call, other, collision);
        var bodyObject = body?.sceneObject;
        if (bodyObject != null && bodyObject != own) SendTo(bodyObject, call, other, collision);
    }

    private static void SendTo(SceneObject target, Call call, Collider other, Collision collision)
    {
        var components = target.components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            // A handler may switch the object off or destroy parts of it; ask again before each call.
            if (target.isDestroyed || !target.activeInHierarchy) return;
            var c = components[i];
            if (!c.created || c.isDestroyed) continue;
            switch (call)
            {
                case Call.TriggerEnter: c.OnTriggerEnter(other); break;
                case Call.TriggerExit: c.OnTriggerExit(other); break;
                case Call.CollisionEnter: c.OnCollisionEnter(collision); break;
                case Call.CollisionExit: c.OnCollisionExit(collision); break;
            }
        }
    }
}
