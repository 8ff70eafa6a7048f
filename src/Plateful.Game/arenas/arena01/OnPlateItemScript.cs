using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A plate-ingredient checker a scene may bind: it names what is on a hot-dog plate (sausage, cream, sauce) or a
/// bread plate (omelette, tomato, lettuce) by a code, and tells whether a named ingredient can still go on.
/// </summary>
public class OnPlateItemScript : Behaviour
{
    public bool sausigeBool;
    public bool creamBool;
    public bool sauceBool;
    public bool omeletteBool;
    public bool tomatoBool;
    public bool lettuceBool;

    protected override void OnEnable()
    {
        sausigeBool = creamBool = sauceBool = false;
        omeletteBool = tomatoBool = lettuceBool = false;
    }

    /// <summary>Marks "sausige" (0), "cream" (1) or "sauce" (2); any other text answers the code of what is on.</summary>
    public int checkHotDogVariations(string ingredients)
    {
        switch (ingredients)
        {
            case "sausige": sausigeBool = true; return 0;
            case "cream": creamBool = true; return 1;
            case "sauce": sauceBool = true; return 2;
            default: return Code(sausigeBool, creamBool, sauceBool);
        }
    }

    /// <summary>Whether the named hot-dog ingredient is not on yet.</summary>
    public bool checkHotDogVariations(string ingredients, bool testBool)
    {
        return ingredients switch
        {
            "sausige" => !sausigeBool,
            "cream" => !creamBool,
            "sauce" => !sauceBool,
            _ => false,
        };
    }

    /// <summary>Marks "omelette" (0), "tomato" (1) or "lettuce" (2); any other text answers the code of what is on.</summary>
    public int checkBreadVariations(string ingredients)
    {
        switch (ingredients)
        {
            case "omelette": omeletteBool = true; return 0;
            case "tomato": tomatoBool = true; return 1;
            case "lettuce": lettuceBool = true; return 2;
            default: return Code(omeletteBool, lettuceBool, tomatoBool);
        }
    }

    /// <summary>Whether the named bread-plate ingredient is not on yet.</summary>
    public bool checkBreadVariations(string ingredients, bool testBool)
    {
        return ingredients switch
        {
            "omelette" => !omeletteBool,
            "tomato" => !tomatoBool,
            "lettuce" => !lettuceBool,
            _ => false,
        };
    }

    /// <summary>10 nothing, 1 to 3 one of (a, b, c), 4 a+b, 5 a+c, 6 b+c, 7 all three.</summary>
    private static int Code(bool a, bool b, bool c) => (a, b, c) switch
    {
        (false, false, false) => 10,
        (true, false, false) => 1,
        (false, true, false) => 2,
        (false, false, true) => 3,
        (true, true, false) => 4,
        (true, false, true) => 5,
        (false, true, true) => 6,
        _ => 7,
    };
}
