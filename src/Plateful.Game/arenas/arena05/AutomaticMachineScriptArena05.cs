/*
 * Runs three ice-cream flavours through the same cycle: pull the lever, show a pot, wait, then
 * swap the pot for a finished scoop. Start launches one opening routine that makes all three
 * together; later each public bake method refills one flavour through StartRefill and the shared
 * Bake routine. The waits inside the routines set the timing. The lever and the sound source are
 * shared by all flavours, while pot, animators and scoop belong to one flavour each.
 */
using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

/// <summary>
/// The bought ice-cream machine: one ready scoop of each flavour, first shown 6.5 s after it starts; a scoop taken
/// away is made again (caramel and cherry in 3.5 s, dates in 4.5 s).
/// </summary>
public class AutomaticMachineScriptArena05 : Behaviour
{
    public static AutomaticMachineScriptArena05? instance { get => Singleton<AutomaticMachineScriptArena05>.Instance; set => Singleton<AutomaticMachineScriptArena05>.Instance = value; }

    public Animator? CaramelPotAnim;
    public Animator? CherryPotAnim;
    public Animator? DatesPotAnim;
    public Animator? CaramelGlow;
    public Animator? CherryGlow;
    public Animator? DatesGlow;
    public SceneObject? CaramelPot;
    public SceneObject? CherryPot;
    public SceneObject? DatesPot;
    public SceneObject? CaramelIceCream;
    public SceneObject? CherryIceCream;
    public SceneObject? DatesIceCream;
    public SceneObject? LiverPullAnimObject;
    public SceneObject? LiverIdelAnim;
    public AudioSource? aud;

    protected override void Awake()
    {
        // A second machine removes itself while the registered one is still attached and live; the
        // return keeps it from replacing that instance. A dead or detached holder is simply
        // replaced.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        Singleton<AutomaticMachineScriptArena05>.Release(this);
    }

    protected override void Start()
    {
        // Both lever objects are hidden here, so no lever shows until the opening routine first
        // calls Lever, 3 s later.
        LiverIdelAnim?.SetActive(false);
        LiverPullAnimObject?.SetActive(false);
        StartRoutine(initAutomaticFoodmachine());
    }

    private static void On(Animator? a, bool on)
    {
        if (a is not null)
        {
            a.Enabled = on;
        }
    }

    /// <summary>
    /// The pulled and idle levers are separate objects switched in opposition, so after the first
    /// call just one of them is active.
    /// </summary>
    private void Lever(bool pulled)
    {
        LiverPullAnimObject?.SetActive(pulled);
        LiverIdelAnim?.SetActive(!pulled);
    }

    public IEnumerator initAutomaticFoodmachine()
    {
        yield return WaitForSeconds.Of(3f);
        aud?.Play();
        Lever(true);
        CaramelPot?.SetActive(true);
        CherryPot?.SetActive(true);
        DatesPot?.SetActive(true);
        yield return WaitForSeconds.Of(0.5f);
        Lever(false);
        On(CaramelPotAnim, true);
        On(CherryPotAnim, true);
        On(DatesPotAnim, true);
        On(CaramelGlow, true);
        On(CherryGlow, true);
        On(DatesGlow, true);
        yield return WaitForSeconds.Of(3f);
        On(CaramelGlow, false);
        On(CherryGlow, false);
        On(DatesGlow, false);
        // Pots go and scoops come with no yield between, so the swap falls within one step, at 3 +
        // 0.5 + 3 = 6.5 s.
        CaramelPot?.SetActive(false);
        CherryPot?.SetActive(false);
        DatesPot?.SetActive(false);
        CaramelIceCream?.SetActive(true);
        CherryIceCream?.SetActive(true);
        DatesIceCream?.SetActive(true);
        aud?.Stop();
    }

    /// <summary>
    /// Calling bake_Caramel only creates the iterator; its body runs once a routine is started. If
    /// StartRefill declines, no sound plays and no lever moves.
    /// </summary>
    public void bakeCaramel() => StartRefill(bake_Caramel());

    public void bakeCherry() => StartRefill(bake_Cherry());

    public void bakeDates() => StartRefill(bake_Dates());

    // A kitchen that is being taken down switches the machine off before the scoops on it and hides them with it:
    // that is no take, so nothing is made again.
    private void StartRefill(IEnumerator refill)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(refill);
        }
    }

    public IEnumerator bake_Caramel() => Bake(CaramelPot, CaramelPotAnim, CaramelGlow, CaramelIceCream, 2f);

    public IEnumerator bake_Cherry() => Bake(CherryPot, CherryPotAnim, CherryGlow, CherryIceCream, 2f);

    public IEnumerator bake_Dates() => Bake(DatesPot, DatesPotAnim, DatesGlow, DatesIceCream, 3f);

    /// <summary>
    /// The wait before the scoop is 0.5 + 1 + lastWait: 2 gives 3.5 s, 3 gives 4.5 s. The lever
    /// returns after 1.5 s whatever the flavour, so lastWait only lengthens the time the pot stays
    /// on show.
    /// </summary>
    private IEnumerator Bake(SceneObject? pot, Animator? potAnim, Animator? glow, SceneObject? scoop, float lastWait)
    {
        aud?.Play();
        Lever(true);
        pot?.SetActive(true);
        yield return WaitForSeconds.Of(0.5f);
        On(potAnim, true);
        On(glow, true);
        yield return WaitForSeconds.Of(1f);
        Lever(false);
        yield return WaitForSeconds.Of(lastWait);
        pot?.SetActive(false);
        scoop?.SetActive(true);
        On(glow, false);
        aud?.Stop();
    }
}
