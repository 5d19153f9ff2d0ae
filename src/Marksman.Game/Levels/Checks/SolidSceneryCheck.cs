using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Casts from the player's eye at every piece of scenery he can see within the look limits and finds the
/// solid-looking ones a round would fly through: where the drawn mesh is, a collider must be.
/// </summary>
public static class SolidSceneryCheck
{
    /// <summary>How far behind the drawn surface, square to it, the collider may start: a sign on its wall, a skin of paint.</summary>
    const float Tolerance = 0.3f;
    /// <summary>A ray grazing a surface meets the collider under it far along; this far at most.</summary>
    const float LeastSquareness = 0.1f;
    /// <summary>Faces looked at on each mesh: its biggest ones towards the eye.</summary>
    const int FacesPerMesh = 6;

    public static IReadOnlyList<LevelProblem> Run(LevelStage stage, string fileName)
    {
        var drawn = Drawn(stage);
        var boxes = new Bounds[drawn.Count];
        for (int i = 0; i < drawn.Count; i++) boxes[i] = drawn[i].Mesh!.Bounds.Transformed(drawn[i].Transform.LocalToWorldMatrix);
        var passed = new Dictionary<MeshRenderer, Vector3>();
        var faces = new List<(float Area, Vector3 Centre)>();
        foreach (var renderer in drawn)
        {
            if (!renderer.IsStatic || SeeThroughScenery.Lets(renderer) || passed.ContainsKey(renderer)) continue;
            FacesTowards(renderer, stage.Eye, faces);
            foreach (var (_, centre) in faces)
            {
                if (!stage.WithinLookLimits(centre)) continue;
                var direction = Vector3.Normalize(centre - stage.Eye);
                float reach = MathF.Min(Vector3.Distance(stage.Eye, centre) + Tolerance, stage.Weapon.range);
                var (seen, distance, squareness) = FirstDrawn(drawn, boxes, stage.Eye, direction, reach);
                if (seen == null || !seen.IsStatic || passed.ContainsKey(seen)) continue;
                float behind = Tolerance / MathF.Max(squareness, LeastSquareness);
                bool stopped = Physics.Raycast(stage.Eye, direction, out _, distance + behind, stage.SceneryMask);
                if (!stopped) passed[seen] = stage.Eye + direction * distance;
            }
        }
        var problems = new List<LevelProblem>();
        foreach (var (renderer, at) in passed)
            problems.Add(new LevelProblem(fileName, "scenery", $"a round passes through {Describe(renderer)} at {LevelStage.Format(at)}, {Vector3.Distance(stage.Eye, at):0} m away"));
        return problems;
    }

    /// <summary>What the world camera draws, people and the rifle aside.</summary>
    static List<MeshRenderer> Drawn(LevelStage stage)
    {
        var drawn = new List<MeshRenderer>();
        foreach (var renderer in Runtime.Require().Service<RenderWorld>().Renderers)
        {
            if (renderer.Mesh == null || !renderer.SceneObject.ActiveInHierarchy || !renderer.Enabled) continue;
            int layer = renderer.SceneObject.Layer;
            if (layer is PhysicsLayers.Weapon or PhysicsLayers.ScriptedCharacter or PhysicsLayers.BodyPartCharacter or PhysicsLayers.ExtraCharacter) continue;
            if (IsUnder(renderer.Transform, stage.Manager.lumoFPSMain.Transform)) continue;
            drawn.Add(renderer);
        }
        return drawn;
    }

    static bool IsUnder(Transform part, Transform root) => LevelStage.IsPartOf(part, root);

    /// <summary>The renderer a sight line meets first, how far along and how squarely.</summary>
    static (MeshRenderer? Seen, float Distance, float Squareness) FirstDrawn(List<MeshRenderer> drawn, Bounds[] boxes, Vector3 eye, Vector3 direction, float reach)
    {
        MeshRenderer? seen = null;
        float nearest = reach, squareness = 1f;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (SeeThroughScenery.Lets(drawn[i]) || !MeshRay.HitsBox(boxes[i], eye, direction, nearest)) continue;
            if (MeshRay.Distance(drawn[i], eye, direction, nearest, out float square) is { } d && d < nearest)
            {
                nearest = d;
                seen = drawn[i];
                squareness = square;
            }
        }
        return (seen, nearest, squareness);
    }

    /// <summary>The centres of the mesh's biggest triangles that face the eye.</summary>
    static void FacesTowards(MeshRenderer renderer, Vector3 eye, List<(float Area, Vector3 Centre)> faces)
    {
        faces.Clear();
        var mesh = renderer.Mesh!;
        var world = renderer.Transform.LocalToWorldMatrix;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = Vector3.Transform(v[t[i]], world);
            var b = Vector3.Transform(v[t[i + 1]], world);
            var c = Vector3.Transform(v[t[i + 2]], world);
            var cross = Vector3.Cross(b - a, c - a);
            float area = cross.Length() / 2f;
            if (area < 1e-4f) continue;
            var centre = (a + b + c) / 3f;
            // Only the faces turned to the eye: a ray to a back face meets the front one first.
            if (Vector3.Dot(cross, eye - centre) <= 0f) continue;
            faces.Add((area, centre));
        }
        faces.Sort((x, y) => y.Area.CompareTo(x.Area));
        if (faces.Count > FacesPerMesh) faces.RemoveRange(FacesPerMesh, faces.Count - FacesPerMesh);
    }

    /// <summary>The mesh's object and the two above it, which say what the part is.</summary>
    public static string Describe(MeshRenderer renderer)
    {
        var t = renderer.Transform;
        string name = $"'{t.Name}'";
        if (t.Parent is { } parent) name += $" of '{parent.Name}'";
        if (t.Parent?.Parent is { } grand) name += $" of '{grand.Name}'";
        return name;
    }
}
