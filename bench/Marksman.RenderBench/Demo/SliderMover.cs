using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>Slides a block across the street as the bench slider moves.</summary>
public sealed class SliderMover : Behaviour
{
    public Transform? Block;
    public Vector3 From;
    public Vector3 To;

    public void OnValueChanged(float value)
    {
        if (Block != null) Block.Position = Vector3.Lerp(From, To, value);
    }
}
