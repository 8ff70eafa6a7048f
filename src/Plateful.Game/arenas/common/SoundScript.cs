/*
 * Holds the clips of a kitchen and plays them, with one live bank at a time reachable both as a
 * singleton and as the IGameSounds port. KitchenSoundBank adds the component, then sets audSource,
 * the clips and the voices. Awake claims both places and OnDestroy gives them up. Effects go
 * through the bank's own source, voices through the source the caller passes.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>The sound bank of a kitchen scene: one source for every gameplay one-shot, with the clips all kitchens share.</summary>
public class SoundScript : Behaviour, IGameSounds
{
    public static SoundScript? _instance { get => Singleton<SoundScript>.Instance; set => Singleton<SoundScript>.Instance = value; }

    /// <summary>
    /// FillBank finds the public AudioClip fields by reflection and looks each clip up as
    /// "shell_kitchen_" plus the field name, so renaming a field here changes the clip it gets.
    /// </summary>
    public AudioClip? PlatePick;
    public AudioClip? DropOnPlate;
    public AudioClip? Chicken_Egg_PickUp;
    public AudioClip? DropLevel01;
    public AudioClip? cooking_Corn;
    public AudioClip? CornCompleteSound;
    public AudioClip? burn;
    public AudioClip? dustbin;
    public AudioClip? plateSound;
    public AudioClip? lettuceSound;
    public AudioClip? tomatoSound;
    public AudioClip? scallionSound;
    public AudioClip? warmerSound;
    public AudioClip? eggFringSound;
    public AudioClip? chickenFringSound;
    public AudioClip? CupFillsound;
    public AudioSource? audSource;
    public AudioClip? cooking_Complete;
    public AudioClip? ExtraFoodRecived;
    public AudioClip? ExtraFoodDrop;
    public AudioClip? Star01;
    public AudioClip? Star02;
    public AudioClip? Star03;
    public AudioClip? WinLevelStar01;
    public AudioClip? WinLevelStar02;
    public AudioClip? WinLevelStar03;
    public AudioClip? LevelStartGoal;
    public AudioClip? foodPickandDrop;
    public AudioClip? coinDropSound;
    public AudioClip? coinClickSound;
    public AudioClip? FoodPanelClip;
    /// <summary>
    /// Starts empty rather than null, so PlayVoice can read its length before FillVoices has run.
    /// </summary>
    public AudioClip[] MaleNormalSound = [];
    public AudioClip[] MaleHappySound = [];
    public AudioClip[] MaleUnHappySound = [];
    public AudioClip[] MaleWatingSound = [];
    public AudioClip[] MaleAngrySound = [];
    public AudioClip[] FemaleNormalSound = [];
    public AudioClip[] FemaleHappySound = [];
    public AudioClip[] FemaleUnHappySound = [];
    public AudioClip[] FemaleWatingSound = [];
    public AudioClip[] FemaleAngrySound = [];
    public SceneObject? GamePlayMusic;

    protected override void Awake()
    {
        // A live bank keeps its place and the newcomer's whole object goes; one that is detached
        // or no longer live is replaced.
        if (_instance is not null && _instance != this && _instance.IsAttached && _instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        Ports.Set<IGameSounds>(this);
    }

    protected override void OnDestroy()
    {
        Singleton<SoundScript>.Release(this);
        Ports.Remove<IGameSounds>(this);
    }

    /// <summary>
    /// Names match exactly, case included; any other name passes null on to playMe.
    /// </summary>
    void IGameSounds.Play(string clip) => playMe(clip switch
    {
        "FoodPanelClip" => FoodPanelClip,
        "foodPickandDrop" => foodPickandDrop,
        "LevelStartGoal" => LevelStartGoal,
        _ => null,
    });

    void IGameSounds.PlayVoice(AudioSource? source, int kind, int clip, bool male)
    {
        if (source is null)
        {
            return;
        }
        // Any kind other than 0 or 1 falls to the angry set.
        var set = (kind, male) switch
        {
            (0, true) => MaleHappySound,
            (1, true) => MaleUnHappySound,
            (_, true) => MaleAngrySound,
            (0, false) => FemaleHappySound,
            (1, false) => FemaleUnHappySound,
            _ => FemaleAngrySound,
        };
        // FillVoices skips clips it can't find, so a set may hold fewer than two: with one loaded,
        // clip 1 plays nothing.
        if (clip >= 0 && clip < set.Length)
        {
            source.PlayOneShot(set[clip]);
        }
    }

    public void playMe(AudioClip? clip) => audSource?.PlayOneShot(clip, 1f);

    public void playDropMe(AudioClip? clip) => audSource?.PlayOneShot(clip, 0.5f);
}
