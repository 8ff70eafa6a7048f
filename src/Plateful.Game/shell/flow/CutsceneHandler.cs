/*
 * Shows the story pictures one after another, with a black curtain hiding each change.
 * CheckForCutscene starts the routine and SkipClicked can cut it short; both ways out store the
 * played preference, hide the pictures and switch the menu music on. While the handler lives, its
 * Switch stands in the ICutsceneSwitch port, so a value set through the port lands directly in
 * DoShowCutscene.
 */
using System.Collections;
using Plateful.Game.Services;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Plays the first-run story once, right after the privacy acceptance: full-screen pictures with fades through a
/// black curtain, each held for its own time, skippable at any moment.
/// </summary>
public class CutsceneHandler : Behaviour
{
    public const string CUTSCENE_PREF = "cutscene_played";

    public static CutsceneHandler? Instance { get => Singleton<CutsceneHandler>.Instance; set => Singleton<CutsceneHandler>.Instance = value; }

    public bool DoShowCutscene = true;
    public CanvasGroup? canvasGroup;
    public List<StoryScreen> ScreenList = new();
    public float animDuration = 0.6f;

    private Routine? _story;

    protected override void Awake()
    {
        Instance = this;
        // The remote configuration switches the story through this handler; a value it set earlier is kept.
        DoShowCutscene = Ports.Get<ICutsceneSwitch>().DoShowCutscene;
        // Registered only after the earlier switch has been read: this one reads the handler
        // itself, so the other order would lose the earlier value.
        Ports.Set<ICutsceneSwitch>(new Switch(this));
    }

    protected override void OnDestroy()
    {
        Singleton<CutsceneHandler>.Release(this);
        // Acts only while the port still holds this handler's switch, so a newer handler's switch
        // stays. The plain replacement carries the value on to the next Awake without pointing at
        // this handler.
        if (Ports.Get<ICutsceneSwitch>() is Switch s && s.Handler == this)
        {
            Ports.Set<ICutsceneSwitch>(new CutsceneSwitch { DoShowCutscene = DoShowCutscene });
        }
    }

    private sealed class Switch : ICutsceneSwitch
    {
        public Switch(CutsceneHandler handler) => Handler = handler;

        public CutsceneHandler Handler { get; }

        public bool DoShowCutscene
        {
            get => Handler.DoShowCutscene;
            set => Handler.DoShowCutscene = value;
        }
    }

    /// <summary>Starts the story when it may play and has not played; with the story switched off only marks it played.</summary>
    public void CheckForCutscene()
    {
        if (!DoShowCutscene)
        {
            Prefs.SetInt(CUTSCENE_PREF, 1);
            return;
        }
        if (Prefs.GetInt(CUTSCENE_PREF) == 0 && Prefs.GetInt("Arena01Tut_01") == 0 && ScreenList.Count > 0)
        {
            _story = StartRoutine(PlayCutscene());
        }
    }

    public IEnumerator PlayCutscene()
    {
        var curtain = canvasGroup!;
        curtain.SceneObject.SetActive(true);
        curtain.Alpha = 1f;
        yield return WaitForSeconds.Of(0.1f);

        for (int i = 0; i < ScreenList.Count; i++)
        {
            // The fade callbacks run later, and closures made in the loop share one i; each pass
            // needs its own copy to swap the right pictures.
            int index = i;
            if (index == 0)
            {
                Fade(0f);
                ScreenList[0].ScreenObj?.SetActive(true);
            }
            else
            {
                Fade(1f).OnComplete(() =>
                {
                    Fade(0f);
                    ScreenList[index - 1].ScreenObj?.SetActive(false);
                    ScreenList[index].ScreenObj?.SetActive(true);
                });
            }
            // For the second picture onwards this time includes both fades: with a Duration of 4 s
            // and fades of 0.6 s, the picture is fully clear for about 2.8 s.
            yield return WaitForSeconds.Of(ScreenList[index].Duration);
        }

        // Stored before the closing fade, so quitting during it does not bring the story back.
        Prefs.SetInt(CUTSCENE_PREF, 1);
        yield return WaitForSeconds.Of(1f);

        Fade(1f).OnComplete(() =>
        {
            Fade(0f).OnComplete(() =>
            {
                curtain.SceneObject.SetActive(false);
                StartMenuMusic();
            });
            ScreenList[^1].ScreenObj?.SetActive(false);
        });
        _story = null;
    }

    public void SkipClicked()
    {
        if (canvasGroup is not null)
        {
            // The fades are killed first, as a running one would go on changing the alpha set
            // below.
            Tweens.Kill(canvasGroup);
            canvasGroup.Alpha = 0f;
            canvasGroup.SceneObject.SetActive(false);
        }
        Prefs.SetInt(CUTSCENE_PREF, 1);
        StopRoutine(_story);
        _story = null;
        foreach (var screen in ScreenList)
        {
            screen.ScreenObj?.SetActive(false);
        }
        StartMenuMusic();
    }

    private Tweener<float> Fade(float alpha) => canvasGroup!.TweenFade(alpha, animDuration).SetUpdate(true).SetEase(Ease.Linear);

    private static void StartMenuMusic() => SoundControllerMenuScript.instance?.mainMenuSoundSource?.SceneObject.SetActive(true);
}
