"""One module per sprite-recipe file; each names its file (OUT) and returns its sprites (sprites())."""
from . import arena01, arena01_drinks, arena04, customer, food, icons, kitchen_boosters, kitchen_customers, kitchen_dishes, kitchen_hud, kitchen_scene, meta_hub, meta_levelselect, meta_popups, meta_progress, meta_rewards, shell_loading, shell_menu, shell_popups, shell_story, shell_title, ui

SHEETS = [
    arena01,
    arena01_drinks,
    arena04,
    customer,
    food,
    icons,
    kitchen_boosters,
    kitchen_customers,
    kitchen_dishes,
    kitchen_hud,
    kitchen_scene,
    meta_hub,
    meta_levelselect,
    meta_popups,
    meta_progress,
    meta_rewards,
    shell_loading,
    shell_menu,
    shell_popups,
    shell_story,
    shell_title,
    ui,
]
