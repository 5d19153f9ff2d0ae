/*
 * Assembles the store screen as a tree of scene objects around one Store component, which holds
 * the references and click handlers while this code lays out and wires. Build creates the Store
 * unattached, then each helper adds its part of the tree, fills the matching Store fields and
 * hooks the buttons to Store methods. StoreKeys later reaches the arrows and popups through those
 * same fields. The tab and stats arrays are indexed by the rifle's place in RifleCatalogue.
 */
using System.Globalization;
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Builds the weapon store, hidden, under the front end's canvas: the shown rifle turning in its preview with the
/// previous and next arrows, the strip of rifles, the rifle's stats, its price with the buy button or its equip
/// state, back and play buttons, and the buy, too-few-coins and bought popups. The preview's stage is built too.
/// </summary>
public static class StoreScreenBuilder
{
    /// <summary>
    /// The strip, purchase area and play button are placed from this plus the preview's height, so
    /// changing either moves them together: 100 + 370 + 14 puts the strip at 484.
    /// </summary>
    const float ContentTop = 100f;
    static readonly Vector2 previewSize = new(740f, 370f);

    public static Store Build(SceneObject parent)
    {
        var root = Screen(parent, "Store");
        // The main menu may stay up under the store; the shade hides it and leaves a hint of the city.
        WindowLayer(root, "Shade", new Color(0.02f, 0.03f, 0.05f, 0.93f), blocksPointer: true);
        int count = RifleCatalogue.Count;
        var store = new Store
        {
            gunsCost = RifleCatalogue.Prices(),
            _highlightedArr = new SceneObject[count],
            _weaponInfo = new SceneObject[count],
        };

        // The picture is inset 6 on each side of its panel, so the texture is 12 smaller both
        // ways: 728 by 358 for a panel of 740 by 370. Change the inset and this together, or the
        // picture is stretched.
        var preview = RiflePreviewBuilder.Build((int)previewSize.X - 12, (int)previewSize.Y - 12);
        store.previewStage = preview.Stage;
        store._weaponsArray = preview.Models;
        PreviewPanel(root, store, preview.Picture);
        RifleStrip(root, store);
        var info = Box(root, "WeaponInfo", TopLeft, new Vector2(800f, ContentTop), new Vector2(440f, previewSize.Y));
        Panel(info, HudPalette.Panel, 22f, 3f, HudPalette.PanelEdge);
        // The cards share one box and lie over one another, so just one can be read at a time.
        for (int i = 0; i < count; i++) store._weaponInfo[i] = RifleInfoBuilder.Build(info, i);
        Purchase(root, store);
        Navigation(root, store);
        Popups(root, store);
        // Attached after the arrays, buttons and popups are set, so that no callback of the
        // component can meet them half filled.
        root.AddComponent(store);
        root.AddComponent(new StoreKeys { store = store });
        return store;
    }

    /// <summary>
    /// Keeps the arrows' scene objects in the Store because StoreKeys checks that an arrow is
    /// active before pressing it.
    /// </summary>
    static void PreviewPanel(SceneObject root, Store store, RenderTexture picture)
    {
        var panel = Box(root, "Preview", TopLeft, new Vector2(40f, ContentTop), previewSize);
        Panel(panel, new Color(0.09f, 0.13f, 0.18f, 0.95f), 22f, 3f, HudPalette.PanelEdge);
        Fill(panel, "Picture", 6f).AddComponent(new UiRawImage { Texture = picture });

        var previous = RoundButton(panel, "PreviousButton", Constants.TAG_BTN_STORE_PREV_WEPN, HudPalette.Neutral, UiShape.Back,
            new Vector2(0f, 0.5f), new Vector2(16f, 0f), 72f);
        previous.OnClick.AddListener(() => Step(store.PreviousButtonClicked));
        store._previousButton = previous.SceneObject;
        var next = RoundButton(panel, "NextButton", Constants.TAG_BTN_STORE_NEXT_WEPN, HudPalette.Neutral, UiShape.Play,
            new Vector2(1f, 0.5f), new Vector2(-16f, 0f), 72f);
        next.OnClick.AddListener(() => Step(store.NextButtonClicked));
        store._nextButton = next.SceneObject;
    }

