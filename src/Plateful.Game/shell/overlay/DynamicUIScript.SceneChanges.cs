using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Shell;

// Scene changes behind the loading screen, what every scene load does, the named buttons and the pause of a level.
public partial class DynamicUIScript
{
    /// <summary>The scene a change to <paramref name="requested"/> loads: the hub and upgrade scenes as named, anything else the current arena's kitchen.</summary>
    public string ResolveSceneName(string requested) =>
        requested == SceneNames.ArenaHub || SceneNames.IsUpgrades(requested) ? requested : SceneNames.Kitchen(ArenaNum);

    /// <summary>Changes scene behind the loading screen; ignored while another scene change is under way.</summary>
    public void loadScreenWithTeska(string sceneName)
    {
        if (SceneChangeGate.TryBegin(Engine, sceneName))
        {
            StartRoutine(LoadScreenWithTeskaCoroutine(sceneName));
        }
    }

    public IEnumerator LoadScreenWithTeskaCoroutine(string sceneName)
    {
        var loading = LoadingPopup.instance;
        loading?.Show();
        if (sceneName == SceneNames.ArenaHub)
        {
            Ports.Get<IRunningLevel>().HideLikeIcons();
        }
        yield return WaitForSeconds.Of(2f);
        string target = ResolveSceneName(sceneName);
        var load = Engine.Scenes.LoadSceneAsync(target);
        if (load is null)
        {
            // No such scene: stay where we are rather than behind a loading screen that never goes.
            SceneChangeGate.End(Engine);
            loading?.Hide();
            yield break;
        }
        if (loading is not null)
        {
            yield return loading.LoadingCoroutine(load);
        }
    }

    public void LoadArenaHub()
    {
        Time.TimeScale = 1f;
        Ports.Get<IAds>().DoShowVideoAd = true;
        PopupManager.Instance?.Hide(PopupType.LevelCompleted);
        loadScreenWithTeska(SceneNames.ArenaHub);
    }

    public void GoToUpgradesScene()
    {
        UpgradePaneltype = true;
        stopScrollOnKitchenUpgrade?.SetActive(false);
        loadScreenWithTeska(SceneNames.Upgrades(ArenaNum));
    }

    protected override void OnSceneLoaded(Scene scene)
    {
        foreach (var animator in animationList)
        {
            if (animator is not null && animator.IsAttached && !animator.SceneObject.IsDestroyed)
            {
                animator.Enabled = true;
            }
        }
        var ads = Ports.Get<IAds>();
        if (scene.Name == SceneNames.ArenaHub && ads.DoShowVideoAd)
        {
            Timer.Schedule(this, 1f, () => Ports.Get<IAds>().ShowInterstitial());
        }
        ads.LoadBanner();
        sceneName = scene.Name;
        // The walk-through steps that held the task button back went with the scene they dimmed.
        _taskButtonHolds = 0;
        _taskButtonHeldBack = false;
    }

    /// <summary>The overlay's buttons bound with a name.</summary>
    public void OnClick(string? btnName)
    {
        Log.Error("Button onClick: " + btnName);
        switch (btnName)
        {
            case "hideGamePlayUpperMenu":
                HUD?.SetActive(false);
                break;
            case "levelPassedMenuButtonClicked":
                loadScreenWithTeska(SceneNames.ArenaHub);
                break;
            case "ExitClicked":
                Ports.Get<IAds>().DoShowVideoAd = true;
                Time.TimeScale = 1f;
                Click();
                loadScreenWithTeska(SceneNames.ArenaHub);
                break;
            case "KitchenUpgradesButtonClicked":
                Click();
                break;
        }
    }

    /// <summary>The gameplay HUD's menu button: pauses the level unless its result is showing.</summary>
    public void MenuClicked()
    {
        var level = Ports.Get<IRunningLevel>();
        level.IsGamePaused = true;
        if (level.ShowLevelResultBool)
        {
            return;
        }
        Time.TimeScale = 0f;
        updateUpperMenu();
        Engine.Audio.Mixer.SetFloat(SoundControllerMenuScript.SfxParameter, PausedSfxDb);
        PopupManager.Instance?.Show(PopupType.Paused);
    }

    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        Ports.Get<IRunningLevel>().IsGamePaused = false;
        RestoreSfx();
    }

    // ------------------------------------------------------------------ the overlay as a port

    void IOverlay.UpdateUpperMenu() => updateUpperMenu();

    bool IOverlay.ResumeGame()
    {
        ResumeGame();
        return true;
    }

    bool IOverlay.LessOnMoney(bool gold)
    {
        if (!Ports.Get<IPopups>().Has(PopupType.Store))
        {
            return false;
        }
        LessOnMoney(gold);
        return true;
    }

    bool IOverlay.MenuClicked()
    {
        MenuClicked();
        return true;
    }

    void IOverlay.HideHud()
    {
        HUD?.SetActive(false);
        TaskButton?.SetActive(false);
        _taskButtonHeldBack = false;
    }

    void IOverlay.ShowTaskButton()
    {
        if (_taskButtonHolds > 0)
        {
            _taskButtonHeldBack = true;
            return;
        }
        TaskButton?.SetActive(true);
    }

    void IOverlay.HoldTaskButton(bool held)
    {
        if (held)
        {
            if (_taskButtonHolds++ == 0 && TaskButton is { ActiveSelf: true })
            {
                TaskButton.SetActive(false);
                _taskButtonHeldBack = true;
            }
            return;
        }
        if (_taskButtonHolds == 0 || --_taskButtonHolds > 0)
        {
            return;
        }
        if (_taskButtonHeldBack)
        {
            _taskButtonHeldBack = false;
            TaskButton?.SetActive(true);
        }
    }

    bool IOverlay.LeaveLevel()
    {
        loadScreenWithTeska(SceneNames.ArenaHub);
        return true;
    }
}
