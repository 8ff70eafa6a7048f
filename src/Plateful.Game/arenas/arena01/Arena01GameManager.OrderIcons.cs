using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// The order bubbles' components in their upgraded look: each component sprite of an icon template is named after
// the component, and the manager holds its sprites by level and the player's level.
public partial class Arena01GameManager : IOrderIconSource
{
    public bool TryGetIconComponent(string objectName, out IconComponent component)
    {
        component = objectName switch
        {
            "CustomerDrink" => new IconComponent(CustomerDrinkCups, customerDrinkcupUpgrade),
            "Bread" => new IconComponent(CustomerBread, CustomerBreadUpgrade),
            "Bun" => new IconComponent(CustomerBun, CustomerBunUpgrade),
            "Bun_Back" => new IconComponent(CustomerBunBack, CustomerBunUpgrade),
            "CustomerOmelette" => new IconComponent(CustomerOmelette, customerOmeletteupgrade),
            "CustomerChicken" => new IconComponent(CustomerChicken, customerChickenUpgrade),
            "Lettuce" => new IconComponent(CustomerLettuce, customerLettuceUpgrade),
            "Tomato" => new IconComponent(CustomerTomato, customerTomatoupgrade),
            "Tomato_Back" => new IconComponent(CustomerTomatoBack, customerTomatoupgrade),
            "Scallion" => new IconComponent(CustomerScallion, customerScallionupgrade, MoreScallion),
            "CustomerCorn" => new IconComponent(CustomerCorn, customerCornUpgrade),
            _ => default,
        };
        return component.Sprites is not null;
    }

    // More scallion pieces at the higher levels, as on the plate: its "Tomato" child at level 2, with "Cheese" at 3.
    private static void MoreScallion(SceneObject icon, int level)
    {
        if (level >= 2)
        {
            icon.Transform.Find("Tomato")?.SceneObject.SetActive(true);
        }
        if (level >= 3)
        {
            icon.Transform.Find("Cheese")?.SceneObject.SetActive(true);
        }
    }
}
