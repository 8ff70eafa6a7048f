using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>The extra clips of arena 3's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManager03Script : ArenaSoundBank<SoundManager03Script>
{
    public AudioClip? chocolateCandySound;
    public AudioClip? boneCandySound;
    public AudioClip? strawberryCandySound;
    public AudioClip? vanillaCreamSound;
    public AudioClip? butterServingSound;
    public AudioClip? chocolateServingSound;
    public AudioClip? ovenOpenSound;
    public AudioClip? ovenCloseSound;
    public AudioClip? cooking_DoughnutMachine;
    public AudioClip? DoughnutCompleteSound;
    public AudioClip? cakeCookingSound;
}
