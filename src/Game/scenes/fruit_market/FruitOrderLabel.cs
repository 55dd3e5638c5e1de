using System.Collections;
using System.Globalization;
using Velmora.SimpleGame;

namespace Game.Scenes.FruitMarket;

/// <summary>Words a fruit customer's order in fruit: the customer draws its order as burgers, this says "2 Apples".</summary>
public sealed class FruitOrderLabel : Component
{
    public string _one = "Apple";
    public string _many = "Apples";

    protected override void OnFirstActivate() => StartRoutine(Reword());

    private IEnumerator Reword()
    {
        // The customer draws its order when it is first active; a frame later it has.
        yield return null;
        var customer = GetComponent<Customer>();
        if (customer?._text == null) yield break;
        int count = customer.CapacityToEat;
        customer._text.Value = count.ToString(CultureInfo.InvariantCulture) + " " + (count == 1 ? _one : _many);
    }
}
