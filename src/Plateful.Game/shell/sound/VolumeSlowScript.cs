using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Lowers one audio source to 0.6 two seconds after it is enabled.</summary>
public class VolumeSlowScript : Behaviour
{
    public AudioSource? aud;

    protected override void OnEnable()
    {
        if (aud is null)
        {
            return;
        }
        aud.Volume = 1f;
        StartRoutine(Lower());
    }

    private IEnumerator Lower()
    {
        yield return WaitForSeconds.Of(2f);
        if (aud is not null)
        {
            aud.Volume = 0.6f;
        }
    }
}

/// <summary>An empty behaviour the scenes carry.</summary>
public class GlobalUIHandlerScript : Behaviour
{
}
