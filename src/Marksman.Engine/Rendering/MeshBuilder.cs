/*
 * Gathers vertices and triangle corners in growing lists, then copies them into a Mesh. AddVertex
 * returns the index that triangles refer to; indices go unchecked until ToMesh, where the Mesh
 * constructor throws on one out of range.
 */
using System.Numerics;

namespace Marksman.Engine;

/// <summary>Collects vertices and triangles for a <see cref="Mesh"/>; corners go clockwise seen from outside.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Entry i of positions, normals and UVs is one vertex, so these three lists must grow
    /// together.
    /// </summary>
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A flat quad with corners given clockwise seen from outside.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = AddVertex(a, normal, new Vector2(0f, 0f));
        AddVertex(b, normal, new Vector2(0f, 1f));
        AddVertex(c, normal, new Vector2(1f, 1f));
        AddVertex(d, normal, new Vector2(1f, 0f));
        // Both triangles share the a-c diagonal and stay clockwise: with i = 4 they are 4-5-6 and
        // 4-6-7.
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// The spreads make new arrays, so adding to the builder later leaves this mesh unchanged.
    /// </summary>
    public Mesh ToMesh(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _triangles]);
}
