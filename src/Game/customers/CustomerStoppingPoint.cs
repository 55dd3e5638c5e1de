using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// A queue spot's volume: stops the one customer the queue sent here and slides it onto the spot,
/// facing the spot's way, within half a second. Other customers walk through.
/// </summary>
public sealed class CustomerStoppingPoint : Component, IQueueSpot
{
    public const float AlignSeconds = 0.5f;

    public GameObject? _objectToAssign;
    public Animator? customerAnim;
    public int waitLimit;

    GameObject? IQueueSpot.Expected { get => _objectToAssign; set => _objectToAssign = value; }

    protected override void OnFirstActivate() => SubscribeEvents();

    public void SubscribeEvents() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnCustomerEnter);

    public void OnCustomerEnter(GameObject other)
    {
        if (other == null || other != _objectToAssign || !other.IsAlive()) return;
        var agent = other.GetComponent<NavAgent>();
        if (agent != null) agent.Enabled = false;
        customerAnim = other.GetComponent<Animator>();
        customerAnim?.SetBool("Walk", false);
        customerAnim?.SetBool("Idle", true);
        StartRoutine(CustomerWaiting());
    }

    /// <summary>Slides the expected customer onto the spot over half a second, then idles <see cref="waitLimit"/> seconds.</summary>
    public IEnumerator CustomerWaiting()
    {
        var customer = _objectToAssign;
        if (!customer.IsAlive()) yield break;
        var body = customer!.Transform;
        float start = Time.Now;
        var fromRotation = body.Rotation;
        var fromPosition = body.Position;
        var toRotation = Transform.Rotation;
        var toPosition = Transform.Position;
        while (Time.Now - start < AlignSeconds)
        {
            float t = Math.Clamp((Time.Now - start) * 2f, 0f, 1f);
            body.Position = Vector3.Lerp(fromPosition, toPosition, t);
            body.Rotation = Quaternion.Lerp(fromRotation, toRotation, t);
            yield return null;
            if (!customer.IsAlive()) yield break;
        }
        body.SetPositionAndRotation(toPosition, toRotation);
        yield return Wait.ForSeconds(waitLimit);
    }
}