    /// <summary>
    /// Plays the click sound, then changes the rifle. StoreKeys invokes the arrows' OnClick, so a
    /// key press comes through here too and sounds like a click.
    /// </summary>
    static void Step(Action step)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        step();
    }

    // One tab per rifle under the preview; the shown rifle's tab is outlined.
    static void RifleStrip(SceneObject root, Store store)
    {
        var strip = Box(root, "RifleStrip", TopLeft, new Vector2(40f, ContentTop + previewSize.Y + 14f), new Vector2(previewSize.X, 60f));
        // Shares the preview's width among the tabs once the gaps of 12 are taken out. With five
        // rifles that is (740 - 4 * 12) / 5 = 138.4, and the last tab ends at 4 * 150.4 + 138.4 =
        // 740.
        float width = (previewSize.X - (RifleCatalogue.Count - 1) * 12f) / RifleCatalogue.Count;
        for (int i = 0; i < RifleCatalogue.Count; i++)
        {
            var tab = Box(strip, "Tab " + (i + 1), TopLeft, new Vector2(i * (width + 12f), 0f), new Vector2(width, 60f));
            Panel(tab, HudPalette.Chip, 14f, 2f, HudPalette.ChipEdge);
            FillLabel(tab, "Name", RifleCatalogue.At(i).Name, 22f, HudPalette.TextMuted);
            var highlight = Fill(tab, "Highlight", -3f);
            highlight.AddComponent(new UiImage { Shape = UiShape.RoundedRectangle, CornerRadius = 16f, FillAmount = 0f, OutlineWidth = 4f, OutlineColor = HudPalette.Gold, RaycastTarget = false });
            highlight.SetActive(false);
            store._highlightedArr[i] = highlight;
        }
    }

    // The price badge and buy button for a rifle not owned; equip, or the equipped marker, for one owned.
    static void Purchase(SceneObject root, Store store)
    {
        // The price badge and BUY fill the row together: 200, a gap of 20, then 220. EQUIP and the
        // equipped marker each take the full 440 at the same spot, so the states overlap unless
        // the others are hidden.
        var area = Box(root, "Purchase", TopLeft, new Vector2(800f, ContentTop + previewSize.Y + 14f), new Vector2(440f, 84f));
        var cost = Box(area, "CostImage", TopLeft, Vector2.Zero, new Vector2(200f, 84f));
        Panel(cost, HudPalette.Chip, 18f, 2f, HudPalette.Gold);
        Icon(cost, "Coin", UiShape.Coin, HudPalette.Gold, TopLeft, new Vector2(16f, 20f), 44f);
        store._costText = Label(cost, "CostText", "", 34f, HudPalette.Gold, TopLeft, new Vector2(70f, 0f), new Vector2(120f, 84f), TextAlignment.MiddleLeft, bold: true);
        store._costImage = cost;

        var buy = Button(area, "BuyButton", "Untagged", HudPalette.Go, TopRight, Vector2.Zero, new Vector2(220f, 84f), UiShape.Cart, "BUY", 32f);
        buy.OnClick.AddListener(store.BuyClicked);
        store._buyButton = buy.SceneObject;
        // The keys start on the shown rifle's own action, else on PLAY.
        buy.SceneObject.AddComponent(new UiDefaultFocus { Priority = 1 });
        var equip = Button(area, "EquipButton", "Untagged", HudPalette.Gold, TopLeft, Vector2.Zero, new Vector2(440f, 84f), null, "EQUIP", 34f);
        equip.OnClick.AddListener(store.EquipButtonAction);
        store._equipButton = equip.SceneObject;
        equip.SceneObject.AddComponent(new UiDefaultFocus { Priority = 1 });

        var equipped = Box(area, "EquippedButton", TopLeft, Vector2.Zero, new Vector2(440f, 84f));
        Panel(equipped, HudPalette.Chip, 20f, 3f, HudPalette.Go);
        FillLabel(equipped, "Label", "EQUIPPED", 34f, HudPalette.Go);
        store._equippedButton = equipped;
    }

    static void Navigation(SceneObject root, Store store)
    {
        // Comes to 566, which is 22 below the strip's lower edge at 544.
        float top = ContentTop + previewSize.Y + 96f;
        // Back sits in the header's corner, beside the screen's title.
        Button(root, "BackButton", Constants.TAG_BTN_STBACK, HudPalette.Neutral, TopLeft, new Vector2(24f, 20f), new Vector2(160f, 58f), UiShape.Back, "BACK", 26f)
            .OnClick.AddListener(() => store.buttonClick(2));
        var play = Button(root, "PlayButton", "Untagged", HudPalette.Go, TopLeft, new Vector2(40f, top), new Vector2(320f, 76f), null, "PLAY", 30f);
        play.OnClick.AddListener(() => store.buttonClick(0));
        play.SceneObject.AddComponent(new UiDefaultFocus());
        // Keeps the caption so its text can be changed later. This relies on Button naming its
        // text child "Label"; without such a child the build throws here.
        store.playText = play.SceneObject.Transform.FindDeep("Label")!.SceneObject.GetComponent<UiText>();
    }

    static void Popups(SceneObject root, Store store)
    {
        // Buttons come in the order of the choices passed in, so 0 is NO and 1 is YES; reorder the
        // choices and the listeners together. StoreKeys reads all three popup roots, so each must
        // be set.
        var buy = ChoicePopupBuilder.Build(root, "BuyCanvas", "BUY RIFLE", HudPalette.Gold, "", ("NO", HudPalette.Neutral), ("YES", HudPalette.Go));
        buy.Buttons[0].OnClick.AddListener(store.BuyNoClicked);
        buy.Buttons[1].OnClick.AddListener(store.BuyYesClicked);
        store.buyCanvas = buy.Root;
        store.buyText = buy.Message;

        var poor = ChoicePopupBuilder.Build(root, "NotEnoughCoinsCanvas", "NOT ENOUGH COINS", HudPalette.Danger, "", ("OK", HudPalette.Neutral));
        poor.Buttons[0].OnClick.AddListener(store.OkNotEnoughCoinsClicked);
        store.notEnoughCoinsCanvas = poor.Root;
        store.notEnoughCoinsText = poor.Message;

        var bought = ChoicePopupBuilder.Build(root, "GunPurchasedCanvas", "RIFLE BOUGHT", HudPalette.Go, "", ("OK", HudPalette.Neutral), ("EQUIP", HudPalette.Go));
        bought.Buttons[0].OnClick.AddListener(store.OkPurchasedGunClicked);
        bought.Buttons[1].OnClick.AddListener(store.EquipPurchasedClicked);
        store.gunPurchasedCanvas = bought.Root;
        store.purchasedText = bought.Message;
    }
}
