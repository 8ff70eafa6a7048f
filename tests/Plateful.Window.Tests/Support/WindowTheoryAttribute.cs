using Plateful.Raylib;

namespace Plateful.Window.Tests;

/// <summary>A theory that is skipped, with the reason, when there is no display to open a window on (as <see cref="WindowFactAttribute"/>).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<string?> Reason = new(DisplayProbe.WhyUnavailable);

    public WindowTheoryAttribute()
    {
        if (Reason.Value is { } why)
        {
            Skip = "No display for the window test: " + why;
        }
    }
}
