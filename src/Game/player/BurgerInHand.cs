/// <summary>Shows or hides the burger model in a customer's hand while it eats.</summary>
public sealed class BurgerInHand : Component
{
    public GameObject? _burgerInHand;

    public void EnableBurgerInHand() => _burgerInHand?.SetActive(true);

    public void DisableBurgerInHand() => _burgerInHand?.SetActive(false);
}
