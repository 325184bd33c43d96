/*
 * Builds the garage screen and ties its buttons to the Garage, MagicMoto and MagicMenu components.
 * Build makes a tab and, through Detail, a panel for each entry of Bikes, collects them in arrays
 * and then hands them to the components' fields. A click on a tab runs LookAt, which only changes
 * the bike looked at; choosing one is a separate click that goes to MagicMoto. Detail lays a
 * Purchase panel over the choose button of bikes 1 to 3 and adds the Licence button for bike 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Progress.Garage;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The garage: the four bikes on their plinths, a tab for each along the foot, and the detail panel of the bike
/// looked at with its figures, its price and buy button until it is owned, and the button that chooses it.
/// </summary>
public static class GarageScreen
{
    /// <summary>A bike of the garage: its names, its prices and its figures out of 10 (speed, acceleration, handling).</summary>
    public sealed record BikeCard(string Name, string EnLine, string EsLine, int Price, int Speed, int Acceleration, int Handling);

    /// <summary>
    /// The position is the bike's number, used for the panels, MenuGarage, the MotoComprada key and
    /// the purchase class, so reordering the entries would tie stored purchases to other bikes. A
    /// further entry also needs its own assignments in Build and its own cases in ChooseAction and
    /// Purchase. The price of bike 0 is not read, because no purchase panel is built for it.
    /// </summary>
    public static readonly BikeCard[] Bikes =
    [
        new("Roadster 125", "Light and forgiving: every rider starts here.", "Ligera y noble: todos empiezan aquí.", 0, 4, 4, 8),
        new("Strada 600", "A sports bike with a sharp front end.", "Una deportiva con un tren delantero preciso.", 1000, 7, 6, 6),
        new("Veloce 1000", "The fastest bike of the garage.", "La moto más rápida del garaje.", 2500, 9, 8, 5),
        new("Cross 450", "Motocross: opens the dirt circuits T5, T7 and T9.", "Motocross: abre los circuitos de tierra T5, T7 y T9.", 4000, 5, 7, 9),
    ];

    public static void Build(MenuContext ctx)
    {
        var kit = ctx.Kit;
        var (root, scope) = MenuKit.Screen(ctx.Canvas, "PanelMoto1", 10, () => ctx.Menu.BotonMotoBack(""), dim: 0f);
        // This PanelMoto1 is the whole screen. The PanelMoto1 of the Garage component, set further
        // down, is the detail panel of bike 1, and both objects carry that same name, so they are
        // passed on by reference.
        ctx.Menu.PanelMoto1 = root.SceneObject;
        var garage = (Garage)root.SceneObject.AddComponent(new Garage());
        var select = (MagicMoto)root.SceneObject.AddComponent(new MagicMoto());
        // Sits on the camera's object instead of the screen's, and shares the Garage whose
        // MenuGarage LookAt writes.
        ctx.GarageCamera.AddComponent(new ShowroomCamera { Garage = garage });

        kit.Button(root.Transform, "Back", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(40, -32), new Vector2(150, 60), "← Back", "← Volver",
            () => ctx.Menu.BotonMotoBack(""), MenuKit.Glass, 26);
        kit.Text(root.Transform, "Title", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(220, -32), new Vector2(400, 60), "GARAGE", "GARAJE", 46,
            MenuKit.Ink, TextAlignment.MiddleLeft);
        MainView.CoinWallet(root.Transform, UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-28, -30));
        Videos(ctx, root.Transform);

        // The tabs' click actions capture these arrays, not their contents, so a tab made early in
        // the loop still reaches panels made after it.
        var tabs = new Button[Bikes.Length];
        var panels = new SceneObject[Bikes.Length];
        var actions = new Button?[Bikes.Length][];
        // Two slots for each bike: 2i holds the underline on its tab, 2i + 1 the badge in its
        // panel.
        var highlights = new SceneObject[Bikes.Length * 2];
        for (int i = 0; i < Bikes.Length; i++)
        {
            // A copy for the click action: the loop variable is shared by all the lambdas and
            // would stand at 4 by the time a tab is clicked, past the end of actions.
            int bike = i;
            // The 1.5 centres exactly four tabs, at -375, -125, 125 and 375; with a width of 236
            // they stand 14 apart. Another bike changes that number.
            tabs[i] = kit.Button(root.Transform, "Tab" + i, UiAnchor.Bottom, new Vector2((i - 1.5f) * 250f, 30), new Vector2(236, 74), "", "",
                () => LookAt(ctx, garage, panels, actions, bike), MenuKit.Glass, radius: 16);
            MenuKit.Value(tabs[i].Transform, "Name", UiAnchor.Center, new Vector2(0, 8), new Vector2(220, 36), Bikes[i].Name, 25);
            var chosen = UiBuilder.Image(tabs[i].Transform, "Chosen", UiAnchor.Bottom, new Vector2(0, 8), new Vector2(150, 6), MenuKit.Accent, raycastTarget: false);
            highlights[i * 2] = chosen.SceneObject;
            (panels[i], highlights[i * 2 + 1], actions[i]) = Detail(ctx, root.Transform, i, select, ctx.Menu);
            // The underline marks the bike in use; this lit face marks the bike whose panel is open.
            var open = MenuKit.Panel(tabs[i].Transform, OpenTabName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(1, 1, 1, 0.16f), 16,
                raycastTarget: false);
            // Follows the panel's state and not the click, so it needs no call from LookAt. It
            // must come after Detail, because panels[i] is read here and now.
            tabs[i].SceneObject.AddComponent(new Content.Courses.Rules.ShowWhileAny { Target = open.SceneObject, Watched = [panels[i]] });
        }
        // The fields without a number belong to bike 0, so each number equals the index; the
        // arrays are complete only after the loop.
        garage.PanelMoto = panels[0]; garage.PanelMoto1 = panels[1]; garage.PanelMoto2 = panels[2]; garage.PanelMoto3 = panels[3];
        // Slots go over in pairs: 4 and 5, the underline and badge of bike 2, become M2 and m2.
        select.M = highlights[0]; select.m = highlights[1]; select.M1 = highlights[2]; select.m1 = highlights[3];
        select.M2 = highlights[4]; select.m2 = highlights[5]; select.M3 = highlights[6]; select.m3 = highlights[7];
        scope.FirstFocus = tabs[0];
        // Hidden last; inside it bike 0's panel is already the open one.
        root.SceneObject.SetActive(false);
    }

    public const string OpenTabName = "Open";

    /// <summary>
    /// A tab chosen: that bike's panel at once, and the keyboard's focus on what can be done with the bike (buy it,
    /// else ride it), which lies far to the side of the tabs.
    /// </summary>
    static void LookAt(MenuContext ctx, Garage garage, SceneObject[] panels, Button?[][] actions, int bike)
    {
        garage.MenuGarage = bike;
        // Leaves exactly one panel active, and must run before the search below, which passes over
        // buttons whose panel is still inactive.
        for (int k = 0; k < panels.Length; k++) panels[k].SetActive(k == bike);
        // Takes the first usable button, buy before choose. Bike 0 has a null buy button, and an
        // owned bike's buy button is inactive with its cover, so both go on to choose; if neither
        // can be used, the focus stays where it was.
        foreach (var b in actions[bike])
            if (b != null && b.SceneObject.ActiveInHierarchy && b.Interactable) { ctx.Navigator.Focus(b); return; }
    }

    /// <summary>The two rewarded videos beside the wallet: +500 and +250 coins, paid once a video has been watched.</summary>
    static void Videos(MenuContext ctx, Transform parent)
    {
        var ads = new SceneObject(Game.SceneNames.KestraAds);
        // Each button has its own route: +500 calls addCoins on this component, +250 calls
        // verVideoSkip on the loader.
        var hook = ads.AddComponent<Game.Shell.Ads.KestraAdsManager1>();
        var loader = ads.AddComponent<Game.Shell.Ads.LoadManager1>();
        var kit = ctx.Kit;
        var big = kit.Button(parent, "Video500", UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-240, -30), new Vector2(180, 64), "", "", hook.addCoins, MenuKit.Green, radius: 16);
        var small = kit.Button(parent, "Video250", UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-432, -30), new Vector2(180, 64), "", "", loader.verVideoSkip, MenuKit.Teal, radius: 16);
        // These amounts are captions only and are not passed to the click actions, so changing
        // them here does not change what is paid.
        foreach (var (b, amount) in new[] { (big, "+500"), (small, "+250") })
        {
            MenuKit.Icon(b.Transform, "Coin", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(10, 8), new Vector2(30, 30), MenuArt.Coin);
            MenuKit.Value(b.Transform, "Amount", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(46, 8), new Vector2(120, 32), amount, 26, MenuKit.Gold, TextAlignment.MiddleLeft);
            kit.Text(b.Transform, "Watch", UiAnchor.Bottom, new Vector2(0, 6), new Vector2(170, 22), "watch a video", "mira un vídeo", 17, new Color4(1, 1, 1, 0.9f));
        }
    }

    /// <summary>A bike's detail panel, its "in use" badge, and its buy and choose buttons (buy first; none for bike 0).</summary>
    static (SceneObject panel, SceneObject badge, Button?[] actions) Detail(MenuContext ctx, Transform parent, int i, MagicMoto select, MagicMenu menu)
    {
        var kit = ctx.Kit;
        var card = Bikes[i];
        // Bike 0 gets the bare name PanelMoto, the others their number, in step with the fields of
        // Garage.
        var panel = MenuKit.Panel(parent, "PanelMoto" + (i == 0 ? "" : i.ToString()), UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-40, 20),
            new Vector2(420, 500), MenuKit.Glass, 22);
        var t = panel.Transform;
        MenuKit.Value(t, "Name", UiAnchor.Top, new Vector2(0, -24), new Vector2(380, 50), card.Name, 38, MenuKit.Ink);
        kit.Text(t, "Line", UiAnchor.Top, new Vector2(0, -74), new Vector2(380, 50), card.EnLine, card.EsLine, 19, MenuKit.Muted);
        Stat(kit, t, -130, "Top speed", "Velocidad", card.Speed);
        Stat(kit, t, -170, "Acceleration", "Aceleración", card.Acceleration);
        Stat(kit, t, -210, "Handling", "Manejo", card.Handling);
        var badge = MenuKit.Panel(t, "Selected", UiAnchor.Bottom, new Vector2(0, 118), new Vector2(220, 40), MenuKit.Green, 20, false);
        // The words stand in a panel of their own, at the badge's place and size, because
        // switching the badge's image off leaves its object active; FollowImage needs a separate
        // object to switch.
        var words = UiBuilder.Panel(t, "SelectedText", UiAnchor.Bottom, new Vector2(0, 118), new Vector2(220, 40));
        kit.Text(words.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "IN USE", "EN USO", 22);
        // The selector switches the badge's picture; its words follow it.
        badge.SceneObject.AddComponent(new FollowImage { Source = badge, Target = words.SceneObject });
        var choose = kit.Button(t, "Choose", UiAnchor.Bottom, new Vector2(0, 30), new Vector2(360, 70), "Ride this bike", "Usar esta moto",
            ChooseAction(select, i), MenuKit.Accent, 28);
        // Stays null for bike 0, which is never for sale; LookAt allows for that.
        Button? buy = null;
        if (i > 0)
        {
            var cover = Purchase(ctx, t, i);
            // Found by name among the cover's children, so it must match the name Purchase gives
            // the button; a mismatch throws while the screen is built.
            buy = cover.Transform.Find("BMoto" + i)!.SceneObject.GetComponent<Button>();
            // Sets the choose button from the cover's state at each update, so the cover alone
            // decides and a value written elsewhere lasts only until the next update.
            choose.SceneObject.AddComponent(new CoveredButton { Button = choose, Cover = cover });
            int bike = i;
            // Bought: the bike can be ridden at once, and the keyboard goes on to that.
            buy!.OnClick.AddListener(() =>
            {
                // Any value but 1 means the bike was not bought, and the cover and focus stay as
                // they are.
                if (Game.Progress.SavedKeys.MotoComprada(bike).Read() != 1) return;
                cover.SetActive(false);
                // CoveredButton would do this at its next update, but the focus moves within this
                // same click and needs a usable button now.
                choose.Interactable = true;
                ctx.Navigator.Focus(choose);
            });
        }
        if (i == 1) Licence(ctx, t, select, menu);
        panel.SceneObject.SetActive(i == 0);
        // The order is a rule: LookAt tries these from the front, so buying comes before riding.
        return (panel.SceneObject, badge.SceneObject, [buy, choose]);
    }

    /// <summary>
    /// The last case takes 3 and any other number, so a fifth bike without a case of its own would
    /// choose the same as bike 3.
    /// </summary>
    static Action ChooseAction(MagicMoto select, int bike) => bike switch
    {
        0 => () => select.Moto(""),
        1 => () => select.Moto1(""),
        2 => () => select.Moto2(""),
        _ => () => select.Moto3(""),
    };

    static void Stat(MenuKit kit, Transform t, float y, string en, string es, int value)
    {
        kit.Text(t, en, UiAnchor.Top.WithPivot(0, 1), new Vector2(-190, y), new Vector2(160, 30), en, es, 20, MenuKit.Ink, TextAlignment.MiddleLeft);
        UiBuilder.Image(t, en + " bar", UiAnchor.Top.WithPivot(0, 1), new Vector2(-20, y - 9), new Vector2(200, 12), new Color4(1, 1, 1, 0.15f), raycastTarget: false);
        // Each point is 20 wide, so 10 fills the track of 200 and a figure of 8 gives 160; a value
        // above 10 would run past the end.
        UiBuilder.Image(t, en + " fill", UiAnchor.Top.WithPivot(0, 1), new Vector2(-20, y - 9), new Vector2(20 * value, 12), MenuKit.Accent, raycastTarget: false);
    }

    /// <summary>The purchase panel over the choose button: the price and the buy button, gone once the bike is owned.</summary>
    static SceneObject Purchase(MenuContext ctx, Transform t, int bike)
    {
        var kit = ctx.Kit;
        // At 400 by 150 it is larger than the choose button of 360 by 70 and hides it entirely.
        var cover = MenuKit.Panel(t, "PanelMoto" + bike + "Buy", UiAnchor.Bottom, new Vector2(0, 20), new Vector2(400, 150), new Color4(0.1f, 0.11f, 0.16f, 1f), 18);
        MenuKit.Icon(cover.Transform, "Coin", UiAnchor.Top, new Vector2(-60, -16), new Vector2(40, 40), MenuArt.Coin);
        MenuKit.Value(cover.Transform, "Price", UiAnchor.Top.WithPivot(0, 1), new Vector2(-30, -16), new Vector2(160, 40), Bikes[bike].Price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            32, MenuKit.Gold, TextAlignment.MiddleLeft);
        BikePurchase purchase = bike switch { 1 => new BMOTO1(), 2 => new BMOTO2(), _ => new BMOTO3() };
        // Made without a click action, because the action needs the purchase, and the purchase in
        // turn needs this button; the listener is added once both are joined.
        var buy = kit.Button(cover.Transform, "BMoto" + bike, UiAnchor.Bottom, new Vector2(0, 14), new Vector2(360, 70), "", "", null, MenuKit.Green, 30);
        var can = UiBuilder.Panel(buy.Transform, "Caption", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        kit.Text(can.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "Buy", "Comprar", 30);
        var cannot = UiBuilder.Panel(buy.Transform, "Short", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        kit.Text(cannot.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "Not enough coins", "Faltan monedas", 24, MenuKit.Muted);
        // The message about missing coins takes the padlock's role, so the badge used for locked
        // courses here swaps between that message and the buy caption.
        buy.SceneObject.AddComponent(new LockBadge { Button = buy, Padlock = cannot.SceneObject, Caption = can.SceneObject });
        // The fields are filled before the component is added, so it joins the scene complete. The
        // price is the same entry of Bikes as the one displayed.
        purchase.BMoto = buy;
        purchase.MotoCuesta = Bikes[bike].Price;
        purchase.PanelMoto = cover.SceneObject;
        cover.SceneObject.AddComponent(purchase);
        // Each class has a purchase method of its own name, hence the choice by type; the last
        // case guards against a class created above but not listed here.
        buy.OnClick.AddListener(purchase switch
        {
            BMOTO1 p => () => p.ComprarMoto1(0),
            BMOTO2 p => () => p.ComprarMoto2(0),
            BMOTO3 p => () => p.ComprarMoto3(0),
            _ => throw new InvalidOperationException(),
        });
        return cover.SceneObject;
    }

    /// <summary>Bike 1 can also be ridden with a licence of level 3, without buying it: a padlock until then.</summary>
    static void Licence(MenuContext ctx, Transform t, MagicMoto select, MagicMenu menu)
    {
        var kit = ctx.Kit;
        // Calls the same Moto1 as the choose button, but lies higher on the panel, clear of the
        // purchase cover, and so can be reached while the bike is unowned.
        var equip = kit.Button(t, "EquiparMoto1", UiAnchor.Top, new Vector2(0, -244), new Vector2(360, 50), "Ride with a licence", "Usar con carné",
            () => select.Moto1(""), MenuKit.Slate, 22);
        var padlock = MenuKit.Icon(equip.Transform, "Candado", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(10, 0), new Vector2(34, 34), MenuArt.Padlock);
        var why = UiBuilder.Panel(t, "Explicacion", UiAnchor.Top, new Vector2(0, -306), new Vector2(380, 26));
        kit.Text(why.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "Needs a licence of level 3", "Necesita un carné de nivel 3", 17, MenuKit.Muted);
        // The level is only mentioned in the text here; the button, padlock and explanation are
        // handed to MagicMenu, and no check of the licence is made in this method.
        menu.EquiparMoto1 = equip;
        menu.Candado = padlock.SceneObject;
        menu.Explicacion = why.SceneObject;
    }
}
