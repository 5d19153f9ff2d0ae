using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The windows of one block as two meshes of flat panes just proud of its four faces: the dark ones, and the
/// ones lit from inside at night. One mesh per look keeps a block to two renderers however many windows it has.
/// </summary>
internal static class WindowGrid
{
    const float Proud = 0.04f;

    public static (Mesh Dark, Mesh Lit) Build(Vector3 size, WindowStyle style, float floorHeight, float groundFloor, double litShare, Random random)
    {
        var dark = new MeshBuilder();
        var lit = new MeshBuilder();
        var h = size / 2f;
        // Each face: its outward normal, the direction to its right seen from outside, and its half width.
        Face(Vector3.UnitZ, -Vector3.UnitX, h.X, h.Z);
        Face(-Vector3.UnitZ, Vector3.UnitX, h.X, h.Z);
        Face(Vector3.UnitX, Vector3.UnitZ, h.Z, h.X);
        Face(-Vector3.UnitX, -Vector3.UnitZ, h.Z, h.X);
        return (dark.ToMesh("Windows"), lit.ToMesh("Lit windows"));

        void Face(Vector3 normal, Vector3 right, float halfWidth, float halfDepth)
        {
            var (paneWidth, paneHeight, spacing) = style switch
            {
                WindowStyle.Ribbon => (halfWidth * 2f - 1.2f, floorHeight * 0.55f, halfWidth * 2f),
                WindowStyle.Slits => (1.6f, 0.7f, 5f),
                _ => (1.3f, 1.5f, 3f),
            };
            int columns = Math.Max(1, (int)((halfWidth * 2f - 1f) / spacing));
            float first = -(columns - 1) * spacing / 2f;
            for (float y = groundFloor + floorHeight * 0.5f; y + paneHeight / 2f < size.Y - 0.6f; y += floorHeight)
                for (int c = 0; c < columns; c++)
                {
                    var center = normal * (halfDepth + Proud) + right * (first + c * spacing) + Vector3.UnitY * (y - h.Y);
                    var builder = random.NextDouble() < litShare ? lit : dark;
                    var r = right * (paneWidth / 2f);
                    var u = Vector3.UnitY * (paneHeight / 2f);
                    builder.AddQuad(center - r - u, center - r + u, center + r + u, center + r - u, normal);
                }
        }
    }
}
