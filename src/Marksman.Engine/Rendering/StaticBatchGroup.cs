namespace Marksman.Engine;

/// <summary>The static renderers of one key; split into several batches when they outgrow one mesh.</summary>
internal sealed class StaticBatchGroup(StaticBatchKey key)
{
    public StaticBatchKey Key { get; } = key;
    /// <summary>The renderers merged now.</summary>
    public List<MeshRenderer> Members = new();
    /// <summary>The renderers found by the latest regrouping, compared with <see cref="Members"/>.</summary>
    public List<MeshRenderer> Found = new();
    public List<StaticBatch> Batches { get; } = new();
    /// <summary>A member's mesh or look changed in place: rebuild even if the members stay the same.</summary>
    public bool Stale;

    public bool FoundSameMembers()
    {
        if (Found.Count != Members.Count) return false;
        for (int i = 0; i < Found.Count; i++)
            if (!ReferenceEquals(Found[i], Members[i])) return false;
        return true;
    }
}
