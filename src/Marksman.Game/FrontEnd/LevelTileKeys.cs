using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// A level tile under the keyboard and the pad: Left and Right choose the level before or after among the open
/// ones, into the next or previous chapter too, and the focus follows the chosen tile; just past the newest level
/// they show its lock (or its chapter's) and the video that opens it. Enter on the chosen tile plays it; on
/// another tile it is the tile's tap. Up and Down are the navigator's.
/// </summary>
public sealed class LevelTileKeys : Behaviour, IMoveHandler, ISubmitHandler
{
    public LevelSelection screen = null!;
    public int level;

    public UiSelectable? OnMove(UiSelectable focused, Vector2 direction)
    {
        if (direction.Y != 0f) return null;
        int next = level + (direction.X > 0f ? 1 : -1);
        if (next < 0 || next >= SessionManager.totalLevels) return Self();
        int chapter = next / screen.noOfLevelsInChapter;
        int mark = LevelSelection.UnlockMark;
        if (next > mark)
        {
            // Just past the newest level: the lock of its chapter when that is shut, else its own.
            if (chapter * screen.noOfLevelsInChapter > mark) screen.ChapterClicked(chapter);
            else screen.LevelClicked(next);
            return Self();
        }
        if (chapter != screen.previousChapterClicked) screen.ChapterClicked(chapter);
        screen.LevelClicked(next);
        return screen.levelsData[next].SceneObject.GetComponent<UiButton>();
    }

    public void OnSubmit()
    {
        if (screen.ChosenLevel == level) screen.buttonClick(0);
        else screen.LevelClicked(level);
    }

    UiSelectable? Self() => GetComponent<UiButton>();
}
