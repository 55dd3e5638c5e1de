using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// Finds enter, stay and exit by comparing this step's touching pairs with the last step's, then
/// tells the handlers on both sides. Notices are collected first and delivered afterwards, so
/// handlers may disable, destroy or create colliders freely.
/// </summary>
internal sealed class ContactTracker(Log log)
{
    private readonly List<(Contact Contact, ContactPhase Phase)> _notices = [];
    private readonly List<Contact> _exits = [];

    // Each touching pair once, with the step it was last seen in: one look-up per pair and step.
    private readonly Dictionary<long, (Contact Contact, int Step)> _pairs = [];

    // The pairs of the last step and of this one, in the order they were found.
    private List<long> _previous = [];
    private List<long> _current = [];
    private int _step;

    public int Count => _previous.Count;

    public void BeginStep()
    {
        _current.Clear();
        _step++;
    }

    public void Touching(in Contact contact)
    {
        int a = contact.A.ContactId, b = contact.B.ContactId;
        long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool known);
        if (known && pair.Step == _step) return;
        bool touchedLastStep = known && pair.Step == _step - 1;
        pair = (contact, _step);
        _current.Add(key);
        if (!touchedLastStep) _notices.Add((contact, ContactPhase.Enter));
        else if (contact.IsTrigger) _notices.Add((contact, ContactPhase.Stay));
    }

    public void EndStep()
    {
        foreach (var key in _previous)
        {
            var pair = _pairs[key];
            if (pair.Step == _step) continue;
            _exits.Add(pair.Contact);
            _pairs.Remove(key);
        }
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Delivers the step's notices: exits first, so leaving one volume comes before entering the next.</summary>
    public void Deliver()
    {
        foreach (var contact in _exits) Deliver(contact, ContactPhase.Exit);
        _exits.Clear();
        // Indexed: a handler never adds notices, but the list must not be enumerated while it could.
        for (int i = 0; i < _notices.Count; i++) Deliver(_notices[i].Contact, _notices[i].Phase);
        _notices.Clear();
    }

    private void Deliver(in Contact contact, ContactPhase phase)
    {
        var objectA = contact.A.GameObject;
        var objectB = contact.B.GameObject;
        DeliverSide(contact.A, contact.BodyA, objectB, contact.IsTrigger, phase);
        DeliverSide(contact.B, contact.BodyB, objectA, contact.IsTrigger, phase);
    }

    private void DeliverSide(Collider self, Rigidbody? body, GameObject other, bool trigger, ContactPhase phase)
    {
        // A collider that was switched off or destroyed has left: only the other side hears of it.
        if (!self.IsActive) return;
        Notify(self.GameObject, other, trigger, phase);
        if (body == null) return;
        var bodyObject = body.GameObject;
        if (bodyObject != self.GameObject && bodyObject.ActiveInHierarchy) Notify(bodyObject, other, trigger, phase);
    }

    private void Notify(GameObject target, GameObject other, bool trigger, ContactPhase phase)
    {
        // The object's handlers as they were when the notice came: one that adds or removes
        // components changes the object's list, never this array.
        foreach (var c in target.ContactHandlers)
        {
            if (!c.IsActive) continue;
            try
            {
                if (trigger && c is ITriggerHandler triggerHandler)
                {
                    if (phase == ContactPhase.Enter) triggerHandler.OnTriggerEnter(other);
                    else if (phase == ContactPhase.Stay) triggerHandler.OnTriggerStay(other);
                    else triggerHandler.OnTriggerExit(other);
                }
                else if (!trigger && c is ICollisionHandler collisionHandler)
                {
                    if (phase == ContactPhase.Enter) collisionHandler.OnCollisionEnter(other);
                    else if (phase == ContactPhase.Exit) collisionHandler.OnCollisionExit(other);
                }
            }
            catch (Exception ex)
            {
                log.Error($"{c}: contact handler failed: {ex}");
            }
        }
    }
}
