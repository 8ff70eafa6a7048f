/*
 * Swells a number label to 1.5 times its size and back while tween updates raise the shown number
 * in steps. Completion writes the exact total, so drift in the steps does not remain.
 */
using System.Globalization;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Counts a number text up with a swell, settling on "+" and the new value.</summary>
public class TextHighlight : Behaviour
{
    private const int Frequency = 5;

    public void Highlight(int valueToAdd, float duration)
    {
        var text = GetComponent<Text>() ?? throw new InvalidOperationException($"'{Name}' has no text to highlight");
        // The integer style accepts a leading sign, so a label left at "+150" by an earlier run
        // parses as 150.
        var defaultValue = int.Parse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
        var counter = 0;
        var value = 0f;
        // Added on every fifth update: 100 over 1 second at 0.02 seconds a frame gives 10 a step,
        // and 50 updates make ten steps.
        var perUpdateValue = Time.DeltaTime * valueToAdd * Frequency / duration;

        var sequence = Tweens.Sequence().SetTarget(Transform);
        sequence.Append(Transform.TweenScale(1.5f, duration / 2f).SetEase(Ease.OutBack).OnStart(() => Log.Error("First")));
        sequence.Append(Transform.TweenScale(1f, duration / 2f).SetEase(Ease.InBack).OnStart(() => Log.Error("Second")));
        sequence.OnUpdate(() =>
        {
            counter++;
            if (counter == Frequency)
            {
                counter = 0;
                value += perUpdateValue;
                text.Value = (defaultValue + (int)value).ToString(CultureInfo.InvariantCulture);
            }
        });
        sequence.OnComplete(() => text.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", defaultValue + valueToAdd));
    }
}
