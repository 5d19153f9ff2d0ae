using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The level selection's keys: Left and Right choose the level before or after among the open ones, into the
/// next or previous chapter too, and Enter plays the chosen level. Right past the newest level says it is locked
/// and offers its video, which Enter then watches. The other popups and a video on screen take no keys but Esc.
/// </summary>
public sealed class LevelSelectionKeys : Behaviour
{
    public LevelSelection screen = null!;
    /// <summary>Dialogs of the front end that can open over the screen, such as the more-coins dialog; they take its keys.</summary>
    public SceneObject[] covers = [];

    protected override void Update()
    {
        if (AdNetwork.Current.IsShowingVideo || screen.recommendedGun.ActiveSelf || Covered()) return;
        if (screen.levelLocked.ActiveSelf || screen.chapterLocked.ActiveSelf)
        {
            if (!Input.GetKeyDown(Key.Enter)) return;
            if (screen.levelLocked.ActiveSelf) screen.WatchVideoClicked();
            else screen.WatchVideoForLockedChapter();
            return;
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            screen.buttonClick(0);
            return;
        }
        int step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step == 0) return;
        int level = SessionManager.currentLevelNumber + step;
        if (level < 0 || level >= SessionManager.totalLevels) return;
        int chapter = level / screen.noOfLevelsInChapter;
        if (level > LevelSelection.UnlockMark)
        {
            // Just past the newest level: the lock of its chapter when that is shut, else its own.
            if (chapter * screen.noOfLevelsInChapter > LevelSelection.UnlockMark) screen.ChapterClicked(chapter);
            else screen.LevelClicked(level);
            return;
        }
        if (chapter != screen.previousChapterClicked) screen.ChapterClicked(chapter);
        screen.LevelClicked(level);
    }

    bool Covered()
    {
        for (int i = 0; i < covers.Length; i++)
            if (covers[i].ActiveInHierarchy) return true;
        return false;
    }
}
