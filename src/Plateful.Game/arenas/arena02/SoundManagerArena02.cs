using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

/// <summary>The extra clips of arena 2's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManagerArena02 : ArenaSoundBank<SoundManagerArena02>
{
    public AudioClip? Arena02DropTopings;
    public AudioClip? lemonSound;
    public AudioClip? sauceSound;
    public AudioClip? celerySound;
    public AudioClip? cooking_IceCreamMachine;
    public AudioClip? IceCreamCompleteSound;
    public AudioClip? warmerSound;
    public AudioClip? lobsterFringSound;
    public AudioClip? shrimpsFringSound;
    public AudioClip? fishFringSound;
}
