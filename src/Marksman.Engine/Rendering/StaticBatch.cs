namespace Marksman.Engine;

/// <summary>Static renderers of one colour and chunk baked into one world-space mesh: one draw call.</summary>
public sealed class StaticBatch
{
    readonly MergedMember[] members;

    internal StaticBatch(StaticBatchKey key, Mesh mesh, MergedMember[] members)
    {
        Key = key;
        Mesh = mesh;
        this.members = members;
    }

    internal StaticBatchKey Key { get; }
    internal ReadOnlySpan<MergedMember> MergedMembers => members;

    /// <summary>Already in world space: draw it with the identity transform.</summary>
    public Mesh Mesh { get; }
    public Color Color => Key.Color;
    public bool Lit => Key.Lit;
    public int Layer => Key.Layer;
    public Bounds Bounds => Mesh.Bounds;
    public int MemberCount => members.Length;

    public MeshRenderer MemberAt(int index) => members[index].Renderer;
}
