/*
 * Builds one card of the interior grid as a tree of pictures and texts, and hands those parts to
 * an ExteriorItemUpgrades component on the card's root. BuildInterior calls BuildInteriorCard once
 * per index, which in turn calls InteriorPrice twice for the price boxes. No price or level is
 * worked out here: the card starts with its level 0 picture, empty marks and inactive price, glow
 * and timer parts.
 */
using System.Globalization;
using System.Numerics;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

// One interior card: its picture per level, three level marks, its name and its price boxes.
public static partial class UpgradeScene
{
    /// <summary>
    /// The zero-based index supplies the card's name, label and both of its keys. Index 0 gives the
    /// object "Interior1", the label "Interior 1", the key "1" and the dynamic key "0", so the two
    /// keys must not be swapped.
    /// </summary>
    private static void BuildInteriorCard(SceneObject content, int index)
    {
        var engine = content.Engine;
        var root = UiFactory.Image(content, "Interior" + (index + 1).ToString(CultureInfo.InvariantCulture), ShellUi.Art(engine, "upg_card"), ShellUi.Top, Vector2.Zero, new Vector2(180f, 210f)).SceneObject;
        root.GetComponent<Image>()!.Type = ImageType.Simple;
        var card = root.AddComponent<ExteriorItemUpgrades>();
        card.UpgradesNumberAsPerDB = (index + 1).ToString(CultureInfo.InvariantCulture);
        card.UpgradesNumberAsPerDynamicDB = index.ToString(CultureInfo.InvariantCulture);
        card._particleSystem = ShellUi.Picture(root, "Glow", "meta_rays", Center, new Vector2(0f, 30f), new Vector2(170f, 110f)).SceneObject;
        card._particleSystem.SetActive(false);
        // Four pictures lie on the same spot, one for each level from 0 to 3, so only one should
        // be active at a time; at the start that is level 0.
        card.UpgradesObjects = new SceneObject?[4];
        for (int lv = 0; lv < 4; lv++)
        {
            var pic = ShellUi.Picture(root, "Level" + lv, "upg_interior_" + lv, Center, new Vector2(0f, 34f), new Vector2(120f, 110f)).SceneObject;
            pic.SetActive(lv == 0);
            card.UpgradesObjects[lv] = pic;
        }
        card.IndicatorbuttonBlankSprite = ShellUi.Art(engine, "upg_mark_empty");
        card.IndicatorbuttonFillSprite = ShellUi.Art(engine, "upg_mark_full");
        // The marks stand at x = -34, 0 and 34, and each begins with the empty picture.
        card.IndicatorbuttonImage = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            card.IndicatorbuttonImage[i] = ShellUi.Picture(root, "Mark" + i, "upg_mark_empty", Center, new Vector2(-34f + 34f * i, -32f), new Vector2(30f, 30f));
        }
        card.ItemNameText = UiFactory.Text(root, "Name", "Interior " + (index + 1).ToString(CultureInfo.InvariantCulture), Center, new Vector2(0f, -60f), new Vector2(170f, 28f), 20f, ShellUi.Ink, TextAlign.MiddleCenter);
        card.ItemNameText.Bold = true;
        // Both price boxes and UpgradeNow sit at the same height of -88, so two shown together
        // would overlap; all three begin inactive.
        card.OnlyCoin = InteriorPrice(root, "OnlyCoin", out card.OnlyCoinNeedGoldText, out _);
        card.Coin_Gem = InteriorPrice(root, "Coin_Gem", out card.Coin_GemNeedGoldText_1, out card.Coin_GemNeedGemText_2);
        card.UpgradeNow = UiFactory.Rect(root, "UpgradeNow", Center, new Vector2(0f, -88f), new Vector2(180f, 26f)).SceneObject;
        card.UpgradeNowNeedGemText = UiFactory.Text(card.UpgradeNow, "Gems", "0", Center, Vector2.Zero, new Vector2(180f, 26f), 18f, ShellUi.Ink, TextAlign.MiddleCenter);
        card.UpgradeNow.SetActive(false);
        var bar = ShellUi.Picture(root, "TimeBar", "progress_bar_frame", Center, new Vector2(0f, 10f), new Vector2(170f, 26f)).SceneObject;
        var fill = ShellUi.Picture(bar, "Fill", "progress_bar_fill", Center, Vector2.Zero, new Vector2(160f, 18f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        card.TimeBarText = UiFactory.Text(bar, "Text", "", Center, Vector2.Zero, new Vector2(160f, 22f), 16f, ShellUi.Ink, TextAlign.MiddleCenter);
        bar.SetActive(false);
        card.TimeBar = bar;
    }

    /// <summary>
    /// Returns the box inactive and passes its two texts out, so the caller can bind them straight
    /// to the card's fields or discard one.
    /// </summary>
    private static SceneObject InteriorPrice(SceneObject root, string name, out Text? gold, out Text? gems)
    {
        var box = UiFactory.Rect(root, name, Center, new Vector2(0f, -88f), new Vector2(170f, 28f)).SceneObject;
        ShellUi.Picture(box, "CoinIcon", "coin", Center, new Vector2(-80f, 0f), new Vector2(24f, 24f));
        gold = UiFactory.Text(box, "Gold", "0", Center, new Vector2(-36f, 0f), new Vector2(64f, 26f), 18f, ShellUi.Ink, TextAlign.MiddleLeft);
        ShellUi.Picture(box, "GemIcon", "gem", Center, new Vector2(20f, 0f), new Vector2(24f, 24f));
        gems = UiFactory.Text(box, "Gems", "", Center, new Vector2(60f, 0f), new Vector2(64f, 26f), 18f, ShellUi.Ink, TextAlign.MiddleLeft);
        box.SetActive(false);
        return box;
    }
}
