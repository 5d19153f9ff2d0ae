/*
 * Copies the positions of two objects into a line renderer each frame, so the line follows
 * whichever end moves; Start only logs the origin of the ray through the screen's centre.
 */
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Draws a straight line between two objects, every frame.</summary>
public class SniperLineDrawing : Behaviour
{
    public Transform? firstEnd;
    public Transform? secondEnd;
    public LineRenderer? line;

    protected override void Start()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var centre = camera.ScreenPointToRay(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f)).Origin;
        Log.Info("_centreInWorld" + centre);
    }

    protected override void Update()
    {
        if (firstEnd == null || secondEnd == null || line == null) return;
        // Once either end is destroyed the updates stop, and the line keeps its last points.
        if (firstEnd.SceneObject.IsDestroyed || secondEnd.SceneObject.IsDestroyed) return;
        line.PositionCount = 2;
        line.SetPosition(0, firstEnd.Position);
        line.SetPosition(1, secondEnd.Position);
    }
}
