namespace Plateful.Game.Arenas.Arena02;

// The order bubbles in their upgraded look: each part of a seafood icon is named after its component.
public sealed partial class Arena02GameManager : IOrderIconSource
{
    public bool TryGetIconComponent(string objectName, out IconComponent component)
    {
        component = objectName switch
        {
            "CustomerCrab" => new IconComponent(CustomerLobster, CustomerLobsterupgrade),
            "CustomerFish" => new IconComponent(CustomerShrimps, CustomerShrimpsUpgrade),
            "Celery" => new IconComponent(CustomerCelery, CustomerCeleryUpgrade),
            "Sauce" => new IconComponent(CustomerSauce, CustomerSauceUpgrade),
            "Lemon" => new IconComponent(CustomerLemon, CustomerLemonupgrade),
            "CustomerCoconut" => new IconComponent(CustomerDrinkCups, CustomerDrinkcupUpgrade),
            "CustomerIceCream" => new IconComponent(CustomerIceCreamCup, CustomerIceCreamCupUpgrade),
            _ => default,
        };
        return component.Sprites is { Length: > 0 };
    }
}
