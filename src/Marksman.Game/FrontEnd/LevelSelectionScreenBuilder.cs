/*
 * Assembles the level-selection screen in code and hands back a LevelSelection whose fields point
 * at the parts it has to change later. Build creates the component first, passes it to the helpers
 * so that they can fill its fields and hook their buttons to its methods, and attaches it to the
 * root last. Parts that depend on progress or on a choice, such as locks, stamps, highlights and
 * level groups, are built hidden for the screen to switch on. The screen reaches many of them by
 * array slot or by child position, so the order in which the helpers add children is part of the
 * contract.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Builds the level-selection screen, hidden, under the front end's canvas: the six chapter cards across the top
/// with their locks and stamps, the open chapter's five level tiles, the chosen level's mission, rewards and
/// recommended rifle with the play button, back and store buttons, and the locked and rifle popups. The rifle
/// popup's store button shows the recommended rifle in <paramref name="store"/>.
/// </summary>
public static class LevelSelectionScreenBuilder
{
    /// <summary>
    /// The card loop indexes districts and chapterColors by chapter, so both need an entry for each
    /// chapter or building throws. The strip is also sized for six cards: a seventh would need 6 *
    /// 206 + 196 = 1432 units, wider than the 1280 of the scroll view.
    /// </summary>
    const int Chapters = 6;
    const int LevelsPerChapter = 5;
    /// <summary>
    /// Resting height of the chapter strip, shared by its first placement and by the end of its
    /// slide, so the two can't drift apart.
    /// </summary>
    const float ContentTop = 100f;
    static readonly string[] districts = ["DOWNTOWN", "MARKET", "DOCKS", "OLD TOWN", "BUSINESS PARK", "OUTSKIRTS"];
    static readonly Color[] chapterColors =
    [
        Color.FromHex("#2F6690"), Color.FromHex("#B5651D"), Color.FromHex("#1F7A7A"),
        Color.FromHex("#7A4E8C"), Color.FromHex("#3F6E3F"), Color.FromHex("#8C3B3B"),
    ];
    static readonly Color tile = Color.FromHex("#22364A");
    static readonly Color lockShade = new(0.03f, 0.04f, 0.06f, 0.72f);

    /// <summary>
    /// Returns the finished component with its fields set. The store is only captured for the rifle
    /// popup's button; nothing is asked of it during the build.
    /// </summary>
    public static LevelSelection Build(SceneObject parent, Store store)
    {
        var root = Screen(parent, "LevelSelection");
        WindowLayer(root, "Shade", new Color(0.02f, 0.03f, 0.05f, 0.85f), blocksPointer: true);
        // The keyboard code divides a level number by noOfLevelsInChapter to find its chapter, so
        // these counts must match the cards and tiles built below: level 7 gives 7 / 5 = chapter
        // 1, the second card.
        var screen = new LevelSelection { noOfChapters = Chapters, noOfLevelsInChapter = LevelsPerChapter };

        var scroll = Box(root, "ChaptersScrollView", TopLeft, new Vector2(0f, ContentTop), new Vector2(1280f, 140f));
        var chapters = Box(scroll, "Chapters", TopLeft, new Vector2(27f, 0f), new Vector2(1226f, 140f));
        screen.chaptersScrollView = scroll.Transform;
        screen.chaptersTransform = chapters.Transform;
        var slide = scroll.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        // The clip moves the scroll view itself, not the Chapters box inside it, so the cards keep
        // their own offset of 27 throughout.
        slide.AddClip(ChaptersClip(scroll.GetComponent<UiRect>()!));

        var levels = Box(root, "Levels", TopLeft, new Vector2(40f, 262f), new Vector2(856f, 170f));
        levels.SetActive(false);
        screen.levelsTransform = levels.Transform;
        // One slot more than there are chapters: slots 0 to 5 hold the cards' status holders and
        // slot 6 the celebration for finishing them all.
        screen.chaptersData = new Transform[Chapters + 1];
        screen.levelsData = new Transform[Chapters * LevelsPerChapter];
        screen.watchVideosButtons = new SceneObject[Chapters];
        for (int c = 0; c < Chapters; c++)
        {
            screen.chaptersData[c] = ChapterCard(chapters, screen, c, out screen.watchVideosButtons[c]);
            // The groups all fill the same area, so they would lie over one another if two were
            // active at once. Each starts hidden, inside a Levels box that is hidden too, so both
            // must be switched on before a tile shows.
            var group = Fill(levels, "Chapter " + (c + 1) + " Levels");
            group.SetActive(false);
            for (int s = 0; s < LevelsPerChapter; s++)
            {
                // Levels are numbered from 0 across all chapters: chapter 2, slot 3 gives 2 * 5 +
                // 3 = 13, the tile that reads 14.
                int index = c * LevelsPerChapter + s;
                screen.levelsData[index] = LevelTile(group, screen, index, s);
            }
        }
        screen.chaptersData[Chapters] = Celebration(root);
        // One strip position for each slot of chaptersData. The six cards fit the width without
        // scrolling, so every entry is the place where the Chapters box already stands, and moving
        // to any of them leaves it still.
        screen.posz = new Vector2[Chapters + 1];
        Array.Fill(screen.posz, new Vector2(27f, 0f));

        Mission(root, screen);
        LevelInfo(root, screen);
        NavigationButtons(root, screen);
        Popups(root, screen, store);
        // Attached only once the helpers have filled its fields, so whatever runs on attachment
        // finds them set.
        root.AddComponent(screen);
        return screen;
    }

    // At the clip's start the chapter strip sits lower, over the empty levels; at its end it is at the top.
    static AnimationClip ChaptersClip(UiRect strip)
    {
        // The offset shrinks with the square of the time left, so the strip starts fast and
        // settles gently: y is 250 at the start, 100 + 150 * 0.25 = 137.5 halfway and 100 at the
        // end.
        const float length = 0.35f, drop = 150f;
        return new AnimationClip(LevelSelection.ChaptersAnim, length, (_, t) =>
        {
            float k = 1f - t / length;
            strip.AnchoredPosition = new Vector2(0f, ContentTop + drop * k * k);
        });
    }

    /// <summary>
    /// A card of the chapter strip; returns its status holder: child 1 the lock, child 2 the stamp. The chapter's
    /// video button sits on the lock, so it shows only while the chapter is locked.
    /// </summary>
    static Transform ChapterCard(SceneObject chapters, LevelSelection screen, int c, out SceneObject videoButton)
    {
        // Cards are 196 wide and start 206 apart, leaving gaps of 10; the sixth ends at 5 * 206 +
        // 196 = 1226, the width of the strip.
        var card = Box(chapters, "Chapter " + (c + 1), TopLeft, new Vector2(c * 206f, 0f), new Vector2(196f, 140f));
        var face = Panel(card, chapterColors[c], 18f);
        var button = card.AddComponent(new UiButton { TargetGraphic = face });
        // The listener captures the parameter c, which is separate for each call, so each card
        // keeps its own chapter. Capturing the loop variable in Build instead would leave every
        // card with its final value, 6.
        button.OnClick.AddListener(() => screen.ChapterClicked(c));

        var selected = Fill(card, "Selected", -4f);
        selected.AddComponent(new UiImage { Shape = UiShape.RoundedRectangle, CornerRadius = 22f, FillAmount = 0f, OutlineWidth = 5f, OutlineColor = HudPalette.Gold, RaycastTarget = false });
        selected.SetActive(false);
        Label(card, "Number", "CHAPTER " + (c + 1), 18f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 16f), new Vector2(180f, 24f), bold: true);
        Label(card, "District", districts[c], 26f, HudPalette.Text, TopCenter, new Vector2(0f, 46f), new Vector2(186f, 40f), bold: true);
        Label(card, "Levels", $"LEVELS {c * LevelsPerChapter + 1}-{c * LevelsPerChapter + LevelsPerChapter}", 18f, HudPalette.Text,
            TopCenter, new Vector2(0f, 96f), new Vector2(180f, 24f));

        var status = Fill(card, "Status");
        // An empty child that holds position 0, so that the lock and the stamp land at 1 and 2.
        // Removing it would shift both.
        Fill(status, "Frame");
        // Locked: the card dimmed, a lock in its corner and the video that opens it over its levels line.
        var shade = Fill(status, "Lock");
        Panel(shade, lockShade.WithAlpha(0.5f), 18f).RaycastTarget = false;
        Icon(shade, "Icon", UiShape.Lock, HudPalette.Gold, TopRight, new Vector2(-10f, 10f), 28f);
        var video = Button(shade, "WatchVideoButton", "Untagged", HudPalette.Go, BottomCenter, new Vector2(0f, -8f), new Vector2(184f, 46f),
            null, "WATCH AD:\nUNLOCK CHAPTER", 15f);
        video.OnClick.AddListener(() => screen.WatchVideoClicked(c));
        RewardedVideoReadiness.Attach(video);
        videoButton = video.SceneObject;
        shade.SetActive(false);
        Stamp(status, "UNLOCKED", new Vector2(170f, 46f), 24f).SetActive(false);
        return status.Transform;
    }

    // Shown for a second when the last level is finished: every chapter done.
    static Transform Celebration(SceneObject root)
    {
        var holder = Box(root, "All Chapters Cleared", TopCenter, new Vector2(0f, 300f), new Vector2(700f, 160f));
        // Same child layout as a card's status holder, with an empty 0, a shade at 1 and a stamp
        // at 2, so that the last slot of chaptersData can be handled like the others.
        Fill(holder, "Frame");
        var shade = Fill(holder, "Shade");
        Panel(shade, HudPalette.Panel, 28f, 3f, HudPalette.Gold).RaycastTarget = false;
        shade.SetActive(false);
        Stamp(holder, "ALL CHAPTERS CLEARED", new Vector2(620f, 90f), 40f).SetActive(false);
        return holder.Transform;
    }

    /// <summary>
    /// Returns the stamp active; both callers hide it at once, and a new caller must do the same if
    /// it should start unseen.
    /// </summary>
    static SceneObject Stamp(SceneObject parent, string text, Vector2 size, float fontSize)
    {
        var stamp = Box(parent, "Stamp", Center, Vector2.Zero, size);
        Panel(stamp, HudPalette.Go, 12f, 3f, Color.White).RaycastTarget = false;
        FillLabel(stamp, "Text", text, fontSize, HudPalette.Text);
        return stamp;
    }

    /// <summary>A level tile: child 0 highlight, 1 completed mark, 2 best rating, 3 lock, then its number.</summary>
    static Transform LevelTile(SceneObject group, LevelSelection screen, int index, int slot)
    {
        // Tiles are 160 wide and start 174 apart, so the fifth ends at 4 * 174 + 160 = 856, the
        // width of the Levels box.
        var o = Box(group, "Level " + (index + 1), TopLeft, new Vector2(slot * 174f, 0f), new Vector2(160f, 170f));
        var face = Panel(o, tile, 20f, 2f, HudPalette.PanelEdge);
        o.AddComponent(new UiButton { TargetGraphic = face }).OnClick.AddListener(() => screen.LevelClicked(index));
        o.AddComponent(new LevelTileKeys { screen = screen, level = index });
        o.AddComponent(new UiDefaultFocus { Priority = 1, Enabled = false });

        // The four state children come before the captions because they are found by position; a
        // new child must be added after the lock to leave 0 to 3 as they are.
        var highlight = Fill(o, "Highlight", -5f);
        var ring = highlight.AddComponent(new UiImage { Shape = UiShape.RoundedRectangle, CornerRadius = 24f, FillAmount = 0f, OutlineWidth = 5f, OutlineColor = HudPalette.Gold, RaycastTarget = false });
        highlight.AddComponent(new AnimationPlayer { PlayAutomatically = false }).AddClip(PulseClip(ring));
        highlight.SetActive(false);

        var done = Box(o, "Completed", BottomCenter, new Vector2(0f, -12f), new Vector2(120f, 30f));
        Panel(done, HudPalette.Go, 15f).RaycastTarget = false;
        FillLabel(done, "Text", "DONE", 18f, HudPalette.Text);
        done.SetActive(false);

        // The best rating goes here once ratings are kept; none is shown yet.
        var stars = Box(o, "Stars", BottomCenter, new Vector2(0f, -46f), new Vector2(120f, 32f));
        for (int i = 0; i < 3; i++) Icon(stars, "Star " + (i + 1), UiShape.Star, HudPalette.Gold, TopLeft, new Vector2(i * 44f, 0f), 32f);
        stars.SetActive(false);

        var locked = Fill(o, "Lock");
        Panel(locked, lockShade, 20f).RaycastTarget = false;
        Icon(locked, "Icon", UiShape.Lock, HudPalette.Gold, BottomCenter, new Vector2(0f, -18f), 44f);
        locked.SetActive(false);

        Label(o, "Caption", "LEVEL", 16f, HudPalette.TextMuted, TopCenter, new Vector2(0f, 14f), new Vector2(140f, 20f), bold: true);
        Label(o, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 60f, HudPalette.Text,
            TopCenter, new Vector2(0f, 34f), new Vector2(140f, 70f), bold: true);
        return o.Transform;
    }

    /// <summary>
    /// The ring's alpha follows one full cosine turn: 1 at the start, 0.2 at 0.6 seconds and 1
    /// again at 1.2, so the loop repeats without a jump.
    /// </summary>
    static AnimationClip PulseClip(UiImage ring)
    {
        const float length = 1.2f;
        return new AnimationClip("Pulse", length, (_, t) =>
            ring.OutlineColor = HudPalette.Gold.WithAlpha(0.6f + 0.4f * MathF.Cos(t / length * 2f * MathF.PI))).WithWrapMode(WrapMode.Loop);
    }

    static void Mission(SceneObject root, LevelSelection screen)
    {
        var box = Box(root, "Mission", TopLeft, new Vector2(40f, 448f), new Vector2(856f, 96f));
        Panel(box, HudPalette.Chip, 16f, 2f, HudPalette.ChipEdge);
        Label(box, "Caption", "MISSION", 18f, HudPalette.Gold, TopLeft, new Vector2(20f, 10f), new Vector2(200f, 22f), TextAlignment.MiddleLeft, bold: true);
        // Starts empty and is kept on the screen, which writes the chosen level's objective into
        // it. Wrapping keeps a long text within the 816 units left between the margins.
        screen.objectiveText = Label(box, "Objective", "", 24f, HudPalette.Text, TopLeft, new Vector2(20f, 34f), new Vector2(816f, 58f), TextAlignment.UpperLeft);
        screen.objectiveText.Wrap = true;
    }

    static void LevelInfo(SceneObject root, LevelSelection screen)
    {
        var info = Box(root, "LevelsInfo", TopLeft, new Vector2(920f, 262f), new Vector2(320f, 374f));
        Panel(info, HudPalette.Panel, 22f, 3f, HudPalette.PanelEdge);
        // Hidden until the screen shows it, and the play button inside is hidden with it.
        info.SetActive(false);
        screen.levelsInfo = info.Transform;
        screen.levelTitleText = Label(info, "Title", "", 34f, HudPalette.Text, TopCenter, new Vector2(0f, 14f), new Vector2(300f, 44f), bold: true);

        Label(info, "RewardCaption", "REWARD", 16f, HudPalette.TextMuted, TopLeft, new Vector2(20f, 66f), new Vector2(200f, 20f), TextAlignment.MiddleLeft, bold: true);
        screen.coinsText = Chip(info, "Coins", UiShape.Coin, new Vector2(20f, 90f), "");
        screen.xpText = Chip(info, "XP", UiShape.Star, new Vector2(166f, 90f), "XP");

        Label(info, "RifleCaption", "RECOMMENDED RIFLE", 16f, HudPalette.TextMuted, TopLeft, new Vector2(20f, 158f), new Vector2(280f, 20f), TextAlignment.MiddleLeft, bold: true);
        var rifles = Box(info, "RecommendedWeapon", TopLeft, new Vector2(20f, 182f), new Vector2(280f, 88f));
        screen.recommendedWeapon = rifles.Transform;
        // One hidden badge for each rifle in the catalogue, added in catalogue order to an empty
        // box, so a badge's child position equals its rifle's index.
        for (int w = 0; w < RifleCatalogue.Count; w++) RifleBadgeBuilder.Build(rifles, w).SetActive(false);

        var play = Button(info, "PlayButton", Constants.TAG_BTN_LSPlAY, HudPalette.Go, BottomCenter, new Vector2(0f, -18f), new Vector2(280f, 84f), UiShape.Play, "PLAY", 36f);
        // The same call as the Enter key makes. The argument picks the action: 0 plays, 1 opens
        // the store and 2 goes back.
        play.OnClick.AddListener(() => screen.buttonClick(0));
        play.SceneObject.AddComponent(new UiDefaultFocus());
        // Relies on the button helper naming its text child Label; if that name changes, the
        // lookup fails here while the screen is being built.
        var label = play.SceneObject.Transform.FindDeep("Label")!.SceneObject.GetComponent<UiText>()!;
        play.SceneObject.AddComponent(new AnimationPlayer { Clip = PlayPulse(label), Enabled = false });
        screen.playButton = play;
    }

    /// <summary>
    /// Fades the label between alpha 1 and 0.6, lowest at half a second, and ends where it began so
    /// that the loop is smooth.
    /// </summary>
    static AnimationClip PlayPulse(UiText label)
    {
        const float length = 1f;
        return new AnimationClip("Pulse", length, (_, t) =>
            label.Color = Color.White.WithAlpha(0.8f + 0.2f * MathF.Cos(t / length * 2f * MathF.PI))).WithWrapMode(WrapMode.Loop);
    }

    /// <summary>
    /// Returns the amount label, not the chip, since the number is what the screen rewrites. An
    /// empty unit adds no unit label, as for coins, whose icon says enough.
    /// </summary>
    static UiText Chip(SceneObject parent, string name, UiShape icon, Vector2 position, string unit)
    {
        var chip = Box(parent, name, TopLeft, position, new Vector2(134f, 56f));
        Panel(chip, HudPalette.Chip, 14f, 2f, HudPalette.ChipEdge);
        Icon(chip, "Icon", icon, HudPalette.Gold, TopLeft, new Vector2(10f, 12f), 32f);
        var amount = Label(chip, "Amount", "", 28f, HudPalette.Text, TopLeft, new Vector2(48f, 0f), new Vector2(80f, 56f), TextAlignment.MiddleLeft, bold: true);
        if (unit.Length > 0) Label(chip, "Unit", unit, 16f, HudPalette.TextMuted, TopRight, new Vector2(-8f, 0f), new Vector2(30f, 56f), TextAlignment.MiddleRight, bold: true);
        return amount;
    }

    // Back sits in the header's corner, beside the screen's title.
    static void NavigationButtons(SceneObject root, LevelSelection screen)
    {
        Button(root, "BackButton", Constants.TAG_BTN_LSBACK, HudPalette.Neutral, TopLeft, new Vector2(24f, 20f), new Vector2(160f, 58f), UiShape.Back, "BACK", 26f)
            .OnClick.AddListener(() => screen.buttonClick(2));
        Button(root, "StoreButton", "Untagged", HudPalette.Neutral, TopLeft, new Vector2(40f, 560f), new Vector2(240f, 76f), UiShape.Cart, "STORE", 28f)
            .OnClick.AddListener(() => screen.buttonClick(1));
    }

    /// <summary>
    /// Builds the three popups and stores their roots, which the keyboard code checks to decide
    /// whether keys belong to a popup. Buttons come back in the order of the pairs passed in, so
    /// index 0 is the dismissing one each time.
    /// </summary>
    static void Popups(SceneObject root, LevelSelection screen, Store store)
    {
        var chapter = ChoicePopupBuilder.Build(root, "ChapterLocked", "CHAPTER LOCKED", HudPalette.Gold,
            "Complete the chapter before it to open this one, or watch an advert to open it now.",
            ("OK", HudPalette.Neutral), ("WATCH AD", HudPalette.Go));
        chapter.Buttons[0].OnClick.AddListener(screen.ChapterLockedOkClicked);
        chapter.Buttons[1].OnClick.AddListener(screen.WatchVideoForLockedChapter);
        RewardedVideoReadiness.Attach(chapter.Buttons[1]);
        screen.chapterLocked = chapter.Root;

        // The message is left empty and its label kept, because the screen words it when it opens
        // the popup; the chapter popup's text is fixed, so no label is kept for it.
        var level = ChoicePopupBuilder.Build(root, "LevelLocked", "LEVEL LOCKED", HudPalette.Gold, "",
            ("OK", HudPalette.Neutral), ("WATCH AD", HudPalette.Go));
        level.Buttons[0].OnClick.AddListener(screen.LevelLockedOkClicked);
        // Uses the form without an argument, which Enter also calls while this popup is open; the
        // buttons on the chapter cards pass their chapter instead.
        level.Buttons[1].OnClick.AddListener(screen.WatchVideoClicked);
        RewardedVideoReadiness.Attach(level.Buttons[1]);
        screen.levelLocked = level.Root;
        screen.levelLockedText = level.Message;

        var rifle = ChoicePopupBuilder.Build(root, "RecommendedGun", "BETTER RIFLE NEEDED", HudPalette.Gold, "",
            ("CLOSE", HudPalette.Neutral), ("STORE", HudPalette.Go));
        rifle.Buttons[0].OnClick.AddListener(screen.RecommendedGunOkClicked);
        rifle.Buttons[1].OnClick.AddListener(() =>
        {
            // Read at the click, so it follows the level chosen then and not the one current
            // during the build. The table's value is lowered by one for the store, so an entry of
            // 3 asks for rifle 2. The store is pointed at the rifle before the next call opens it.
            store.JumpOnRequiredGun(EconomyManager._recommendedWeaponArr[SessionManager.currentLevelNumber] - 1);
            screen.buttonClick(1);
        });
        screen.recommendedGun = rifle.Root;
        screen.recommendedGunText = rifle.Message;
    }
}
