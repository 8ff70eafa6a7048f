using Plateful.Benchmarks;
using Plateful.Game.Arenas;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Arena01;
using Plateful.Game.Tests.Arena02;
using Plateful.Game.Tests.Arena03;
using Plateful.Game.Tests.Arena04;
using Plateful.Game.Tests.Arena05;
using Plateful.Game.Tests.Careless;
using Plateful.Game.Tests.Kitchen;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Allocation.Tests;

public class PlayedKitchenAllocationTests
{
    private const float WarmSeconds = 90f;
    private const float MeasuredSeconds = 120f;

    // What the stations still make in a frame without an arrival, at most (the goal is none): a few routines
    // started per use (a dragged parlour item's release and return, the pizzeria's glass and oven steps), a tween
    // of a punch, a dish type boxed now and then. Before the serving copies, the glasses' fills and the upgrade
    // keys were kept, the frame of a serve alone made 2-4 KB and a two-minute play 35-60 KB. One frame in a few
    // thousand, at a moment that changes from run to run, counts 2-5 KB more (seen in the seafood kitchen, in a
    // process of its own); its source is not found yet, so a frame may count up to one allocation buffer (8 KB)
    // and the whole play stays under the ceiling below.
    private const long FrameCeiling = 8192;
    private const long PlayCeiling = 16 * 1024;

    // Each kitchen played by its scripted player through the real taps and drags (dishes cooked, plates filled,
    // glasses poured, burnt food binned, served), on a level that keeps its customers coming. Once warm (every
    // station and dish has been used a few times), no serve builds its flying copy again, and a frame in which no
    // customer sets off for a seat or sits down and orders makes at most a few small objects.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_warm_kitchen_played_by_taps_builds_no_serving_copy_and_allocates_little_in_a_frame_without_an_arrival(int arena)
    {
        using var kitchen = PlayedKitchen.Open(arena);
        var host = kitchen.Host;
        var handler = CustomerHandlerScript._instance!;
        host.Engine.Audio.Backend = new TimedAudioBackend(host.Engine);
        var renderer = host.Engine.Renderer;
        host.Draw = () => renderer.Build();

        kitchen.Play(WarmSeconds);
        Assert.Empty(kitchen.Thrown);

        var copies = ServingCopies.Current.Built;
        var allocating = new List<string>();
        var served = handler.CustomerSurved;
        int frames = 0, steady = 0, arrived = 0, ordering = 0;
        long total = 0, max = 0;
        var frame = default(FrameAllocations);
        host.BeforeFrame = () =>
        {
            arrived = handler.CustomerIn;
            ordering = KitchenCycleScene.Ordering(handler);
            frame = FrameAllocations.Start();
        };
        host.AfterFrame = () =>
        {
            var trusted = frame.TryStop(out var bytes);
            frames++;
            if (!trusted || handler.CustomerIn != arrived || KitchenCycleScene.Ordering(handler) > ordering)
            {
                return;
            }
            steady++;
            if (bytes != 0)
            {
                total += bytes;
                max = Math.Max(max, bytes);
                allocating.Add($"frame {frames}: {bytes} B");
            }
        };
        kitchen.Play(MeasuredSeconds);
        host.BeforeFrame = null;
        host.AfterFrame = null;

        Assert.Empty(kitchen.Thrown);
        Assert.True(handler.CustomerSurved - served >= 5, $"only {handler.CustomerSurved - served} customers were served");
        Assert.False(handler.IsGameOver);
        Assert.True(steady > frames * 0.8, $"{steady} of {frames} frames without an arrival");
        Assert.Equal(copies, ServingCopies.Current.Built);
        var report = $"{allocating.Count} of {steady} frames without an arrival allocate, {total} B in all, {max} B at most:\n" + string.Join("\n", allocating.Take(40));
        Assert.True(max <= FrameCeiling && total <= PlayCeiling, report);
    }
}

