using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>A fact that is skipped, with the reason, when there is no display to open a window on (run under Xvfb, e.g. .ci/run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Reason = new(DisplayProbe.WhyUnavailable);

    public WindowFactAttribute()
    {
        if (Reason.Value is { } why)
        {
            Skip = "No display for the window test: " + why;
        }
    }
}
