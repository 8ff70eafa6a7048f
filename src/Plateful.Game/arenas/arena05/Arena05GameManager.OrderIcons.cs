/*
 * Answers icon lookups by pairing an object's name with a sprite set and the upgrade level to draw
 * it at. The levels are fields that ApplyUpgrades fills one frame after the kitchen opens, so a
 * lookup made before then sees their earlier values, zero on a new manager.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

// The order bubbles in their upgraded look: each parlour icon part is found by its object's name.
public partial class Arena05GameManager : IOrderIconSource
{
    public Sprite?[] CustomerIceTeaCups = [], CustomerCaramelIceCream = [], CustomerCherryIceCream = [], CustomerDatesIceCream = [],
        CustomerChocolateCandy = [], CustomerSyrub = [], CustomerCactusCandy = [], CustomerPlate = [], CustomerCamelMilk = [],
        ExtraFoodBerryCustomerSprite = [];

    /// <summary>The extra food's pictures by level and the renderers they go to.</summary>
    public Sprite?[] ExtraFoodBerrySprite = [];
    public SpriteRenderer?[] ExtraFoodBerrySpriteRenderer = [];

    public bool TryGetIconComponent(string objectName, out IconComponent component)
    {
        // The match is exact, including case and the space in "Moon Cake", so renaming a scene
        // object means changing its arm here too.
        component = objectName switch
        {
            "CustomerDrink" => new IconComponent(CustomerIceTeaCups, customerIceTeacupUpgrade),
            "CustomerCaramelIceCream" => new IconComponent(CustomerCaramelIceCream, customerCaramelIceCreamupgrade),
            "Plate" => new IconComponent(CustomerPlate, customerPlateUpgrade),
            "Syrub" => new IconComponent(CustomerSyrub, customerSyrubupgrade),
            "ChocolateCandy" => new IconComponent(CustomerChocolateCandy, customerChocolateCandyupgrade),
            "CustomerCherryIceCream" => new IconComponent(CustomerCherryIceCream, customerCherryIceCreamupgrade),
            "CactusCandy" => new IconComponent(CustomerCactusCandy, customerCactusCandyupgrade),
            "CustomerDatesIceCream" => new IconComponent(CustomerDatesIceCream, customerDatesIceCreamupgrade),
            "CustomerCamelMilk" => new IconComponent(CustomerCamelMilk, customerCamelMilkpgrade),
            "Moon Cake" => new IconComponent(ExtraFoodBerryCustomerSprite, CustomerExtraFood),
            _ => default,
        };
        // Also false for a known name whose sprite array is empty, so true promises at least one
        // picture.
        return component.Sprites is { Length: > 0 };
    }
}
