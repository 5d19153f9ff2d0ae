namespace Marksman.Engine;

/// <summary>An engine service living as long as its runtime; it hooks its frame phases when attached.</summary>
public interface IRuntimeService
{
    void Attach(Runtime runtime);
}
