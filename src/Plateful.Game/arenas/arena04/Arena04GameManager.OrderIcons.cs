/*
 * Finds the sprite table and the upgrade level behind one part of an order bubble, keyed by the
 * name of the part's object. The tables are filled by the scene builder's FillPictures, and the
 * levels are the fields that ApplyFoodUpgrades sets in the manager's upgrade pass. A lookup made
 * before that pass therefore pairs a filled table with level 0.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

// The order bubbles in their upgraded look: each pizzeria icon part is found by its object's name.
public partial class Arena04GameManager : IOrderIconSource
{
    public Sprite?[] CustomerJuiceCupsSprite = [], CustomerPotatoSprite = [];
    public Sprite?[] CustomerSquarePizzaSprite = [], CustomerSquareSauceSprite = [], CustomerSquareCheeseSprite = [],
        CustomerSquarePepperoniSprite = [], CustomerSquareOnionsSprite = [], CustomerSquareOlivesSprite = [], CustomerSquareCapsicumSprite = [];
    /// <summary>
    /// FillPictures gives the round base, sauce and cheese their own pictures, while the other four
    /// toppings share one array with their square counterparts.
    /// </summary>
    public Sprite?[] CustomerRoundPizzaSprite = [], CustomerRoundSauceSprite = [], CustomerRoundCheeseSprite = [],
        CustomerRoundPepperoniSprite = [], CustomerRoundOnionsSprite = [], CustomerRoundOlivesSprite = [], CustomerRoundCapsicumSprite = [];
    /// <summary>
    /// The same array object as ExtraFoodBerrySprite.
    /// </summary>
    public Sprite?[] ExtraFoodBerryCustomerSprite = [];

    public bool TryGetIconComponent(string objectName, out IconComponent component)
    {
        // A topping's square and round parts share one level because each topping has one food
        // row; only the crusts have a row per shape.
        component = objectName switch
        {
            "CustomerDrink" => new IconComponent(CustomerJuiceCupsSprite, customerDrinkcupUpgrade),
            "CustomerPotato" => new IconComponent(CustomerPotatoSprite, customerPotatoUpgrade),
            "CustomerPizzaBase" => new IconComponent(CustomerSquarePizzaSprite, customerSquarePizzaCrustUpgrade),
            "CustomerCheese" => new IconComponent(CustomerSquareCheeseSprite, customerCheeseUpgrade),
            "CustomerRoundCheese" => new IconComponent(CustomerRoundCheeseSprite, customerCheeseUpgrade),
            "CustomerPepperoni" => new IconComponent(CustomerSquarePepperoniSprite, customerPepperoniUpgrade),
            "CustomerRoundPepperoni" => new IconComponent(CustomerRoundPepperoniSprite, customerPepperoniUpgrade),
            "CustomerOnions" => new IconComponent(CustomerSquareOnionsSprite, customerOnionsUpgrade),
            "CustomerRoundOnions" => new IconComponent(CustomerRoundOnionsSprite, customerOnionsUpgrade),
            "CustomerSauce" => new IconComponent(CustomerSquareSauceSprite, customerSauceUpgrade),
            "CustomerRoundSauce" => new IconComponent(CustomerRoundSauceSprite, customerSauceUpgrade),
            "CustomerRoundPizzaBase" => new IconComponent(CustomerRoundPizzaSprite, customerRoundPizzaCrustUpgrade),
            "CustomerOlives" => new IconComponent(CustomerSquareOlivesSprite, customerOlivesUpgrade),
            "CustomerRoundOlives" => new IconComponent(CustomerRoundOlivesSprite, customerOlivesUpgrade),
            "CustomerCapsicum" => new IconComponent(CustomerSquareCapsicumSprite, customerCapsicumUpgrade),
            "CustomerRoundCapsicum" => new IconComponent(CustomerRoundCapsicumSprite, customerCapsicumUpgrade),
            "Cup Cake" => new IconComponent(ExtraFoodBerryCustomerSprite, CustomerExtraFood),
            _ => default,
        };
        // The pattern rejects both the null table of an unknown name and an empty table, so on
        // true the caller has at least one sprite. It does not check that the level lies inside
        // the table.
        return component.Sprites is { Length: > 0 };
    }
}
