namespace Marksman.Engine;

/// <summary>A renderer inside a merged mesh, with what it looked like when it was merged.</summary>
internal readonly record struct MergedMember(MeshRenderer Renderer, int TransformVersion, Mesh Mesh, int MeshVersion, Material Material, int MaterialVersion, int Layer);
