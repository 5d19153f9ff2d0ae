using Marksman.Engine;

namespace Marksman.Game.Tests;

/// <summary>
/// Base of game tests: a headless host, and the game's statics as at the start of a run, before and after
/// the test. Derived classes still need [Collection("Statics")].
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost host = new();

    protected GameTest() => GameStatics.ResetForTests();

    public virtual void Dispose()
    {
        host.Dispose();
        GameStatics.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
