namespace Marksman.Engine;

/// <summary>Ends a <see cref="SceneObject.HoldActivation"/> scope.</summary>
public readonly struct ActivationHold : IDisposable
{
    public void Dispose() => SceneObject.ReleaseHold();
}
