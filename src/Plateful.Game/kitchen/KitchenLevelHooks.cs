using Plateful.Game.Shell;

namespace Plateful.Game.Kitchen;

/// <summary>What the shell asks of the running level: the pause flag, whether the result shows, the like icons, the pause button.</summary>
public sealed class KitchenLevelHooks : ILevelHooks
{
    private readonly GameplayUI _hud;

    public KitchenLevelHooks(GameplayUI hud) => _hud = hud;

    public bool IsGamePaused
    {
        get => CustomerHandlerScript._instance?.IsGamePaused ?? false;
        set
        {
            if (CustomerHandlerScript._instance is { } handler)
            {
                handler.IsGamePaused = value;
            }
        }
    }

    public bool ShowLevelResultBool => _hud.ShowLevelResultBool;

    public void HideLikeIcons() => CustomerHandlerScript._instance?.HideLikeIcons();

    public void SetMenuButtonActive(bool active) => _hud.MenuButton?.SetActive(active);
}