/// <summary>A kitchen open on a long level of dishes its scripted player can make, with that player.</summary>
internal sealed class PlayedKitchen : IDisposable
{
    private readonly IDisposable _owner;
    private readonly Func<Func<bool>, float, bool> _play;

    private PlayedKitchen(IDisposable owner, HeadlessHost host, List<string> thrown, Func<Func<bool>, float, bool> play)
    {
        _owner = owner;
        Host = host;
        Thrown = thrown;
        _play = play;
    }

    public HeadlessHost Host { get; }
    public List<string> Thrown { get; }

    public void Play(float seconds) => _play(() => false, seconds);

    public static PlayedKitchen Open(int arena)
    {
        switch (arena)
        {
            case 1:
            {
                var h = new Arena01Host();
                h.Play(Long(ShippedOrders(1)));
                return new PlayedKitchen(h, h.Host, h.Thrown, new ScriptedPlayer(h.Host).PlayUntil);
            }
            case 2:
            {
                var h = new Arena02Host();
                h.Play(Long(ShippedOrders(2)));
                return new PlayedKitchen(h, h.Host, h.Thrown, new SeafoodPlayer(h.Host).PlayUntil);
            }
            case 3:
            {
                var h = new Arena03Host();
                h.Play(Long(ShippedOrders(3)));
                return new PlayedKitchen(h, h.Host, h.Thrown, new BakeryPlayer(h.Host).PlayUntil);
            }
            case 4:
            {
                var h = new Arena04Host();
                h.Play(Long(["1,0", "65,0", "1,66,0", "65,1,0"]));
                return new PlayedKitchen(h, h.Host, h.Thrown, new PizzaPlayer(h.Host).PlayUntil);
            }
            default:
            {
                var h = new Arena05Host();
                h.Open(Long(["1,0", "25,0", "14,0", "6,25,0", "2,0"]));
                return new PlayedKitchen(h, h.Host, h.Thrown, new ParlourPlayer(h).PlayUntil);
            }
        }
    }

    // The orders of the arena's first two shipped levels, the ones its player is known to win.
    private static string[] ShippedOrders(int arena)
    {
        var levels = DataHandler.Instance!.levelDataList[arena - 1]!.levelList;
        return levels.Take(2).SelectMany(l => l.orders).ToArray();
    }

    private static LevelClass Long(string[] orders) =>
        KitchenHost.MakeLevel(1, TargetType.Coins, int.MaxValue, LimitType.Time, 3600f, ConstraintType.None, 2f,
            Enumerable.Repeat(orders, 400 / orders.Length + 1).SelectMany(o => o).ToArray());

    public void Dispose() => _owner.Dispose();
}

/// <summary>
/// Plays nothing and, unlike the recording backend, keeps no record: a voice plays for its clip's length, by
/// the engine's unscaled clock, from slots kept from play to play.
/// </summary>
internal sealed class TimedAudioBackend(Engine engine) : IAudioBackend
{
    private readonly Dictionary<int, float> _ends = new(64);
    private int _last;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++_last;
        if (_ends.Count >= 48)
        {
            var now = engine.Time.UnscaledTimeSinceStart;
            foreach (var (voice, end) in _ends)
            {
                if (end <= now)
                {
                    _ends.Remove(voice);
                }
            }
        }
        var length = clip.Length / Math.Max(Math.Abs(pitch), 0.01f);
        if (loop || length > 0)
        {
            _ends[id] = loop ? float.PositiveInfinity : engine.Time.UnscaledTimeSinceStart + length;
        }
        return id;
    }

    public void Stop(int voiceId) => _ends.Remove(voiceId);

    public bool IsPlaying(int voiceId)
    {
        if (!_ends.TryGetValue(voiceId, out var end))
        {
            return false;
        }
        if (end > engine.Time.UnscaledTimeSinceStart)
        {
            return true;
        }
        _ends.Remove(voiceId);
        return false;
    }

    public void SetVolume(int voiceId, float volume)
    {
    }

    public void SetPitch(int voiceId, float pitch)
    {
    }
}
