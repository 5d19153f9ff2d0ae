namespace Marksman.Engine;

/// <summary>What static renderers must share to be merged: the look, the layer, and the chunk of ground they stand on.</summary>
internal readonly record struct StaticBatchKey(Color Color, bool Lit, int Layer, int ChunkX, int ChunkZ);
