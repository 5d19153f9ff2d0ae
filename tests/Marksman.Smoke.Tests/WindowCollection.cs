namespace Marksman.Smoke.Tests;

// The game windows share one display; they run one at a time.
[CollectionDefinition("Window", DisableParallelization = true)]
public class WindowCollection : ICollectionFixture<VirtualDisplay>
{
}
