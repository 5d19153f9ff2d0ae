using System.Collections;
using System.Globalization;
using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The level-selection screen: six chapters of five levels, their locks from the unlock mark, the chosen level's
/// rewards and recommended rifle, and the once-only stamp of a newly opened chapter. It opens with the session's
/// level chosen, and no way through it starts a locked level.
/// </summary>
public class LevelSelection : Behaviour, RewardedVideoListenrer
{
    public delegate void LSButtonClick(int index);

    /// <summary>The clip of <see cref="chaptersScrollView"/>: the chapters at its start, the open chapter's levels at its end.</summary>
    public const string ChaptersAnim = "ChaptersAnim";
    const string ChapterSelectedKey = "ChapterSelected";
    const float StampSeconds = 1f;
    // The chapter video button c is no longer offered once the mark reaches this level (button 0 always stays).
    static readonly int[] VideoButtonHiddenFrom = [0, 11, 16, 21, 26, 30];

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static LSButtonClick? onLSbuttonclickHandlers;

    /// <summary>Navigation relay to the screen switcher: 0 play, 1 store, 2 back.</summary>
    public static event LSButtonClick? onLSbuttonclick
    {
        add => onLSbuttonclickHandlers += value;
        remove => onLSbuttonclickHandlers -= value;
    }

    public SceneObject[] watchVideosButtons = [];
    public Transform chaptersScrollView = null!;
    /// <summary>Child c is chapter c's button; its child 0 is the selected highlight.</summary>
    public Transform chaptersTransform = null!;
    /// <summary>Child c is chapter c's group of level buttons; a level button's child 0 is its highlight.</summary>
    public Transform levelsTransform = null!;
    public Transform levelsInfo = null!;
    /// <summary>Child w − 1 is the picture of rifle number w.</summary>
    public Transform recommendedWeapon = null!;
    public SceneObject chapterLocked = null!;
    public SceneObject levelLocked = null!;
    public SceneObject recommendedGun = null!;
    public UiButton playButton = null!;
    public UiText xpText = null!;
    public UiText coinsText = null!;
    /// <summary>Per chapter: child 1 the lock overlay, child 2 the unlock stamp; entry 6 celebrates the last level done.</summary>
    public Transform[] chaptersData = [];
    /// <summary>Per level index: child 0 highlight, child 1 completed mark, child 2 best rating, child 3 lock icon.</summary>
    public Transform[] levelsData = [];
    public int noOfChapters = 6;
    public int noOfLevelsInChapter = 5;
    public int chapterToBeUnlocked;
    public int previousChapterClicked = -1;
    public int previousLevelClicked = -1;
    public int lastUnlockedLevel = -1;
    public SceneObject? levelObject;
    public int watchVideo_Index;
    /// <summary>Per chapter number 0 to 6, the anchored position of <see cref="chaptersTransform"/> that shows it.</summary>
    public Vector2[] posz = [];

    /// <summary>The chosen level's number and objective, and the messages of the locked and rifle popups.</summary>
    public UiText? levelTitleText;
    public UiText? objectiveText;
    public UiText? levelLockedText;
    public UiText? recommendedGunText;

    // The chapter the chapter-locked popup was opened for.
    int lockedChapterShown;
    // The one chosen level: highlighted, named on the panel and started by play; −1 while none is.
    int chosenLevel = -1;

    /// <summary>The chosen level's index, or −1 while the open chapter has none chosen.</summary>
    public int ChosenLevel => chosenLevel;

    /// <summary>The unlock mark: the highest playable level index (30 once the last level is done).</summary>
    public static int UnlockMark => Preferences.GetInt(Constants.levelsUnlocked, 0);

    /// <summary>Whether the level is unlocked and the equipped rifle is good enough for it.</summary>
    public static bool CanStart(int level) => IsUnlocked(level) && !NeedsBetterRifle(level);

    static bool IsUnlocked(int level) => level >= 0 && level < SessionManager.totalLevels && level <= UnlockMark;

    static bool NeedsBetterRifle(int level) =>
        SessionManager.currentSelectedGunIndex < EconomyManager._recommendedWeaponArr[Math.Clamp(level, 0, SessionManager.totalLevels - 1)];

    /// <summary>Bound to the navigation buttons: 0 play the chosen level, 1 store, 2 back.</summary>
    public void buttonClick(int index)
    {
        switch (index)
        {
            case 1:
                recommendedGun.SetActive(false);
                Relay(1);
                return;
            case 0:
                if (chosenLevel < 0) return;
                int level = SessionManager.currentLevelNumber;
                if (!IsUnlocked(level))
                {
                    SoundManager.PlayFX(SoundManager.FX.ButtonClick);
                    ShowLevelLocked(level);
                    return;
                }
                if (NeedsBetterRifle(level))
                {
                    SoundManager.PlayFX(SoundManager.FX.ButtonClick);
                    ShowRecommendedGun(level);
                    return;
                }
                Relay(0);
                return;
            default:
                Relay(index);
                return;
        }
    }

