using System.Reflection;
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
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
        SoundManagerArena02.instance = null;
        SoundManager03Script.instance = null;
        SoundManagerScriptArena04.instance = null;
        SoundManagerScriptArena05.instance = null;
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
        ClearStatic(typeof(BoosterManager), nameof(BoosterManager.BoosterBaught));
        ClearStatic(typeof(BoosterManager), nameof(BoosterManager.CandyUpdate));
        ClearStatic(typeof(BoosterManager), nameof(BoosterManager.CandyCollectTime));
        BoosterTutorial.Ins = null;
        BoosterTutorial.StoreRow = null;
        BuyBoosterPopup.Ins = null;
        CandyTutorial.Ins = null;
        CandyBoosterPopup.Ins = null;
        BoosterButtonArenaHub.Ins = null;
        BoosterButtonInStore.SetStorePanel = null;
    }

    private static void ResetArenas()
    {
        TestKitchenScene.RefillSeconds = 1.5f;
        Arena01GameManager.instance = null;
        ClearStatic(typeof(Arena01TutorialHandler), "ins");
        AutomaticMachineScript.instance = null;
        DustBinArena01.Ins = null;
        OnDustbin.instance = null;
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
        FoodCourtManager.AdRemovalType = 0;
        FoodCourtManager.IsAdsRemoved = null;
    }

    private static void ResetServices()
    {
        FirebaseManager.ResetStatics();
        FireRemoteConfig.Ins = null;
        GoogleInAppReview.Ins = null;
    }

    /// <summary>Clears a private static field, or the field behind a static event, of a class that offers no reset.</summary>
    private static void ClearStatic(Type type, string field)
    {
        var info = type.GetField(field, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
            ?? throw new MissingFieldException(type.FullName, field);
        info.SetValue(null, null);
    }
}
