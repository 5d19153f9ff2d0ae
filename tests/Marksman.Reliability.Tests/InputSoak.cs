using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.Reliability.Tests;

/// <summary>
/// Plays the game headless with seeded random input: clicks on whatever buttons are up, clicks and
/// drags anywhere, the wheel and keys; from the game's first scene and from random levels. Records
/// every error logged and every moment the player would be stuck.
/// </summary>
public sealed class InputSoak(int seed)
{
    const float Fps = 60f;
    static readonly Key[] keys = Enum.GetValues<Key>()[1..];

    readonly Random random = new(seed);
    readonly List<UiButton> buttons = [];
    readonly List<string> stuck = [];
    HeadlessHost host = null!;
    string firstScene = "";
    Scene? sceneShown;
    float secondsInScene;
    float secondsWithoutButtons;

    public long Frames { get; private set; }
    public int SceneLoads { get; private set; }
    public IReadOnlyList<string> Stuck => stuck;
    public IReadOnlyList<string> Errors => host.Log.Messages(LogLevel.Error);

    public void Run(HeadlessHost headless, float simulatedMinutes)
    {
        host = headless;
        firstScene = GameScenes.RegisterAll();
        // The loading screen waits for the scene warm-up's real work, which simulated frames would outrun by minutes.
        SceneWarmup.Start();
        if (!SceneWarmup.Wait(TimeSpan.FromMinutes(2))) throw new TimeoutException("the scene warm-up never finished");
        long end = (long)(simulatedMinutes * 60f * Fps);
        StartSegment();
        while (Frames < end)
        {
            Act();
            // Each segment is a few minutes of play; the next starts afresh, often on a level of its own.
            if (random.Next(4000) == 0) StartSegment();
        }
    }

    void StartSegment()
    {
        Application.ResetForTests();
        bool level = random.Next(2) == 0;
        SessionManager.currentLevelNumber = random.Next(SessionManager.totalLevels);
        host.LoadScene(level ? GamePlayScene.Name : firstScene);
        Step(1);
    }

    void Act()
    {
        switch (random.Next(20))
        {
            case < 9: ClickAButton(); break;
            case < 12: Click(RandomPoint()); break;
            case < 14: Drag(); break;
            case 14: host.Input.Scroll(random.Next(-3, 4)); Step(2); break;
            case < 18: TapKey(); break;
            default: Step(random.Next(30, 300)); break;
        }
        Step(random.Next(1, 20));
    }

    void ClickAButton()
    {
        FindButtons();
        if (buttons.Count == 0) { Step(10); return; }
        var rect = buttons[random.Next(buttons.Count)].GetComponent<UiRect>()?.ScreenRect;
        if (rect is not { } r) return;
        Click(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
    }

    void Click(Vector2 at)
    {
        host.Input.PointerPosition = at;
        host.Input.Hold(PointerButton.Left);
        Step(random.Next(1, 5));
        host.Input.Release(PointerButton.Left);
    }

    void Drag()
    {
        var button = random.Next(3) == 0 ? PointerButton.Right : PointerButton.Left;
        var at = RandomPoint();
        var by = new Vector2(random.Next(-400, 400), random.Next(-300, 300));
        host.Input.PointerPosition = at;
        host.Input.Hold(button);
        int steps = random.Next(2, 30);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.PointerPosition = at + by * i / steps;
            Step(1);
        }
        host.Input.Release(button);
    }

    void TapKey()
    {
        var key = keys[random.Next(keys.Length)];
        host.Input.Hold(key);
        Step(random.Next(1, 40));
        host.Input.Release(key);
    }

    Vector2 RandomPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            Frames++;
            if (Application.QuitRequested) StartSegment();
            if (Frames % 30 == 0) Check(30 / Fps);
        }
    }

    void Check(float seconds)
    {
        var name = Scenes.ActiveSceneName;
        // A retry or the next level loads the gameplay scene again under the same name: a load, not a stay.
        var scene = host.Runtime.ActiveScene;
        if (!ReferenceEquals(scene, sceneShown) || secondsInScene == 0f)
        {
            if (!ReferenceEquals(scene, sceneShown)) SceneLoads++;
            sceneShown = scene;
            secondsInScene = 0f;
        }
        secondsInScene += seconds;
        FindButtons();
        secondsWithoutButtons = buttons.Count == 0 ? secondsWithoutButtons + seconds : 0f;

        string at = $"{name} at frame {Frames}";
        if (Time.TimeScale == 0f && buttons.Count == 0) Report($"time stopped with nothing to press in {at}");
        else if (secondsWithoutButtons > 60f) Report($"a minute with no button to press in {at}");
        // A level ends (an escape, its clock); the menus wait for the player, who always has a button there (above).
        else if (secondsInScene > 600f && name == GamePlayScene.Name) Report($"ten minutes of random input never ended the level in {at}");
    }

    void Report(string problem)
    {
        stuck.Add(problem);
        // Go on from a fresh start so one fault is reported once.
        secondsInScene = secondsWithoutButtons = 0f;
        StartSegment();
    }

    void FindButtons()
    {
        buttons.Clear();
        Scenes.Active.FindComponents(buttons);
        buttons.RemoveAll(b => !b.Enabled || !b.SceneObject.ActiveInHierarchy || !b.Interactable);
    }
}
