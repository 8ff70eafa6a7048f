/*
 * Holds the clip slots for the topping, oven and potato machine sounds of arena 4. It adds no
 * logic to its base class, and a slot may be null when no clip has been assigned.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena04;

/// <summary>The extra clips of arena 4's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManagerScriptArena04 : ArenaSoundBank<SoundManagerScriptArena04>
{
    public AudioClip? Arena04DropTopings;
    public AudioClip? capsicumSound;
    public AudioClip? olivesSound;
    public AudioClip? onionsSound;
    public AudioClip? cheeseSound;
    public AudioClip? pepperoniSound;
    public AudioClip? tamotoSauceSound;
    public AudioClip? ovenOpenSound;
    public AudioClip? ovenCloseSound;
    public AudioClip? cooking_PatotoMachine;
    public AudioClip? PatotoCompleteSound;
    public AudioClip? pizzaCookingSound;
}
