namespace Marksman.Engine;

/// <summary>A surface look: a main colour plus named colour properties such as "_Color" and "_TintColor".</summary>
public sealed class Material(string name, Color color)
{
    public const string MainColor = "_Color";
    public const string TintColor = "_TintColor";

    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal) { [MainColor] = color };
    bool lit = true;
    Blending blending = Blending.Alpha;

    public string Name { get; } = name;
    /// <summary>Lit by the scene's lights; unlit materials show their colour as it is (flashes, lasers, sky).</summary>
    public bool Lit { get => lit; set { lit = value; Changed(); } }
    public Blending Blending { get => blending; set { blending = value; Changed(); } }

    /// <summary>Grows on every change of the look, so that merged scenery can tell cheaply that it must be merged again.</summary>
    public int Version { get; private set; }

    /// <summary>Set once merged scenery is baked with this material: an edit must be noticed.</summary>
    internal bool Watched { get; set; }

    void Changed()
    {
        Version++;
        if (Watched) SceneryWatch.Note();
    }

    /// <summary>Drawn after the opaque scene, back to front: additive, or a draw colour with alpha below 1.</summary>
    public bool IsTransparent => Blending == Blending.Additive || DrawColor.A < 1f;

    public Color Color
    {
        get => colors[MainColor];
        set
        {
            colors[MainColor] = value;
            Changed();
        }
    }

    public bool HasColor(string property) => colors.ContainsKey(property);

    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.White;

    public void SetColor(string property, Color value)
    {
        colors[property] = value;
        Changed();
    }

    /// <summary>The colour drawn: the tint where one is set (additive effects use it), else the main colour.</summary>
    public Color DrawColor => colors.TryGetValue(TintColor, out var tint) ? tint : Color;

    public Material Clone()
    {
        var m = new Material(Name, Color) { Lit = Lit, Blending = Blending };
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }
}
