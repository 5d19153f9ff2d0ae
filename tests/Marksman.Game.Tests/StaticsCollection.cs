namespace Marksman.Game.Tests;

// Tests that touch process-wide statics (session state, static events, singletons, Log, Preferences) run one at a time.
[CollectionDefinition("Statics", DisableParallelization = true)]
public class StaticsCollection
{
}
