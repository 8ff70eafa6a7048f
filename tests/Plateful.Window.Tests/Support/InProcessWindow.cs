namespace Plateful.Window.Tests;

/// <summary>
/// Raylib keeps one window per process: the tests that open one in this process, and those that run the game in it
/// (the command line's headless runs), take turns (a collection runs its tests one at a time), beside the tests
/// that do neither (the game in its own process, the geometry and mipmap checks).
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
