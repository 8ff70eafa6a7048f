using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game;

/// <summary>
/// Every mutable static the game keeps, put back as a fresh process has it. Most of the game's statics are kept per
/// engine (<see cref="EngineLocal{T}"/>, <see cref="Singleton{T}"/>) and go with it; this puts back the values kept
/// outside any engine and the few statics that are one for the process. For a run that ends without every object
/// leaving (a test host, a benchmark) so the next run sees nothing of it. Call it after the engine is disposed,
/// never while a scene runs.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        EngineLocals.ResetOutside();
        CipherSettings.ResetCurrent();
        PlistByteWriter.ResetShared();
        CipherDemoSettings.Default = new();
        ShellSettings.Reset();
    }
}
