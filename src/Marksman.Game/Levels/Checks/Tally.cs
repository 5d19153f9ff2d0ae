namespace Marksman.Game;

/// <summary>One target's seconds in sight, added up look by look while a level plays.</summary>
internal sealed class Tally(string baseName, string name)
{
    bool clearThisLook, inViewThisLook, seenThisLook;

    public string BaseName { get; } = baseName;
    public string Name { get; } = name;
    public float Clear { get; private set; }
    public float InStartView { get; private set; }
    public float? FirstInStartView { get; private set; }

    /// <summary>One mark of the target in this look; of several (a car's tires) the look counts once, when any is seen.</summary>
    public void See(bool clear, bool inStartView)
    {
        clearThisLook |= clear;
        inViewThisLook |= inStartView;
        seenThisLook = true;
    }

    public void EndLook(float now, float seconds)
    {
        if (!seenThisLook) return;
        if (clearThisLook) Clear += seconds;
        if (inViewThisLook) InStartView += seconds;
        if (clearThisLook && inViewThisLook) FirstInStartView ??= now;
        clearThisLook = inViewThisLook = seenThisLook = false;
    }
}
