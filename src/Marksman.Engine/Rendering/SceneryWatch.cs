namespace Marksman.Engine;

/// <summary>
/// Counts changes to anything merged scenery was baked from: a watched transform moved, a watched mesh or material
/// edited, a watched renderer given another mesh, material or static flag, or any object's layer changed. The
/// batcher looks over its thousands of merged members only in frames after one.
/// </summary>
internal static class SceneryWatch
{
    static int changes;

    public static int Changes => Volatile.Read(ref changes);

    public static void Note() => Interlocked.Increment(ref changes);
}