    /// <summary>Plays the chosen level without the rifle test; a locked level is still refused.</summary>
    public void PlayClicked()
    {
        if (chosenLevel < 0) return;
        int level = SessionManager.currentLevelNumber;
        if (!IsUnlocked(level))
        {
            SoundManager.PlayFX(SoundManager.FX.ButtonClick);
            ShowLevelLocked(level);
            return;
        }
        Relay(0);
    }

    public void ChapterClicked(int index)
    {
        if (UnlockMark < index * noOfLevelsInChapter)
        {
            lockedChapterShown = index;
            chapterLocked.SetActive(true);
            return;
        }
        Preferences.SetInt(ChapterSelectedKey, index);
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        OpenChapter(index);
        VeskAdsManager.Instance?.ShowIntertititalAds(3);
    }

    /// <summary>Chooses the level of this index (0 to 29) in the open chapter.</summary>
    public void LevelClicked(int index)
    {
        var pulse = playButton.GetComponent<AnimationPlayer>();
        if (pulse != null) pulse.Enabled = true;
        int slot = index % noOfLevelsInChapter;
        Log.Info("Level index: " + index.ToString(CultureInfo.InvariantCulture));
        if (slot == previousLevelClicked) return;
        if (UnlockMark < index)
        {
            ShowLevelLocked(index);
            return;
        }
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        ChooseLevel(index);
    }

    /// <summary>The level-locked popup's video button: a rewarded video unlocks the next level.</summary>
    public void WatchVideoClicked() => AdsUtility.showRewardedVideo(this);

    /// <summary>A chapter's video button: a rewarded video opens chapter <paramref name="index"/>.</summary>
    public void WatchVideoClicked(int index)
    {
        watchVideo_Index = index;
        WatchVideo();
    }

    /// <summary>The chapter-locked popup's video button: a rewarded video opens the chapter it was shown for.</summary>
    public void WatchVideoForLockedChapter() => WatchVideoClicked(lockedChapterShown);

