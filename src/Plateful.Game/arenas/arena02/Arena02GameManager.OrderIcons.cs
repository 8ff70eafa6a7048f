namespace Plateful.Game.Arenas.Arena02;

// The order bubbles in their upgraded look: each seafood icon is found by its copy's name.
public sealed partial class Arena02GameManager : IOrderIconSource
{
    public bool TryGetIconComponent(string objectName, out IconComponent component)
    {
        component = objectName switch
        {
            "Crab(Clone)" => new IconComponent(CustomerLobster, CustomerLobsterupgrade),
            "Fish(Clone)" => new IconComponent(CustomerShrimps, CustomerShrimpsUpgrade),
            "Coconut(Clone)" => new IconComponent(CustomerDrinkCups, CustomerDrinkcupUpgrade),
            "Barbecue(Clone)" => new IconComponent(CustomerIceCream, CustomerIceCreamCupUpgrade),
            _ => default,
        };
        return component.Sprites is { Length: > 0 };
    }
}
