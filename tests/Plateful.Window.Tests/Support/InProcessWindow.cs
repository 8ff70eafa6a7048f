namespace Plateful.Window.Tests;

/// <summary>Tests that open a window in the test process itself: Raylib has one window per process, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "in-process window";
}
