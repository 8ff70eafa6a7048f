/*
 * Creates the popup canvas with its PopupManager and fills the registry with ready-wired dialogs.
 * Build makes the manager first, then each Build method lays out an inactive popup through
 * PopupLayout.Create, stores the texts and images its OnShowing will fill, and hands it to
 * Register. Positions are offsets inside the popup's Contents panel, so they scale with it. The
 * manager later finds a popup by its PopupType, and the button callbacks act on the popup instance
 * they captured.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Builds the popup registry with the shell's own popups (settings, quit, rate, coming soon, message box) on a
/// canvas above everything. The registry survives scene loads, so it is built once, in the first scene; later
/// popups join its <see cref="PopupManager.popupInfos"/> in the same builder pass.
/// </summary>
public static class ShellPopupsBuilder
{
    public const string ObjectName = "PopupManager";
    public const int SortingOrder = 500;

    public static PopupManager Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, ObjectName, SortingOrder);
        var root = canvas.SceneObject;
        // PopupManager.Awake calls Initialize on the entries that popupInfos holds when it runs. A
        // popup registered after that keeps a null canvasGroup unless something else sets it, and
        // Show then skips its fade.
        var manager = root.AddComponent<PopupManager>();
        Register(manager, PopupType.Settings, BuildSettings(root));
        Register(manager, PopupType.Quit, BuildQuit(root));
        Register(manager, PopupType.RateUs, BuildRateUs(root));
        Register(manager, PopupType.ComingSoon, BuildComingSoon(root));
        Register(manager, PopupType.Common, BuildCommon(root));
        return manager;
    }

    /// <summary>
    /// Appends without looking for an existing entry. GetPopup returns the first match, so a second
    /// popup under the same type would not be reached by its key.
    /// </summary>
    public static void Register(PopupManager manager, PopupType type, Popup popup) =>
        manager.popupInfos.Add(new PopupManager.PopupInfo(type, popup));

    private static SettingsPopup BuildSettings(SceneObject root)
    {
        var sprites = root.Engine.Sprites;
        var p = PopupLayout.Create<SettingsPopup>(root, "SettingsPopup", "Settings", new Vector2(600, 470));
        // Without this flag the back key leaves the popup open, though CloseActivePopup still
        // returns true for it.
        p.canAndroidBackClosePopup = true;
        // Both switch pictures are kept on the popup because ShowSwitch swaps between them; a
        // sprite name the library lacks gives null here instead of an error.
        p.onImage = PopupLayout.Sprite(sprites, "switch_on");
        p.offImage = PopupLayout.Sprite(sprites, "switch_off");
        (p.musicImage, p.musicOnText, p.musicOffText) = SwitchRow(p, "Music", "icon_music", 95, p.ToggleMusic);
        (p.soundImage, p.soundOnText, p.soundOffText) = SwitchRow(p, "Sound", "icon_sound", 0, p.ToggleSound);
        PopupLayout.ActionButton(p, "RateButton", "button_green", "Rate Us", new Vector2(0, -110), p.RateUsClicked, new Vector2(220, 80));
        // SetPopup switches this object off at each show, which is why the button's SceneObject is
        // stored. Its place is still kept free: Rate Us spans x -110 to 110, and this one starts
        // at 185 - 75 = 110.
        p.restoreBtn = PopupLayout.ActionButton(p, "RestoreButton", "button_normal", "Restore", new Vector2(185, -110),
            p.RestoreButtonClicked, new Vector2(150, 70)).SceneObject;
        // Small print inside the panel, clear of its bottom rim.
        p.versionTxt = PopupLayout.Body(p, "Version", "Version", new Vector2(0, -172), new Vector2(400, 24), 18f);
        return p;
    }

    /// <summary>
    /// Builds one labelled switch and returns the parts that ShowSwitch changes. The toggle passed
    /// in ends in SetPopup, which reads the preferences again and redraws both rows, so the click
    /// handler updates no picture itself.
    /// </summary>
    private static (Image Switch, Text On, Text Off) SwitchRow(SettingsPopup p, string label, string icon, float y, Action toggle)
    {
        var sprites = p.Engine.Sprites;
        var row = UiFactory.Rect(p.contents!.SceneObject, label + "Row", new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(480, 80));
        UiFactory.Image(row.SceneObject, "Icon", PopupLayout.Sprite(sprites, icon), new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(64, 64));
        var name = UiFactory.Text(row.SceneObject, "Label", label, new Vector2(0f, 0.5f), new Vector2(170, 0), new Vector2(170, 60), 34f,
            PopupLayout.Ink, TextAlign.MiddleLeft);
        name.Bold = true;
        var button = UiFactory.Button(row.SceneObject, "Switch", PopupLayout.Sprite(sprites, "switch_on"), new Vector2(1f, 0.5f),
            new Vector2(-150, 0), new Vector2(120, 56), onClick: () =>
            {
                UiSound.Click();
                toggle();
            });
        // ON and OFF share one position; ShowSwitch activates one and deactivates the other, so
        // they do not overlap once the popup is shown.
        var on = UiFactory.Text(row.SceneObject, "OnText", "ON", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(80, 50), 28f,
            Color.FromHex("#3C8A26"));
        on.Bold = true;
        var off = UiFactory.Text(row.SceneObject, "OffText", "OFF", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(80, 50), 28f,
            Color.FromHex("#8E8276"));
        off.Bold = true;
        return (button.GetComponent<Image>()!, on, off);
    }

    private static QuitPopup BuildQuit(SceneObject root)
    {
        var p = PopupLayout.Create<QuitPopup>(root, "QuitPopup", "Quit", new Vector2(560, 380));
        p.canAndroidBackClosePopup = true;
        PopupLayout.Body(p, "Message", "Leaving the kitchen already?\nYour customers will miss you!", new Vector2(0, 30), new Vector2(460, 140));
        // Yes asks the engine to quit and leaves the popup open, while No closes it as cancelled,
        // as the close button and the back key do.
        PopupLayout.ActionButton(p, "YesButton", "button_red", "Yes", new Vector2(-120, -105), p.YesClicked);
        PopupLayout.ActionButton(p, "NoButton", "button_green", "No", new Vector2(120, -105), () => p.Hide(true));
        return p;
    }

    private static RateUsPopup BuildRateUs(SceneObject root)
    {
        var sprites = root.Engine.Sprites;
        var p = PopupLayout.Create<RateUsPopup>(root, "RateUsPopup", "Rate Us", new Vector2(580, 420));
        p.canAndroidBackClosePopup = true;
        PopupLayout.Body(p, "Message", "Enjoying your restaurant?\nTell us with five stars!", new Vector2(0, 70), new Vector2(480, 110));
        // Five plain images without click handlers, 80 units apart and centred: i = 0 gives x =
        // -160, i = 2 gives 0 and i = 4 gives 160. At 70 wide they leave gaps of 10.
        for (var i = 0; i < 5; i++)
        {
            UiFactory.Image(p.contents!.SceneObject, "Star" + (i + 1), PopupLayout.Sprite(sprites, "star_full"), new Vector2(0.5f, 0.5f),
                new Vector2(-160 + i * 80, -25), new Vector2(70, 70));
        }
        PopupLayout.ActionButton(p, "FiveStarButton", "button_green", "Rate", new Vector2(-120, -125), () =>
        {
            p.FiveStar();
            p.Hide(false);
        });
        // Later stores the same preference as Rate but opens no store page. The close button and
        // the back key only hide the popup, so they store nothing.
        PopupLayout.ActionButton(p, "LaterButton", "button_normal", "Later", new Vector2(120, -125), () =>
        {
            p.NotFiveStar();
            p.Hide(false);
        });
        return p;
    }

    private static ComingSoonPopup BuildComingSoon(SceneObject root)
    {
        var sprites = root.Engine.Sprites;
        var p = PopupLayout.Create<ComingSoonPopup>(root, "ComingSoonPopup", "Coming Soon", new Vector2(560, 440));
        p.canAndroidBackClosePopup = true;
        // The arena's name goes into the body, and the ribbon keeps its fixed title. With this
        // text and the picture below set, OnShowing reads data entries 0 and 1, so a show must
        // pass both.
        p.TitleTxt = PopupLayout.Body(p, "ArenaTitle", "", new Vector2(0, 110), new Vector2(460, 50), 38f);
        p.TitleTxt.Bold = true;
        // This dish is only the starting picture: OnShowing replaces it with data entry 1, or with
        // null when that entry is not a Sprite.
        p.FoodItemImg = UiFactory.Image(p.contents!.SceneObject, "FoodItem", PopupLayout.Sprite(sprites, "coming_soon_dish"),
            new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(200, 160));
        p.FoodItemImg.PreserveAspect = true;
        PopupLayout.Body(p, "Message", "This kitchen opens soon. Keep cooking!", new Vector2(0, -110), new Vector2(470, 50), 26f);
        return p;
    }

    private static CommonPopup BuildCommon(SceneObject root)
    {
        var p = PopupLayout.Create<CommonPopup>(root, "CommonPopup", "", new Vector2(560, 380));
        p.canAndroidBackClosePopup = true;
        // The message box takes its title from the caller, so the ribbon's own text is the target
        // and starts empty. TitleOf finds it by the path Ribbon/Title, which depends on the names
        // PopupLayout.Create gives.
        p.titleTxt = PopupLayout.TitleOf(p);
        p.descTxt = PopupLayout.Body(p, "Description", "", new Vector2(0, 30), new Vector2(470, 160));
        PopupLayout.ActionButton(p, "OkButton", "button_green", "OK", new Vector2(0, -105), () => p.Hide(false));
        return p;
    }
}
