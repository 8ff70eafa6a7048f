using System.Collections;
using System.Globalization;
using Plateful.Game.Arenas;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The one full-screen loading screen behind which every scene change happens: an animated picture of the current
/// arena, a random tip and a progress bar with a percentage that follows the scene load.
/// </summary>
public class LoadingPopup : UIView, ILoadingScreen
{
    public const string levelNamePreferenceLoading = "LevelNamePreferenceLoading";
    public const string levelNumberPreferenceLoading = "LevelNumberPreferenceLoading";
    public const string PictureObjectName = "LoadingScreenObject";
    public const string AnimateTrigger = "Animate";

    public static LoadingPopup? instance { get => Singleton<LoadingPopup>.Instance; set => Singleton<LoadingPopup>.Instance = value; }

    public float currentProgress;
    public Image? progress;
    public Text? loadingText;
    public Animator? animator;
    public Text? tip;
    public string[] tips = [];
    public Transform? animatorParent;

    /// <summary>The hub slot of a first arena (its definition's); null for an arena a new player never starts in.</summary>
    public static int? HubSlotOf(ArenaCatalog arenas, int firstArena) =>
        arenas.Get(firstArena) is { FirstArenaTutorialKey: not null } arena ? arena.Hub.Slot : null;

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        Claim();
        base.Awake();
    }

    protected override void OnEnable()
    {
        Claim();
    }

    protected override void OnDestroy()
    {
        Singleton<LoadingPopup>.Release(this);
        Ports.Remove<ILoadingScreen>(this);
    }

    protected override void OnSceneLoaded(Scene scene) => Claim();

    private void Claim()
    {
        instance = this;
        Ports.Set<ILoadingScreen>(this);
    }

    /// <summary>Seeds the loading preferences from the first arena; after the first fast-food tutorial that is arena 1.</summary>
    public void SetPrefs()
    {
        var data = DataHandler.Instance;
        if (data is not null && Prefs.GetInt("Arena01Tut_01") == 1)
        {
            data.FirstArenaId = 1;
        }
        int first = data?.FirstArenaId ?? 1;
        if (!Prefs.HasKey(levelNamePreferenceLoading))
        {
            Prefs.SetString(levelNamePreferenceLoading, string.Format(CultureInfo.InvariantCulture, "LoadingScreen0{0}", first));
        }
        if (!Prefs.HasKey(levelNumberPreferenceLoading) && HubSlotOf(Ports.Get<ArenaCatalog>(), first) is { } slot)
        {
            Prefs.SetInt(levelNumberPreferenceLoading, slot);
        }
    }

    public override void Show()
    {
        SetPrefs();
        ShowPicture(Prefs.GetString(levelNamePreferenceLoading));
        base.Show();
        if (tips.Length > 0 && tip is not null)
        {
            tip.Value = "Tip: " + tips[Engine.Random.Range(0, tips.Length)];
        }
        if (progress is not null)
        {
            Tweens.Kill(progress);
            progress.FillAmount = 0f;
        }
        if (loadingText is not null)
        {
            loadingText.Value = "Loading.. 0%";
        }
    }

    private void ShowPicture(string name)
    {
        if (animatorParent is null)
        {
            return;
        }
        var template = LoadingPictures.Find(name);
        if (template is null)
        {
            // An unknown picture name would otherwise stop the scene change on the title screen.
            Log.Error($"There is no loading picture named '{name}'; the loading screen shows without one.");
        }
        for (int i = animatorParent.ChildCount - 1; i >= 0; i--)
        {
            var child = animatorParent.GetChild(i).SceneObject;
            if (child.Name == PictureObjectName)
            {
                child.SetActive(false);
                Destroy(child);
            }
        }
        if (template is null)
        {
            return;
        }
        var picture = Instantiate(template, animatorParent);
        picture.Name = PictureObjectName;
        animator = picture.GetComponent<Animator>();
        picture.SetActive(true);
        animator?.SetTrigger(AnimateTrigger);
        picture.Transform.SetAsLastSibling();
        picture.Transform.LocalScale = System.Numerics.Vector3.One;
        picture.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Follows a scene load on the bar and lets the scene become active once it has loaded.</summary>
    public IEnumerator LoadingCoroutine(SceneLoad asyncOperation)
    {
        ArgumentNullException.ThrowIfNull(asyncOperation);
        asyncOperation.AllowActivation = false;
        Log.Error("LoadingCoroutine: loading " + asyncOperation.SceneName);
        SetProgress(0f, "0", true, 0.02f);
        yield return WaitForSeconds.Of(0.02f);
        while (!asyncOperation.IsDone)
        {
            // Where the window makes the new scene's pictures after it arrives, the load fills the bar but for
            // the last tenth, which follows the pictures.
            float p = Math.Clamp(asyncOperation.Progress / 0.9f, 0f, 1f) * (Engine.Renderer.PreparesPictures ? LoadShare : 1f);
            // The bar follows the load closely: a step still running towards an older value is turned towards this one.
            FollowProgress(p, FollowSeconds);
            if (asyncOperation.Progress >= 0.9f)
            {
                asyncOperation.AllowActivation = true;
            }
            yield return null;
        }
    }

    /// <summary>The share of the bar the scene load fills where the window makes pictures after it.</summary>
    public const float LoadShare = 0.9f;

    /// <summary>How long the bar takes to catch up with the load's progress.</summary>
    public const float FollowSeconds = 0.25f;

    private float _stepTarget = -1f;

    /// <summary>
    /// Animates the bar towards the progress, turning a running step towards a newer, higher value instead of
    /// letting it finish on a stale one (a step of a second behind a load of half a second left the bar near empty
    /// until the scene had already arrived).
    /// </summary>
    public void FollowProgress(float progressValue, float speed)
    {
        currentProgress = progressValue;
        if (progress is null)
        {
            return;
        }
        if (Tweens.IsTweening(progress))
        {
            if (progressValue <= _stepTarget)
            {
                return;
            }
            Tweens.Kill(progress);
        }
        _stepTarget = progressValue;
        AnimateTo(progressValue, speed);
    }

    /// <summary>Moves the bar: at once, or animated towards the value unless an animation is already running.</summary>
    public void SetProgress(float progressValue, string percentage, bool isAnimated, float speed)
    {
        if (!isAnimated)
        {
            SetAtOnce(progressValue, percentage);
            return;
        }
        currentProgress = progressValue;
        if (progress is null || Tweens.IsTweening(progress))
        {
            return;
        }
        AnimateTo(currentProgress, speed);
    }

    /// <summary>Finishes the bar: waits for a running animation to end, then animates to the value.</summary>
    public IEnumerator SetProgressComplete(float progressValue, string percentage, bool isAnimated, float speed)
    {
        if (!isAnimated)
        {
            SetAtOnce(progressValue, percentage);
            yield break;
        }
        while (true)
        {
            currentProgress = progressValue;
            if (progress is null)
            {
                yield break;
            }
            if (!Tweens.IsTweening(progress))
            {
                AnimateTo(currentProgress, speed);
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator DelayHide(float time)
    {
        yield return WaitForSeconds.Of(time);
        Hide();
    }

    private void SetAtOnce(float value, string percentage)
    {
        if (progress is not null)
        {
            progress.FillAmount = value;
        }
        if (loadingText is not null)
        {
            loadingText.Value = "Loading.. " + percentage + "%";
        }
    }

    private void AnimateTo(float target, float speed)
    {
        var bar = progress!;
        bar.TweenFill(target, speed)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (loadingText is not null)
                {
                    loadingText.Value = "Loading.. " + (bar.FillAmount * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
                }
            });
    }

    void ILoadingScreen.FollowLoad(SceneLoad load) => StartRoutine(LoadingCoroutine(load));
}
