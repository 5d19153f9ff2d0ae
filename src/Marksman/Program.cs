using Marksman;

// First, and before any assembly of the game is loaded: below the limit the runtime's own failures name anything but it.
if (OpenFileLimit.Problem() is { } tooFewFiles)
{
    OpenFileLimit.Say($"Marksman: {tooFewFiles}");
    return 1;
}
return Launch.Run(args);
