using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>The extra clips of arena 5's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManagerScriptArena05 : ArenaSoundBank<SoundManagerScriptArena05>
{
    public AudioClip? Arena05DropTopings;
    public AudioClip? candySound;
    public AudioClip? cactusSound;
    public AudioClip? sauceSound;
    public AudioClip? cooking_CamelMilkMachine;
    public AudioClip? CamelMilkCompleteSound;
    public AudioClip? freezeSound;
    public AudioClip? warmerSound;
}
