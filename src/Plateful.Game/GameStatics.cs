using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Meta;
using Plateful.Game.Services;
using Plateful.Game.Shell;
using Plateful.Game.State;

namespace Plateful.Game;

/// <summary>
/// Every mutable static the game keeps, put back as a fresh process has it. The singletons clear themselves in
/// OnDestroy as they leave; this is for a run that ends without every object leaving (a test host, a benchmark) so
/// the next run sees nothing of it. Call it after the engine is disposed, never while a scene runs.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        ResetState();
        ResetShell();
        ResetKitchen();
        ResetArenas();
        ResetMeta();
        ResetServices();
        ResetUpgrades();
    }

    private static void ResetState()
    {
        GlobalDataHandler.ResetStatics();
        DataHandler.ResetStatics();
        LevelSelectScript.LevelNumber = null;
        StateLog.Reset();
        CipherSettings.ResetCurrent();
        DeviceIdentifier.ResetProvider();
        FastEncrypt.ResetScratch();
        PlistByteWriter.ResetShared();
    }

    private static void ResetShell()
    {
        GameSceneManager.loadedSceneType = LoadedSceneType.Splash;
        GameSceneManager.Ins = null;
        MainScreen.Instance = null;
        GameLoader.instance = null;
        CutsceneHandler.Instance = null;
        Shell.Timer.behaviour = null;
        DynamicUIScript.instance = null;
        LoadingPopup.instance = null;
        PopupManager.Instance = null;
        SoundControllerMenuScript.instance = null;
        SoundScript._instance = null;
        Arenas.Arena02.SoundManagerArena02.instance = null;
        Arenas.Arena03.SoundManager03Script.instance = null;
        Arenas.Arena04.SoundManagerScriptArena04.instance = null;
        Arenas.Arena05.SoundManagerScriptArena05.instance = null;
        CipherDemoSettings.Default = new();
        ShellSettings.Reset();
    }

    private static void ResetKitchen()
    {
        CustomerHandlerScript.ResetStatics();
        LevelHandler.Ins = null;
        GameplayUI.Ins = null;
        DustBin.Ins = null;
        FoodManagerAssistance.LevelNumber = 0;
        FoodManagerAssistance.parts = Array.Empty<string>();
        FoodManagerAssistance.orderList03 = Array.Empty<string>();
        FoodManagerAssistance.Bonus = 0;
        FoodManagerAssistance.Xp = 0;
        FoodManagerAssistance.totalcoinsSpent = 0;
        FoodManagerAssistance.upgrade = 0;
        BoosterManager.Ins = null;
        BoosterManager.ResetEvents();
        BoosterTutorial.Ins = null;
        BuyBoosterPopup.Ins = null;
        CandyTutorial.Ins = null;
        CandyBoosterPopup.Ins = null;
        BoosterButtonArenaHub.Ins = null;
    }

    private static void ResetArenas()
    {
        TestKitchenScene.RefillSeconds = 1.5f;
        Arena01GameManager.instance = null;
        Arena01TutorialHandler.ResetInstance();
        AutomaticMachineScript.instance = null;
        DustBinArena01.Ins = null;
        OnDustbin.instance = null;
        Arenas.Arena03.Arena03GameManager.instance = null;
        Arenas.Arena03.Arena03TutorialHandler.ResetInstance();
        Arenas.Arena03.DustBinArena03.Ins = null;
        Arenas.Arena03.LassiMachineArena03.Ins = null;
        Arenas.Arena05.Arena05GameManager.instance = null;
        Arenas.Arena05.AutomaticMachineScriptArena05.instance = null;
        Arenas.Arena02.Arena02GameManager.instance = null;
        Arenas.Arena02.Arena02TutorialHandler.ResetInstance();
        Arenas.Arena02.AutomaticMachineScriptArena02.instance = null;
        Arenas.Arena04.Arena04GameManager.instance = null;
        Arenas.Arena04.DustBinArena04.Ins = null;
    }

    private static void ResetMeta()
    {
        LivesManager.ResetStatics();
        LiveManagementPopupUI.instance = null;
        TotalLiveManagementUI.instance = null;
        LevelSelectPopup.instance = null;
        LevelSelectPopup.isContinued = false;
        LevelCompletedPopup.Instance = null;
        FoodCourtManager.instance = null;
        AchievementsManager.ResetStatics();
        AchievementsPopup.Instance = null;
        TaskManagerScript.ResetStatics();
        TaskPopup.Instance = null;
        StorePopup.Ins = null;
        AdBlockHandler.ins = null;
        DailyRewardsManager.Ins = null;
        DailyRewardsPopup.Instance = null;
        SpinWheelPopup.Ins = null;
    }

    private static void ResetUpgrades()
    {
        Upgrades.DBAccessBridge.instanceDB = null;
        Upgrades.GUIHandlerScript.ResetStatics();
        Upgrades.FoodUIData.instance = null;
        Upgrades.FoodUpgradePopUP.instance = null;
        Upgrades.KitchenUpgradePopup.instance = null;
        Upgrades.AutoMaticFoodUpgrades.instance = null;
        Upgrades.TutorialHandler.Ins = null;
        Upgrades.UpgradeTutorialGameplay.Ins = null;
        Upgrades.UpgradeTutorialHub.Ins = null;
    }

    private static void ResetServices()
    {
        FirebaseManager.ResetStatics();
        FireRemoteConfig.Ins = null;
        GoogleInAppReview.Ins = null;
        AdsManagerScript.ResetStatics();
        IAPManager.Ins = null;
        AdMobManager.Ins = null;
        NotificationController.ResetStatics();
        FolderHelper.ResetStatics();
    }
}
