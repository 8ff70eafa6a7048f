using System.Globalization;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The top money and XP bar: gold, gems, the XP toward the next level and the XP level.</summary>
public class UpperMenu : Behaviour
{
    public Text? goldText;
    public Text? gemText;
    public Text? xpText;
    public Text? levelText;
    public Image? xpFill;

    protected override void OnEnable() => Refresh();

    /// <summary>Reads the values from the game state; nothing changes before it is loaded.</summary>
    public void Refresh()
    {
        if (GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return;
        }
        int xp = state.getCurrentXP();
        int target = state.getXpTragetValues();
        Set(goldText, state.getCurrentGold());
        Set(gemText, state.getCurrentGem());
        if (xpText is not null)
        {
            xpText.Value = xp.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        }
        Set(levelText, state.getXpLevel() + 1);
        if (xpFill is not null)
        {
            xpFill.FillAmount = target > 0 ? Math.Clamp(xp / (float)target, 0f, 1f) : 0f;
        }
    }

    private static void Set(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