    public void WatchVideo()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        var network = AdNetwork.Current;
        if (!network.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement))
        {
            network.LoadRewardedVideo(VeskAdsManager.RewardedPlacement);
            return;
        }
        // The grant comes first and does not depend on the video being watched to its end.
        UnlockChapters_And_Levels_ByWatchVideo();
        AdsUtility.ShowRewardedVideo();
    }

    /// <summary>Opens the chapter of <see cref="watchVideo_Index"/> and offers the next chapter's video.</summary>
    public void UnlockChapters_And_Levels_ByWatchVideo()
    {
        if (watchVideo_Index >= watchVideosButtons.Length) return;
        int chapter = watchVideo_Index;
        int first = chapter * noOfLevelsInChapter;
        // A video never takes back levels already won.
        if (first > UnlockMark) Progress.SetInt(Constants.levelsUnlocked, first);
        lastUnlockedLevel = UnlockMark;
        chapterLocked.SetActive(false);
        UnlockLevels();
        UnlockChapter();
        watchVideosButtons[watchVideo_Index].SetActive(false);
        watchVideo_Index++;
        if (watchVideo_Index < watchVideosButtons.Length) watchVideosButtons[watchVideo_Index].SetActive(true);
        if (chapter < SessionManager.totalLevels / noOfLevelsInChapter) ShowChapter(chapter);
    }

    /// <summary>The next-level video's reward, granted as soon as a video is available.</summary>
    public void RewardedVideoComplete()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        levelLocked.SetActive(false);
        lastUnlockedLevel = Math.Min(lastUnlockedLevel + 1, SessionManager.totalLevels);
        Progress.SetInt(Constants.levelsUnlocked, lastUnlockedLevel);
        UnlockChapter();
        UnlockLevels();
        // The level just unlocked is the one the player watched for: it becomes the chosen one.
        if (lastUnlockedLevel < SessionManager.totalLevels) ShowLevel(lastUnlockedLevel);
    }

    public void LevelLockedOkClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        levelLocked.SetActive(false);
    }

    public void ChapterLockedOkClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        chapterLocked.SetActive(false);
    }

    public void RecommendedGunOkClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        recommendedGun.SetActive(false);
    }

    /// <summary>Locks of the chapters and levels from the unlock mark, the completed marks from the player's record.</summary>
    public void UnlockLevels()
    {
        // Chapters are five levels each here, whatever the scene's count says.
        for (int i = 0; 5 * i < SessionManager.totalLevels && i < chaptersData.Length; i++)
            chaptersData[i].GetChild(1).SceneObject.SetActive(5 * i > UnlockMark);
        for (int i = 0; i < SessionManager.totalLevels && i < levelsData.Length; i++)
        {
            var level = levelsData[i];
            level.GetChild(3).SceneObject.SetActive(i > UnlockMark);
            // Done means won: a video moves the mark past levels never played.
            level.GetChild(1).SceneObject.SetActive(LevelRecord.IsCompleted(i));
        }
        ShowHighlight();
    }

    /// <summary>Shows the stamp of a chapter that the mark has just opened, once, and reports its achievement.</summary>
    public void UnlockChapter()
    {
        if (lastUnlockedLevel % noOfLevelsInChapter != 0) return;
        chapterToBeUnlocked = lastUnlockedLevel / noOfLevelsInChapter;
        if (chapterToBeUnlocked == 0) return;
        if (Preferences.GetInt(ChapterKey(chapterToBeUnlocked), 0) != 0) return;
        // A scene without an entry for the chapter has nothing to show.
        if (chapterToBeUnlocked >= chaptersData.Length) return;
        var entry = chaptersData[chapterToBeUnlocked];
        entry.GetChild(1).SceneObject.SetActive(true);
        entry.GetChild(2).SceneObject.SetActive(true);
        CheckToUnlockAchievement();
        StartRoutine(HideStamp());
    }

    public void CheckToUnlockAchievement()
    {
        Log.Info("Cleared Chapter" + chapterToBeUnlocked.ToString(CultureInfo.InvariantCulture));
        if (chapterToBeUnlocked is >= 1 and <= 6)
            KeldAdSdkHelper.UnlockAchievement(Constants.GetAchievementID((int)Constants.AchievementID.ClearChapter1 + chapterToBeUnlocked - 1));
    }

    public void HideRecommendedGuns()
    {
        for (int i = 0; i < recommendedWeapon.ChildCount; i++) recommendedWeapon.GetChild(i).SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        Log.Warning("Enable call");
        lastUnlockedLevel = UnlockMark;
        HideWatchVideoButtons();
        PlayChaptersAnim(-1f);
        UnlockChapter();
        UnlockLevels();
        ShowSessionLevel();
    }

    // The relay keeps its last listener: it must not keep this screen, and the scene under it, once it has gone.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(AdsUtility.RewardedcallbackObj, this)) AdsUtility.RewardedcallbackObj = null;
    }

    protected override void OnDisable()
    {
        levelsTransform.SceneObject.SetActive(false);
        levelObject?.SetActive(false);
        levelsInfo.SceneObject.SetActive(false);
        chapterLocked.SetActive(false);
        levelLocked.SetActive(false);
        recommendedGun.SetActive(false);
    }

    // The screen opens on the session's level: the one just played, or the next one after the complete screen's
    // next button. A level still locked (next after a failed level) is not offered; the reached level is.
    void ShowSessionLevel()
    {
        int mark = Math.Min(UnlockMark, SessionManager.totalLevels - 1);
        int level = Math.Clamp(SessionManager.currentLevelNumber, 0, SessionManager.totalLevels - 1);
        if (SessionManager.shouldEnableLevelSelection)
        {
            SessionManager.shouldEnableLevelSelection = false;
            level = mark;
        }
        if (level > mark) level = mark;
        ShowLevel(level);
    }

    // A chapter opened by a video is shown with its first level chosen.
    void ShowChapter(int chapter) => ShowLevel(chapter * noOfLevelsInChapter);

    /// <summary>Opens the level's chapter and chooses the level, as the player's taps on both would.</summary>
    public void ShowLevel(int level)
    {
        int chapter = level / noOfLevelsInChapter;
        Preferences.SetInt(ChapterSelectedKey, chapter);
        OpenChapter(chapter);
        ChooseLevel(level);
    }

    void OpenChapter(int index)
    {
        previousLevelClicked = -1;
        chosenLevel = -1;
        ShowHighlight();
        HideRecommendedGuns();
        xpText.Text = "";
        coinsText.Text = "";
        if (levelTitleText != null) levelTitleText.Text = "CHOOSE A LEVEL";
        if (objectiveText != null) objectiveText.Text = "";
        playButton.Interactable = false;

        Log.Info("animation should be played here");
        PlayChaptersAnim(1f);

        levelsTransform.SceneObject.SetActive(true);
        levelsInfo.SceneObject.SetActive(true);
        chaptersTransform.GetChild(index).GetChild(0).SceneObject.SetActive(true);
        levelObject = levelsTransform.GetChild(index).SceneObject;
        if (previousChapterClicked >= 0 && previousChapterClicked != index)
        {
            chaptersTransform.GetChild(previousChapterClicked).GetChild(0).SceneObject.SetActive(false);
            levelsTransform.GetChild(previousChapterClicked).SceneObject.SetActive(false);
        }
        levelObject.SetActive(true);
        previousChapterClicked = index;
    }

    void ChooseLevel(int index)
    {
        int slot = index % noOfLevelsInChapter;
        chosenLevel = index;
        ShowHighlight();

        HideRecommendedGuns();
        xpText.Text = EconomyManager._xpArr[index].ToString(CultureInfo.InvariantCulture);
        coinsText.Text = EconomyManager._coinsArr[index].ToString(CultureInfo.InvariantCulture);
        int rifle = EconomyManager._recommendedWeaponArr[index];
        if (rifle >= 1 && rifle <= recommendedWeapon.ChildCount) recommendedWeapon.GetChild(rifle - 1).SceneObject.SetActive(true);
        if (levelTitleText != null) levelTitleText.Text = "LEVEL " + (index + 1).ToString(CultureInfo.InvariantCulture);
        if (objectiveText != null) objectiveText.Text = EconomyManager._objectiveTxts[index];

        previousLevelClicked = slot;
        SessionManager.currentLevelNumber = index;
        playButton.Interactable = true;
    }

    // One highlight on the whole screen: the chosen level's, which is also where the keys start.
    void ShowHighlight()
    {
        for (int i = 0; i < levelsData.Length; i++)
        {
            var highlight = levelsData[i].GetChild(0).SceneObject;
            if (i == chosenLevel) Pulse(highlight);
            else highlight.SetActive(false);
            var keysStart = levelsData[i].SceneObject.GetComponent<UiDefaultFocus>();
            if (keysStart != null) keysStart.Enabled = i == chosenLevel;
        }
    }

    IEnumerator HideStamp()
    {
        int chapter = chapterToBeUnlocked;
        if (chapter < posz.Length) chaptersTransform.SceneObject.GetComponent<UiRect>()!.AnchoredPosition = posz[chapter];
        yield return new WaitSeconds(StampSeconds);
        if (Preferences.GetInt(ChapterKey(chapter), 0) != 0) yield break;
        Progress.SetInt(ChapterKey(chapter), 1);
        chaptersData[chapter].GetChild(1).SceneObject.SetActive(false);
        chaptersData[chapter].GetChild(2).SceneObject.SetActive(false);
    }

    void HideWatchVideoButtons()
    {
        int mark = UnlockMark;
        for (int i = 1; i < VideoButtonHiddenFrom.Length && i < watchVideosButtons.Length; i++)
            if (mark >= VideoButtonHiddenFrom[i]) watchVideosButtons[i].SetActive(false);
    }

    void ShowLevelLocked(int level)
    {
        if (levelLockedText != null)
        {
            var reason = level <= 0
                ? "This level is locked."
                : $"Complete level {level.ToString(CultureInfo.InvariantCulture)} to unlock level {(level + 1).ToString(CultureInfo.InvariantCulture)}.";
            levelLockedText.Text = $"{reason} Or watch an advert to unlock level {(lastUnlockedLevel + 2).ToString(CultureInfo.InvariantCulture)} now.";
        }
        levelLocked.SetActive(true);
    }

    void ShowRecommendedGun(int level)
    {
        if (recommendedGunText != null)
        {
            var needed = RifleCatalogue.At(EconomyManager._recommendedWeaponArr[level] - 1).Name;
            recommendedGunText.Text = $"Level {(level + 1).ToString(CultureInfo.InvariantCulture)} needs the {needed} or a better rifle. Buy or equip it in the store.";
        }
        recommendedGun.SetActive(true);
    }

    // Both ways start from the clip's end: backwards it runs to the chapters, forwards it holds the levels.
    void PlayChaptersAnim(float speed)
    {
        var player = chaptersScrollView.SceneObject.GetComponent<AnimationPlayer>()!;
        var state = player[ChaptersAnim]!;
        state.Speed = speed;
        state.Time = state.Length;
        player.Play(ChaptersAnim);
    }

    static void Pulse(SceneObject highlight)
    {
        highlight.SetActive(true);
        highlight.GetComponent<AnimationPlayer>()?.Play();
    }

    static void Relay(int index) => onLSbuttonclickHandlers?.Invoke(index);

    static string ChapterKey(int chapter) => Constants.chapterUnlocked + chapter.ToString(CultureInfo.InvariantCulture);
}
