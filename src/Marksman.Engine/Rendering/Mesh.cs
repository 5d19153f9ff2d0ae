using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Triangle geometry kept on the CPU; the renderer uploads it and uploads again when <see cref="Version"/> changes.
/// Triangles wind clockwise seen from outside, so cross(v1 - v0, v2 - v0) points out of the surface.
/// </summary>
public sealed class Mesh
{
    /// <param name="colors">Optional per-vertex colours, multiplied with the material colour.</param>
    /// <param name="bakedLight">Optional per-vertex light (RGB) added to what the lit shader computes: static lamps baked in.</param>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color[]? colors = null, Vector3[]? bakedLight = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices need as many normals ({normals.Length}) and UVs ({uvs.Length}).");
        }

        if (colors != null && colors.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices need as many colours ({colors.Length}).");
        }

        if (bakedLight != null && bakedLight.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices need as many baked lights ({bakedLight.Length}).");
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': triangle index count {triangles.Length} is not a multiple of 3.");
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}': triangle index {index} is outside 0..{vertices.Length - 1}.");
            }
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        UVs = uvs;
        Triangles = triangles;
        Colors = colors;
        BakedLight = bakedLight;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] UVs { get; }
    public int[] Triangles { get; }
    public Color[]? Colors { get; }
    public Vector3[]? BakedLight { get; }
    public Bounds Bounds { get; private set; }

    /// <summary>Grows by one on each <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
        if (Watched) SceneryWatch.Note();
    }

    /// <summary>Set once merged scenery is baked from this mesh: an edit must be noticed.</summary>
    internal bool Watched { get; set; }

    /// <summary>Bakes each mesh's transform into one mesh, so static scenery costs one draw call.</summary>
    public static Mesh Merge(ReadOnlySpan<Mesh> meshes, ReadOnlySpan<Matrix4x4> transforms, string name = "Merged")
    {
        if (meshes.Length != transforms.Length)
        {
            throw new ArgumentException($"Merge got {meshes.Length} meshes but {transforms.Length} transforms.");
        }

        int vertexCount = 0, indexCount = 0;
        foreach (var mesh in meshes)
        {
            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Triangles.Length;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        int vertexBase = 0, indexBase = 0;
        for (var m = 0; m < meshes.Length; m++)
        {
            var mesh = meshes[m];
            var transform = transforms[m];
            if (!Matrix4x4.Invert(transform, out var inverse))
            {
                throw new ArgumentException($"Merge: the transform of mesh '{mesh.Name}' (#{m}) cannot be inverted.");
            }

            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices[vertexBase + i] = Vector3.Transform(mesh.Vertices[i], transform);
                normals[vertexBase + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            }

            mesh.UVs.CopyTo(uvs, vertexBase);

            // A mirroring transform turns the winding inside out; swap two corners to keep it.
            var mirrored = transform.GetDeterminant() < 0f;
            for (var i = 0; i < mesh.Triangles.Length; i += 3)
            {
                triangles[indexBase + i] = vertexBase + mesh.Triangles[i];
                triangles[indexBase + i + 1] = vertexBase + mesh.Triangles[mirrored ? i + 2 : i + 1];
                triangles[indexBase + i + 2] = vertexBase + mesh.Triangles[mirrored ? i + 1 : i + 2];
            }

            vertexBase += mesh.Vertices.Length;
            indexBase += mesh.Triangles.Length;
        }

        return new Mesh(name, vertices, normals, uvs, triangles);
    }
}
