namespace Marksman.Engine;

/// <summary>One component's exception is logged and the frame goes on; tests may ask to see it thrown.</summary>
internal static class ComponentFaults
{
    public static bool Rethrow;

    public static bool Report(object source, string callback, Exception e)
    {
        if (Rethrow) return false;
        Log.Error($"{source.GetType().Name}.{callback} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        return true;
    }
}
