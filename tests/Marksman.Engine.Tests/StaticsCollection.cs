namespace Marksman.Engine.Tests;

// Tests that touch process-wide statics (Log, Preferences, environment) run one at a time.
[CollectionDefinition("Statics", DisableParallelization = true)]
public class StaticsCollection
{
}
