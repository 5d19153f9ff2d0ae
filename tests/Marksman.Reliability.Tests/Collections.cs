namespace Marksman.Reliability.Tests;

// The log and the preference store are statics: suites that use them run one after another.
[CollectionDefinition("Statics", DisableParallelization = true)]
public class StaticsCollection;
