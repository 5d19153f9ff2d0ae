using System.Globalization;
using BenchmarkDotNet.Running;
using Marksman.Bench;

// "figures": the headless figures against their goals; "first-load N": one measured load, for figures' children.
return args switch
{
    ["figures"] => HeadlessFigures.Run(),
    ["first-load", var level] => HeadlessFigures.FirstLoadChild(int.Parse(level, CultureInfo.InvariantCulture), warm: false),
    ["first-load-warm", var level] => HeadlessFigures.FirstLoadChild(int.Parse(level, CultureInfo.InvariantCulture), warm: true),
    _ => Run(args),
};

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(RaycastBenchmark).Assembly).Run(args);
    return 0;
}
