using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Walks every person's way in the level file, a short step at a time along each path segment, and finds
/// where a body would stand in solid scenery: a wall, a pillar, a parapet, a parked car.
/// </summary>
public static class InsideSceneryCheck
{
    const float StepLength = 0.25f;
    /// <summary>Half a body's width: a shoulder in a wall is a body in it.</summary>
    const float BodyRadius = 0.2f;
    /// <summary>Knees, belly and head above the feet; a foot on a kerb is no body in it.</summary>
    static readonly float[] bodyHeights = [0.45f, 1.0f, 1.6f];

    public static IReadOnlyList<LevelProblem> Run(LevelStage stage, string fileName)
    {
        var solid = SolidColliders();
        var problems = new List<LevelProblem>();
        var file = stage.File;
        for (int i = 0; i < file.Characters.Count; i++) CheckPerson(solid, $"characters[{i}]", file.Characters[i], fileName, problems);
        if (file.Prison is { } prison)
            for (int i = 0; i < prison.Prisoners.Count; i++) CheckPerson(solid, $"prison.prisoners[{i}]", prison.Prisoners[i], fileName, problems);
        return problems;
    }

    static void CheckPerson(List<BoxCollider> solid, string field, LevelCharacter person, string fileName, List<LevelProblem> problems)
    {
        if (person.Path is { } path)
        {
            for (int p = 1; p < path.Points.Count; p++)
                if (FirstInside(solid, path.Points[p - 1].At, path.Points[p].At) is { } found)
                {
                    problems.Add(new LevelProblem(fileName, $"{field}.path.points[{p}]", $"'{person.Name}' walks inside {Describe(found.Wall)} at {LevelStage.Format(found.At)} on the way from point {p - 1}"));
                    return;
                }
        }
        else if (person.Position is { } at && FirstInside(solid, at, at) is { } found)
            problems.Add(new LevelProblem(fileName, $"{field}.position", $"'{person.Name}' stands inside {Describe(found.Wall)}"));
    }

    static (BoxCollider Wall, Vector3 At)? FirstInside(List<BoxCollider> solid, Vector3 from, Vector3 to)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / StepLength));
        for (int s = 0; s <= steps; s++)
        {
            var feet = Vector3.Lerp(from, to, s / (float)steps);
            foreach (var wall in solid)
                foreach (float height in bodyHeights)
                    if (Holds(wall, feet + new Vector3(0f, height, 0f))) return (wall, feet);
        }
        return null;
    }

    /// <summary>The body's point within the box, a body's half width taken in on every side across.</summary>
    static bool Holds(BoxCollider box, Vector3 point)
    {
        if (!box.Bounds.Contains(point + new Vector3(BodyRadius, 0f, 0f)) && !box.Bounds.Contains(point - new Vector3(BodyRadius, 0f, 0f))
            && !box.Bounds.Contains(point + new Vector3(0f, 0f, BodyRadius)) && !box.Bounds.Contains(point - new Vector3(0f, 0f, BodyRadius))) return false;
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var scale = Vector3.Abs(box.Transform.LossyScale);
        var half = box.Size / 2f;
        float reachX = BodyRadius / MathF.Max(scale.X, 1e-4f), reachZ = BodyRadius / MathF.Max(scale.Z, 1e-4f);
        return MathF.Abs(local.X) < half.X + reachX && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z + reachZ;
    }

    /// <summary>The level's and the district's standing scenery: boxes that nothing moves.</summary>
    static List<BoxCollider> SolidColliders()
    {
        var boxes = new List<BoxCollider>();
        Scenes.Active.FindComponents(boxes);
        var solid = new List<BoxCollider>();
        foreach (var box in boxes)
        {
            var o = box.SceneObject;
            if (!box.Enabled || box.IsTrigger || box.AttachedBody != null || o.Layer != PhysicsLayers.Scenery) continue;
            if (o.GetComponent<MeshRenderer>() is not { IsStatic: true }) continue;
            solid.Add(box);
        }
        return solid;
    }

    static string Describe(BoxCollider wall)
    {
        var t = wall.Transform;
        return t.Parent is { } parent ? $"'{t.Name}' of '{parent.Name}'" : $"'{t.Name}'";
    }
}
