using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The level selection's keys: Left and Right choose the level before or after among the open ones, into the
/// next or previous chapter too, and Enter plays the chosen level. A popup takes no keys but Esc.
/// </summary>
public sealed class LevelSelectionKeys : Behaviour
{
    public LevelSelection screen = null!;

    protected override void Update()
    {
        if (screen.levelLocked.ActiveSelf || screen.chapterLocked.ActiveSelf || screen.recommendedGun.ActiveSelf) return;
        if (Input.GetKeyDown(Key.Enter))
        {
            screen.buttonClick(0);
            return;
        }
        int step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step == 0) return;
        int level = SessionManager.currentLevelNumber + step;
        int newest = Math.Min(LevelSelection.UnlockMark, SessionManager.totalLevels - 1);
        if (level < 0 || level > newest) return;
        int chapter = level / screen.noOfLevelsInChapter;
        if (chapter != screen.previousChapterClicked) screen.ChapterClicked(chapter);
        screen.LevelClicked(level);
    }
}
