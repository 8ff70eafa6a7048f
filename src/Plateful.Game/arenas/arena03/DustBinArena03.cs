using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>The bakery bin: eats what is thrown in and applies the Trash constraint; it costs no coins.</summary>
public sealed class DustBinArena03 : EatingDustBin
{
    public static DustBinArena03? Ins { get => Singleton<DustBinArena03>.Instance; set => Singleton<DustBinArena03>.Instance = value; }

    protected override void Awake()
    {
        Ins = this;
        audSource ??= GetComponent<AudioSource>();
        anim ??= GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        Singleton<DustBinArena03>.Release(this);
    }
}
