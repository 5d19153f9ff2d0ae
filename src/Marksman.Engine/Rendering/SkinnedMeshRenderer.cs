namespace Marksman.Engine;

/// <summary>
/// A character's mesh renderer: drawn like a <see cref="MeshRenderer"/> at its object's pose, never merged
/// into static scenery, with the bones (joint transforms) of its body listed for the code that poses them.
/// Meshes are not deformed: segmented bodies put one renderer on each joint.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public Transform[] Bones = [];
    public Transform? RootBone;
}
