/*
 * Keeps one sound object alive across scene loads, which plays interface clips and carries the
 * stored music and effect levels to the mixer. Awake settles which instance survives, registers it
 * under the IVolumeSettings and IUiSounds ports and seeds the preferences; Start then pushes
 * stored levels to the mixer. The preferences hold the levels in decibels and are what the mixer
 * is set from: the toggles write both, while the check methods re-apply what is already stored.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// The persistent interface sound controller: the mixer's three volume parameters, the menu music, the interface
/// one-shots and the player's music and sound settings.
/// </summary>
public class SoundControllerMenuScript : Behaviour, IVolumeSettings, IUiSounds
{
    public const string SetMusicKey = "setmusic";
    public const string MusicKey = "Music";
    public const string SfxKey = "SFX";
    public const string MusicParameter = "Music";
    public const string SfxParameter = "SFX";
    public const string UiSfxParameter = "DynamicUI_SFX";

    /// <summary>Volume of a setting that is on, and of one that is off (dB).</summary>
    public const float OnDb = 0f;
    public const float OffDb = -100f;

    public static SoundControllerMenuScript? instance { get => Singleton<SoundControllerMenuScript>.Instance; set => Singleton<SoundControllerMenuScript>.Instance = value; }

    public AudioMixer? masterMixer;
    public AudioSource? mainMenuSoundSource;

    public AudioClip? clickButtonClip;
    public AudioClip? clickOnBoatButtonClip;
    public AudioClip? playButtonClip;
    public AudioClip? closeButtonClip;
    public AudioClip? claimButtonClip;
    public AudioClip? levelStatusUpgradeClipSound;
    public AudioClip? adsButtonClickClip;
    public AudioClip? LevelSelectionMenuButtonClip;
    public AudioClip? DailyRewardOpen;
    public AudioClip? DailyRewardsClaimed;
    public AudioClip? AchivementClaimed;
    public AudioClip? AchivementUnlock;
    public AudioClip? ParticleSound;
    public AudioClip? SlotBackGroundClip;
    public AudioClip? ArenaHUbMusicClip;
    public AudioClip? MechineRepairSound;
    public AudioClip? LevelCompeted;
    public AudioClip? LevelFailed;

    public AudioSource? aud;

    /// <summary>
    /// Falls back to the engine's mixer when none was assigned, and keeps it in masterMixer so that
    /// later calls use the same one.
    /// </summary>
    private AudioMixer Mixer => masterMixer ??= Engine.Audio.Mixer;

    protected override void Awake()
    {
        // The first instance wins. A later copy destroys its whole object and returns before
        // touching the ports, so the survivor stays registered.
        if (instance is null)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        DontDestroyOnLoad(SceneObject);
        Ports.Set<IVolumeSettings>(this);
        Ports.Set<IUiSounds>(this);
        aud = GetComponent<AudioSource>();
        // Runs while the marker is still 0, then sets it to 1 so that later starts keep the levels
        // the player chose.
        if (Prefs.GetFloat(SetMusicKey) == 0f)
        {
            Prefs.SetFloat(SetMusicKey, 1f);
            Prefs.SetFloat(MusicKey, OnDb);
            Prefs.SetFloat(SfxKey, OnDb);
        }
    }

    protected override void Start()
    {
        // A duplicate rejected in Awake must not push levels or switch the music source, should
        // its Start still run.
        if (instance != this)
        {
            return;
        }
        // The menu music object is active only once the cutscene preference is 1; any other value
        // switches it off.
        mainMenuSoundSource?.SceneObject.SetActive(Prefs.GetInt(CutsceneHandler.CUTSCENE_PREF) == 1);
        Mixer.SetFloat(MusicParameter, Prefs.GetFloat(MusicKey));
        Mixer.SetFloat(UiSfxParameter, Prefs.GetFloat(SfxKey));
    }

    protected override void OnDestroy()
    {
        // Gives up the ports only if this object held the singleton, so a destroyed duplicate
        // leaves the survivor's registrations alone.
        if (Singleton<SoundControllerMenuScript>.Release(this))
        {
            Ports.Remove<IVolumeSettings>(this);
            Ports.Remove<IUiSounds>(this);
        }
    }

    /// <summary>Plays an interface clip once at full volume.</summary>
    public void buttonClick(AudioClip? clip) => aud?.PlayOneShot(clip, 1f);

    public void playMe(AudioClip? clip) => buttonClick(clip);

    /// <summary>
    /// Maps the platform-neutral clip id to the assigned clip; an id without a case here passes
    /// null on to buttonClick.
    /// </summary>
    void IUiSounds.Play(UiClip clip) => buttonClick(clip switch
    {
        UiClip.Click => clickButtonClip,
        UiClip.Claim => claimButtonClip,
        UiClip.LevelStatusUpgrade => levelStatusUpgradeClipSound,
        UiClip.MachineRepair => MechineRepairSound,
        UiClip.Close => closeButtonClip,
        UiClip.Boat => clickOnBoatButtonClip,
        UiClip.Play => playButtonClip,
        UiClip.LevelSelectionMenu => LevelSelectionMenuButtonClip,
        UiClip.Particle => ParticleSound,
        UiClip.Ads => adsButtonClickClip,
        UiClip.AchievementClaimed => AchivementClaimed,
        UiClip.AchievementUnlock => AchivementUnlock,
        UiClip.DailyRewardsClaimed => DailyRewardsClaimed,
        UiClip.LevelCompleted => LevelCompeted,
        UiClip.LevelFailed => LevelFailed,
        _ => null,
    });

    public void ToggleMusic()
    {
        // Only an exact 0 dB counts as on: 0 becomes -100, and anything else, -100 or -20 alike,
        // becomes 0.
        float value = Prefs.GetFloat(MusicKey) == OnDb ? OffDb : OnDb;
        Prefs.SetFloat(MusicKey, value);
        Mixer.SetFloat(MusicParameter, value);
    }

    public void ToggleSound()
    {
        float value = Prefs.GetFloat(SfxKey) == OnDb ? OffDb : OnDb;
        Prefs.SetFloat(SfxKey, value);
        // Moves the interface parameter only; SfxParameter takes the stored level in
        // checkVolumeSetting or ValueChangeCheckSFX.
        Mixer.SetFloat(UiSfxParameter, value);
    }

    /// <summary>Applies the stored music and effect levels to all three parameters.</summary>
    public void checkVolumeSetting()
    {
        Mixer.SetFloat(MusicParameter, Prefs.GetFloat(MusicKey));
        float sfx = Prefs.GetFloat(SfxKey);
        Mixer.SetFloat(SfxParameter, sfx);
        Mixer.SetFloat(UiSfxParameter, sfx);
    }

    /// <summary>
    /// Takes no level of its own, so a new one must be in the preference before the call.
    /// </summary>
    public void ValueChangeCheckMusic()
    {
        float value = Prefs.GetFloat(MusicKey);
        Mixer.SetFloat(MusicParameter, value);
        Prefs.SetFloat(MusicKey, value);
    }

    public void ValueChangeCheckSFX()
    {
        float value = Prefs.GetFloat(SfxKey);
        string current = DynamicUIScript.instance?.sceneName ?? "";
        // In a scene such as "Arena03" SfxParameter is left as it is and only the interface level
        // changes. Without a DynamicUIScript instance the scene counts as no arena, and both are
        // set.
        if (!current.Contains("Arena0", StringComparison.Ordinal))
        {
            Mixer.SetFloat(SfxParameter, value);
        }
        Mixer.SetFloat(UiSfxParameter, value);
        Prefs.SetFloat(SfxKey, value);
    }

    /// <summary>Plays the slot machine's music (true) or the hub's (false) on the menu music source.</summary>
    public void SlotIsRunningForBackGroundMusic(bool IsSlotRinning)
    {
        if (mainMenuSoundSource is null)
        {
            return;
        }
        // The clip is swapped before Play so that playback starts with the new one.
        mainMenuSoundSource.Clip = IsSlotRinning ? SlotBackGroundClip : ArenaHUbMusicClip;
        mainMenuSoundSource.Play();
    }
}
