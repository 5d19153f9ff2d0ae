using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Says on screen, not only in the log, that this game keeps its progress in memory only: another game holds the
/// data folder, or the folder cannot be read or written. Hidden while saving works.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public SceneObject box = null!;

    /// <summary>False when what the player earns in this run is lost when it ends.</summary>
    public static bool Saving => Preferences.Store is not JsonPreferenceStore { SavingEnabled: false };

    /// <summary>The notice in the bottom-right corner, below every screen's own controls, over every screen of <paramref name="parent"/>.</summary>
    public static SaveNotice Build(SceneObject parent)
    {
        var holder = new SceneObject("Save Notice", parent);
        holder.AddComponent<UiRect>().StretchToParent();
        var box = Box(holder, "Box", BottomRight, new Vector2(-20f, -10f), new Vector2(520f, 34f));
        Panel(box, HudPalette.Danger.WithAlpha(0.9f), 10f).RaycastTarget = false;
        FillLabel(box, "Text", "NOT SAVING: THE DATA FOLDER IS BUSY OR READ-ONLY", 16f, HudPalette.Text).RaycastTarget = false;
        return holder.AddComponent(new SaveNotice { box = box });
    }

    // A failed write can stop the saving mid-run, so it is looked at every frame.
    protected override void Update() => box.SetActive(!Saving);
}
