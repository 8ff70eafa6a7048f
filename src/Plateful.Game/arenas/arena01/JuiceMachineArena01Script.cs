using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The coconut-water machine's pictures the glasses and the drink's serving copy read.</summary>
public class JuiceMachineArena01Script : Behaviour
{
    public Sprite?[] WaterCupBlank = [];
    public Sprite?[] waterCupFill = [];
    public Animator? DinoLeftHandAnim;
    public Animator? DinoRightHandAnim;
    public AudioSource? moravinSound;
}
