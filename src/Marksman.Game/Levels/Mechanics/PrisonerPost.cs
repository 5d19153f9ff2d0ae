using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// An armed prisoner comes out where the others do and takes the post his template names, so two armed
/// prisoners never stand in one body at the exit.
/// </summary>
public sealed class PrisonerPost : Behaviour
{
    public Vector3 post;

    protected override void Start() => Transform.Position = post;
}
