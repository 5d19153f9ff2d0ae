using Marksman.RenderBench;

// Draws one bench scene in a window for a number of fixed frames, then prints the frame time and what drawing
// allocated after warm-up, and optionally writes the last frame as a PNG.
var (options, error) = BenchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"render bench: {error}");
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
return BenchWindow.Run(options);
