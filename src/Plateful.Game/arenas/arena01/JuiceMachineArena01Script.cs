using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The coconut-water machine: the character's hands the glasses drive, the crushing sound, the empty and full cup
/// pictures by cup level, and the machine's own look by its upgrade level.
/// </summary>
public sealed class JuiceMachineArena01Script : Behaviour
{
    public Sprite?[] WaterCupBlank = [];
    public Sprite?[] waterCupFill = [];
    public Animator? DinoLeftHandAnim;
    public Animator? DinoRightHandAnim;
    public AudioSource? moravinSound;

    protected override void Start() => StartRoutine(StartMachine());

    /// <summary>Half a second in, shows the machine's look for the drink-machine level (the other looks stay as they are).</summary>
    public IEnumerator StartMachine()
    {
        yield return WaitForSeconds.Of(0.5f);
        var level = Arena01GameManager.instance?.drinkMachineUpgradeValue ?? 0;
        if (level >= 0 && level < Transform.ChildCount)
        {
            Transform.GetChild(level).SceneObject.SetActive(true);
        }
    }
}
