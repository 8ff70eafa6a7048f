namespace Plateful.Window.Tests;

/// <summary>
/// Raylib keeps one window per process: the tests that open one in this process take turns (a collection runs its
/// tests one at a time), beside the tests that open none (the command line, the game in its own process).
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
