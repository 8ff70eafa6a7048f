/*
 * Plays currency changes on the overlay's animators, particles and loss objects. The overlay
 * creates it in Awake and registers it as the ICurrencyEffects port; it keeps no state but the
 * overlay reference.
 */
using Plateful.Game.State;

namespace Plateful.Game.Shell;

/// <summary>The overlay's gain and loss effects, as the currency changes play them.</summary>
internal sealed class OverlayEffects : ICurrencyEffects
{
    /// <summary>
    /// The effect fields are read through this at each call, so one assigned or cleared later is
    /// respected, and a null one is skipped.
    /// </summary>
    private readonly DynamicUIScript _overlay;

    public OverlayEffects(DynamicUIScript overlay) => _overlay = overlay;

    public void ShowGoldLoss() => _overlay.GoldLossAnim?.SetActive(true);

    public void PlayGoldGain()
    {
        if (_overlay.goldTopAnim is { } anim)
        {
            anim.Enabled = true;
        }
        _overlay.GoldGainParticle?.Play();
    }

    /// <summary>
    /// Ends both directions at once, hiding the loss object and halting the icon's pulse; particles
    /// already started are left to run.
    /// </summary>
    public void StopGold()
    {
        _overlay.GoldLossAnim?.SetActive(false);
        Stop(_overlay.goldTopAnim);
    }

    public void ShowGemLoss() => _overlay.GemLossAnim?.SetActive(true);

    public void PlayGemGain()
    {
        if (_overlay.gemTopAnim is { } anim)
        {
            anim.Enabled = true;
        }
        _overlay.GemGainParticle?.Play();
    }

    public void StopGem()
    {
        _overlay.GemLossAnim?.SetActive(false);
        Stop(_overlay.gemTopAnim);
    }

    public void PlayXpGain() => _overlay.XPGainParticle?.Play();

    // A pulse stopped half-way would leave its icon swollen.
    private static void Stop(Plateful.Platform.Animator? anim)
    {
        if (anim is not null)
        {
            anim.Enabled = false;
            anim.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }
}
