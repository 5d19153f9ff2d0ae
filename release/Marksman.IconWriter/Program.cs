using Marksman.Game;
using Marksman.Raylib;

// Usage: Marksman.IconWriter DIR: writes DIR/marksman-SIZE.png for every size of the game's icon.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Marksman.IconWriter DIR");
    return 2;
}
Directory.CreateDirectory(args[0]);
Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
foreach (var icon in GameIcon.PaintAll())
{
    string path = Path.Combine(args[0], $"marksman-{icon.Width}.png");
    if (!RgbaImage.SavePng(icon, path))
    {
        Console.Error.WriteLine($"could not write {path}");
        return 1;
    }
    Console.WriteLine(path);
}
return 0;
