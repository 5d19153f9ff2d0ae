namespace Marksman.Engine;

/// <summary>Takes the focus navigator's press (Enter, Space, the pad's A) instead of the click it would get.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
