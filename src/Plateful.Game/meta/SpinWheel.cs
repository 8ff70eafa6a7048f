using System.Collections;
using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Meta;

public enum SpinRewardType
{
    Coin = 0,
    Gem = 1,
}

/// <summary>One prize of the wheel.</summary>
public sealed class SpinWheelReward
{
    /// <summary>The wheel segment that shows the prize, from 0.</summary>
    public int index;
    public int count;

    /// <summary>The factor the prize is paid with after a watched video.</summary>
    public int multiplier = 1;

    /// <summary>The prize's weight; the weights need not add up to 1.</summary>
    public float probability;

    public SpinRewardType spinRewardType;
}

/// <summary>The prize table; its number of entries is the number of segments.</summary>
public sealed class SpinWheelData
{
    public List<SpinWheelReward> RewardList = new();
}

/// <summary>One segment's picture and amount (scene data; nothing sets them at run time).</summary>
public class SpinWheelItem : Behaviour
{
    public int index;
    public Image? icon;
    public Text? count;

    public void SetWheelItem(SpinWheelReward reward)
    {
        _ = reward;
    }
}

/// <summary>
/// The prize wheel. A spin draws the prize by weight first, then speeds the wheel up, runs it at full speed for
/// two seconds and slows it down until a random point of the drawn segment stops under the pointer. It runs in
/// real time, so a paused game does not hold it, and always turns the same way.
/// </summary>
public class SpinWheel : Behaviour
{
    public const float FullSpeedSeconds = 2f;

    public bool isSpinning;
    public float WheelMaxVelocity = 500f;
    public float AngleOffset = -37f;
    public Transform? WheelTrans;
    public SpinWheelData spinWheelData = new();

    public event Action<SpinWheelReward>? OnSpinCompleted;

    /// <summary>The angle the last spin stopped at.</summary>
    public float LastTarget { get; private set; }

    protected override void OnEnable()
    {
        if (WheelTrans is not null)
        {
            WheelTrans.LocalRotation = Engine.Random.Range(0f, 360f);
        }
    }

    // A spin cut off by the popup closing ends with it, so the next showing can spin again.
    protected override void OnDisable() => isSpinning = false;

    public void StartSpinning() => StartRoutine(StartWheelSpin());

    public IEnumerator StartWheelSpin()
    {
        if (isSpinning || WheelTrans is null)
        {
            yield break;
        }
        var reward = GetReward();
        if (reward is null)
        {
            Log.Warning("The spin wheel has no prizes; it does not spin");
            yield break;
        }
        isSpinning = true;
        float v = 0f;
        while (v < WheelMaxVelocity)
        {
            float dt = Time.UnscaledDeltaTime;
            v = MoveTowards(v, WheelMaxVelocity, WheelMaxVelocity * dt);
            WheelTrans.LocalRotation -= v * dt;
            yield return null;
        }
        float timer = FullSpeedSeconds;
        while (timer > 0f)
        {
            float dt = Time.UnscaledDeltaTime;
            timer -= dt;
            WheelTrans.LocalRotation -= v * dt;
            yield return null;
        }
        int n = spinWheelData.RewardList.Count;
        float a = 360f / n;
        float target = a * reward.index - AngleOffset - 1080f;
        target += a * Engine.Random.Range(-0.5f, 0.5f);
        LastTarget = target;
        float current = Normalize(WheelTrans.LocalRotation);
        while (current != target)
        {
            float dt = Time.UnscaledDeltaTime;
            v = MoveTowards(v, Math.Min(WheelMaxVelocity, Math.Abs(current - target) + 1f), (v + 5f) * dt);
            current = MoveTowards(current, target, v * dt);
            WheelTrans.LocalRotation = current;
            if (current != target)
            {
                yield return null;
            }
        }
        isSpinning = false;
        OnSpinCompleted?.Invoke(reward);
        Log.Error("target angle: " + target.ToString(CultureInfo.InvariantCulture) + " , current angle: " + current.ToString(CultureInfo.InvariantCulture));
        Log.Error("reward type: " + reward.spinRewardType.ToString().ToLowerInvariant() + " , count : "
            + reward.count.ToString(CultureInfo.InvariantCulture) + " , multiplier: " + reward.multiplier.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Draws a prize by weight; null only when the table is empty. A rounding leftover after the last prize
    /// names the last prize.
    /// </summary>
    public SpinWheelReward? GetReward()
    {
        var list = spinWheelData.RewardList;
        if (list.Count == 0)
        {
            return null;
        }
        float total = 0f;
        foreach (var r in list)
        {
            total += r.probability;
        }
        float x = Engine.Random.Range(0f, total);
        foreach (var r in list)
        {
            x -= r.probability;
            if (x <= 0f)
            {
                return r;
            }
        }
        return list[^1];
    }

    /// <summary>An angle in degrees as the wheel's z rotation reads it, from 0 up to 360.</summary>
    public static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;
}
