namespace Marksman.Engine;

/// <summary>Scenes by name: each is built by a registered builder when it loads.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    /// <summary>Raised after a scene has been built and activated.</summary>
    public static event Action<Scene>? Loaded;

    public static void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static Scene Active => Runtime.Require().ActiveScene;
    public static string ActiveSceneName => Runtime.Require().ActiveScene.Name;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void Load(string name)
    {
        Check(name);
        Runtime.Require().RequestLoad(new SceneLoadOperation(name, 0));
    }

    /// <summary>Replaces the active scene after a few frames of simulated loading.</summary>
    public static SceneLoadOperation LoadInBackground(string name)
    {
        Check(name);
        var op = new SceneLoadOperation(name, 3);
        Runtime.Require().RequestLoad(op);
        return op;
    }

    static void Check(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
    }

    internal static Action<Scene> BuilderOf(string name) => builders[name];

    internal static void RaiseLoaded(Scene scene) => Loaded?.Invoke(scene);

    internal static void ResetForTests()
    {
        builders.Clear();
        Loaded = null;
    }
}
