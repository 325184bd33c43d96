/*
 * Builds the menu scene in two stages. Build puts up a camera, a splash title and a black veil,
 * then leaves a DeferredBuild component holding BuildMenu as its callback. BuildMenu makes the
 * stage, cameras, sound and shell components, gathers them in one MenuContext and passes that to
 * the screen builders, which create their objects and write references back into the context and
 * its components. MainView.Build has to run before Title and the settings wiring, which use the
 * Parts it returns.
 */
using System.Numerics;
using Content.Sounds;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The bike game's menu, the first scene at launch: the intro flight over the town to the bike, the main view
/// (courses, free ride, garage, stunt mode), the garage, course selection, the reward chest, settings, the
/// first-run language panel and the exit panel. Every screen answers the mouse and the keyboard.
/// </summary>
public static class MainMenuScene
{
    public const string SceneName = "MainMenu";
    /// <summary>Where courses, circuits and free riding are played.</summary>
    public const string CoursesScene = "Courses";
    public const string StuntMenuScene = "Menu";
    public const string TestTrackScene = "TestTrack";
    /// <summary>
    /// Reaches the Rate us button by way of the Links component made in BuildMenu.
    /// </summary>
    public const string StorePage = "https://store.steampowered.com/search/?term=motorbike";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>
    /// The first frame is the title on a dark veil over the sky, drawn at once; the rest of the menu is built in the
    /// next frame, and the veil fades to show the town behind the title.
    /// </summary>
    public static void Build()
    {
        MenuBackdrop.Sky();
        var mainCamera = MainCamera();
        var splash = UiBuilder.Canvas("Splash", 100);
        // Position, size, text and font size match the Logo in Title, so the word does not jump
        // when the start screen takes over from the splash. Change both together.
        MenuKit.Value(splash.Transform, "Logo", UiAnchor.Center, new Vector2(0, 150), new Vector2(1000, 130), "MOTORBIKE", 112, MenuKit.Ink);
        Veil(mainCamera);
        // The callback captures the camera made above, so BuildMenu goes on with the same one and
        // the veil hanging from it. The splash object is passed along as well, because BuildMenu
        // itself never touches it.
        new SceneObject("MenuBuilder").AddComponent(new DeferredBuild { Build = () => BuildMenu(mainCamera), Splash = splash.SceneObject });
    }

    /// <summary>A black screen in front of the camera that fades away and removes itself.</summary>
    static void Veil(SceneObject camera)
    {
        // A child of the camera, so the black plane stays in front of the lens even if the flight
        // starts before the fade is over.
        var veil = new SceneObject("FadeIn", camera.Transform);
        // At 0.3 units a 50 degree view spans only about 0.28 units (2 × 0.3 × tan 25°), so the 2
        // by 2 plane covers it with plenty to spare.
        veil.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        veil.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        // Unlit keeps the scene's lights from greying the black, and Transparent lets its alpha
        // fall. FadeOff below gets this same material, so it must not be shared with other
        // objects.
        var black = new Material(new Color4(0f, 0f, 0f, 1f), "fade in") { Unlit = true, Transparent = true };
        veil.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(2f, 2f), SharedMaterial = black, CastShadows = false });
        veil.AddComponent(new FadeOff { colorInicial = black, velocidadFade = 2.2f });
    }

    /// <summary>
    /// Runs as the DeferredBuild callback. Components come first, then the context, then the
    /// screens, and last the stage objects that MagicMenu works on.
    /// </summary>
    static void BuildMenu(SceneObject mainCamera)
    {
        var stage = MenuBackdrop.Build();
        var garageCamera = GarageCamera();
        var (clickSource, music) = Audio();
        var listener = (MenuListener)new SceneObject("Listener").AddComponent(new MenuListener { Effects = [clickSource] });
        // One object carries the shell components, and ctx.Loader doubles as the handle to it:
        // MainView finds Links and MagicRoads with GetComponent on the loader. Moving either to
        // another object would break those lookups.
        var shellObject = new SceneObject(Game.SceneNames.MagicUI);
        var loader = shellObject.AddComponent<MagicUI>();
        shellObject.AddComponent(new MagicRoads { LaPista1 = stage.LaPista1 });
        shellObject.AddComponent<Pause>();
        shellObject.AddComponent(new Links { StorePage = StorePage });
        shellObject.AddComponent<DrivingSchool>();
        shellObject.AddComponent<MagicDistance>();
        shellObject.AddComponent<MagicTagUI>();
        shellObject.AddComponent(new FrameRateCap { MaxFps = 60 });
        new SceneObject("EnQueEscena").AddComponent<EnQueEscena>();

        var canvas = UiBuilder.Canvas("MenuCanvas");
        var overlay = UiBuilder.Canvas("MenuOverlay", 10);
        var navigator = overlay.SceneObject.AddComponent<MenuNavigator>();
        var menuObject = new SceneObject("MagicMenu");
        // The state shared by the screen builders. Some members are filled in later, such as
        // ctx.MainView by MainView.Build, so a builder may only rely on what has been set before
        // its turn.
        var ctx = new MenuContext
        {
            Kit = new MenuKit(true, clickSource, SoundLibrary.UiClick),
            Stage = stage,
            Canvas = canvas.Transform,
            Overlay = overlay.Transform,
            Menu = menuObject.AddComponent<MagicMenu>(),
            Loader = loader,
            Loading = shellObject.AddComponent<LoadingScreen>(),
            Exit = shellObject.AddComponent<BackAndroid>(),
            Sound = (ONandOFFSound)shellObject.AddComponent(new ONandOFFSound { SoundObject = music }),
            Languages = shellObject.AddComponent<MagicLanguages>(),
            Navigator = navigator,
            MainCamera = mainCamera,
            GarageCamera = garageCamera,
        };
        ctx.Loading.Loader = loader;
        // Set this late because the listener is made before the context, while the sound switch is
        // made inside it.
        listener.Switch = ctx.Sound;

        var main = MainView.Build(ctx);
        // The callback reads ctx.MainView when it is invoked, not here, and turns the main view
        // back on.
        var settings = SettingsScreen.Build(ctx.Overlay, ctx.Kit, () => ctx.MainView!.SceneObject.SetActive(true));
        // MainView creates the Settings button without an action, since the settings screen does
        // not exist at that point. It is wired here, once both are there.
        main.Settings.OnClick.AddListener(() => ctx.Open(settings));
        GarageScreen.Build(ctx);
        CourseSelectScreen.Build(ctx);
        ExitPanel(ctx);
        LanguagePanel(ctx);
        Title(ctx, main);
        Veils(ctx);
        // Comes after the builders, which add their English and Spanish label pairs to Kit.Texts.
        // Build new screens above this line so that their pairs are part of what is handed over.
        ctx.Kit.Texts.Fill(ctx.Languages);

        var m = ctx.Menu;
        m.Moto = stage.Moto;
        m.Moto1 = stage.Showroom;
        m.Moto2 = stage.Spare;
        m.MotoTimeTrial = stage.MotoTimeTrial;
        m.Edificios = stage.Edificios;
        m.Conos = stage.Conos;
        m.CamaraPrincipal = mainCamera;
        m.CamaraGarage = garageCamera;
    }

    /// <summary>
    /// Placed at MenuIntro's start pose, so the picture behind the title is the one the camera
    /// flight sets out from.
    /// </summary>
    static SceneObject MainCamera()
    {
        var main = new SceneObject("Main Camera") { Tag = Game.SceneTags.MainCamera };
        main.Transform.Position = MenuIntro.StartPosition;
        main.Transform.Rotation = Rotations.Euler(MenuIntro.StartEuler);
        main.AddComponent(new Camera { FieldOfView = 50f, FarClip = 900f });
        return main;
    }

    static SceneObject GarageCamera()
    {
        var garage = new SceneObject("Garage Camera");
        garage.Transform.Position = MenuBackdrop.GarageOrigin + new Vector3(0f, 1.7f, -6.5f);
        // LookAt works from the current position, so it must follow the line above. The camera
        // stands 6.5 units back and aims 0.9 lower than itself, which tilts it down by about 8
        // degrees.
        garage.Transform.LookAt(MenuBackdrop.GarageOrigin + new Vector3(0f, 0.8f, 0f));
        garage.AddComponent(new Camera { FieldOfView = 45f, FarClip = 200f });
        return garage;
    }

    /// <summary>
    /// Returns the click's source, which the kit and the listener use directly, but the music's
    /// whole object, because ONandOFFSound takes a SceneObject.
    /// </summary>
    static (AudioSource click, SceneObject music) Audio()
    {
        var clickObject = new SceneObject("ClickAudio");
        var click = clickObject.AddComponent<AudioSource>();
        click.Volume = 0.8f;
        var music = new SceneObject("MenuMusic");
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.7f;
        source.PlayOnStart = true;
        music.AddComponent<MusicWhenReady>();
        return (click, music);
    }

    /// <summary>The start screen: the title over the town and a full-screen button that starts the flight.</summary>
    static void Title(MenuContext ctx, MainView.Parts main)
    {
        var kit = ctx.Kit;
        // The 5 ranks this screen above the main view's 0 and below the exit panel's 40 and the
        // language panel's 50. Going back from here opens the exit panel rather than closing the
        // title.
        var (root, scope) = MenuKit.Screen(ctx.Canvas, "BotonPantalla", 5, () => ctx.Exit.PanelSalir?.SetActive(true), dim: 0.15f);
        // White for highlight and press leaves the full-screen image untinted, so the whole view
        // does not flash when the pointer moves or clicks.
        var start = (Button)root.SceneObject.AddComponent(new Button { TargetGraphic = root.GetComponent<Image>(), HighlightedColor = Color4.White, PressedColor = Color4.White });
        // This button is put together by hand instead of by kit.Button, so the click has to be
        // added separately.
        kit.AddClick(start);
        // The intro is given the wrappers from Parts, not the buttons inside them, so revealing a
        // choice does not undo what the garage view has hidden. The title screen itself goes in as
        // BotonPantalla.
        var intro = ctx.Menu.SceneObject.AddComponent(new AnimationCameraMenu
        {
            objetoParaAnimar = ctx.MainCamera,
            CamaraMov = MenuIntro.CameraFlight(),
            BotonPantalla = root.SceneObject,
            Boton1 = main.Courses, Boton2 = main.FreeRide, Boton3 = main.Garage, Boton4 = main.Stunt,
            City = main.Bar, Cono = main.Extras, Moto = main.Logo,
        }) as AnimationCameraMenu;
        start.OnClick.AddListener(() => intro!.StartAni1(""));
        scope.FirstFocus = start;
        ctx.Menu.SceneObject.AddComponent(new IntroSkip { Intro = intro });

        MenuKit.Value(root.Transform, "Logo", UiAnchor.Center, new Vector2(0, 150), new Vector2(1000, 130), "MOTORBIKE", 112, MenuKit.Ink);
        UiBuilder.Image(root.Transform, "LogoBar", UiAnchor.Center, new Vector2(0, 78), new Vector2(520, 8), MenuKit.Accent, raycastTarget: false);
        kit.Text(root.Transform, "Tagline", UiAnchor.Center, new Vector2(0, 40), new Vector2(900, 44),
            "Courses · circuits · free riding", "Pruebas · circuitos · conducción libre", 30, MenuKit.Ink);
        // A dark band keeps the hint readable over the bright road and façades the intro flies past.
        MenuKit.Panel(root.Transform, "PressStartBand", UiAnchor.Bottom, new Vector2(0, 88), new Vector2(640, 58), new Color4(0.05f, 0.06f, 0.09f, 0.55f), 29, raycastTarget: false);
        var hint = kit.Text(root.Transform, "PressStart", UiAnchor.Bottom, new Vector2(0, 90), new Vector2(900, 50),
            "Click or press Enter to start", "Haz clic o pulsa Intro para empezar", 34, MenuKit.Gold);
        Pulse(hint.SceneObject);
    }

    /// <summary>A slow fade in and out of a label (and of its language twin).</summary>
    static void Pulse(SceneObject label)
    {
        // Alpha runs from 1 to 0.55 in 0.9 seconds and PingPong plays it back, so a full pulse
        // takes 1.8 seconds.
        var clip = new AnimationClip("pulse", WrapMode.PingPong);
        clip.SetCurve("", AnimatedProperty.ColorA, new AnimationCurve(new AnimationCurve.Key(0f, 1f), new AnimationCurve.Key(0.9f, 0.55f)));
        // Both language versions get the animation, otherwise the hint would stop pulsing after a
        // change of language.
        foreach (var twin in Twins(label)) twin.AddComponent(new LegacyAnimation { Clip = clip });
    }

    /// <summary>
    /// Yields the label and then its Spanish sibling, found by name: "PressStart (en)" loses its
    /// last five characters and becomes "PressStart (es)". A label without the English suffix,
    /// without a parent or without such a sibling yields only itself.
    /// </summary>
    static IEnumerable<SceneObject> Twins(SceneObject label)
    {
        yield return label;
        var parent = label.Transform.Parent;
        string stem = label.Name.EndsWith(" (en)", StringComparison.Ordinal) ? label.Name[..^5] : "";
        if (parent == null || stem.Length == 0) yield break;
        var es = parent.Find(stem + " (es)");
        if (es != null) yield return es.SceneObject;
    }

    static void ExitPanel(MenuContext ctx)
    {
        var kit = ctx.Kit;
        var (root, scope) = MenuKit.Screen(ctx.Overlay, "PanelSalir", 40, ctx.Exit.CerrarPanelSalir, dim: 0.6f);
        // Published before the panel is hidden below; the title, the main view and its Exit button
        // open the panel through this reference.
        ctx.Exit.PanelSalir = root.SceneObject;
        var box = MenuKit.Panel(root.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(560, 270), MenuKit.Glass, 22);
        kit.Text(box.Transform, "Question", UiAnchor.Top, new Vector2(0, -40), new Vector2(500, 60), "Leave the game?", "¿Salir del juego?", 40);
        kit.Text(box.Transform, "Note", UiAnchor.Top, new Vector2(0, -92), new Vector2(500, 36), "Your progress is saved.", "Tu progreso está guardado.", 24, MenuKit.Muted);
        kit.Button(box.Transform, "Yes", UiAnchor.Bottom, new Vector2(-120, 40), new Vector2(210, 70), "Exit", "Salir", ctx.Exit.ExitApp, MenuKit.Red, 30);
        // First focus rests on Stay, so a stray Enter does not leave the game.
        scope.FirstFocus = kit.Button(box.Transform, "No", UiAnchor.Bottom, new Vector2(120, 40), new Vector2(210, 70), "Stay", "Quedarme", ctx.Exit.CerrarPanelSalir, MenuKit.Slate, 30);
        root.SceneObject.SetActive(false);
    }

    /// <summary>The first-run panel: both languages side by side until one is chosen.</summary>
    static void LanguagePanel(MenuContext ctx)
    {
        var kit = ctx.Kit;
        // No back action is given: the panel is meant to be left by choosing a language.
        var (root, scope) = MenuKit.Screen(ctx.Overlay, "PanelInitial", 50, null, dim: 0.7f);
        ctx.Languages.PanelInitial = root.SceneObject;
        var box = MenuKit.Panel(root.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(720, 380), MenuKit.Glass, 24);
        MenuKit.Value(box.Transform, "Title", UiAnchor.Top, new Vector2(0, -44), new Vector2(680, 56), "Choose your language", 38);
        MenuKit.Value(box.Transform, "Titulo", UiAnchor.Top, new Vector2(0, -92), new Vector2(680, 40), "Elige tu idioma", 30, MenuKit.Muted);
        // The names are drawn with MenuKit.Value below, which takes a single text, so each button
        // keeps its own language whatever the current setting is.
        var en = kit.Button(box.Transform, "English", UiAnchor.Bottom, new Vector2(-160, 50), new Vector2(280, 170), "", "", ctx.Languages.ingles, MenuKit.GlassLight);
        var es = kit.Button(box.Transform, "Español", UiAnchor.Bottom, new Vector2(160, 50), new Vector2(280, 170), "", "", ctx.Languages.español, MenuKit.GlassLight);
        MenuKit.Icon(en.Transform, "Flag", UiAnchor.Top, new Vector2(0, -20), new Vector2(120, 80), MenuArt.FlagUK);
        MenuKit.Value(en.Transform, "Name", UiAnchor.Bottom, new Vector2(0, 20), new Vector2(260, 44), "English", 32);
        MenuKit.Icon(es.Transform, "Flag", UiAnchor.Top, new Vector2(0, -20), new Vector2(120, 80), MenuArt.FlagSpain);
        MenuKit.Value(es.Transform, "Name", UiAnchor.Bottom, new Vector2(0, 20), new Vector2(260, 44), "Español", 32);
        scope.FirstFocus = en;
        root.SceneObject.SetActive(false);
    }

    /// <summary>The fade overlay of the garage's return and the loading veil.</summary>
    static void Veils(MenuContext ctx)
    {
        // Zero size with a Stretch anchor fills the overlay. It is no raycast target, so clicks
        // pass through while it fades.
        var fade = UiBuilder.Image(ctx.Overlay, "FadeOffObj", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color4.Black, raycastTarget: false);
        fade.SceneObject.SetActive(false);
        ctx.Menu.FadeOffObj = fade.SceneObject;
        // The clip's length follows MagicMenu.FadeSeconds at one half; change the constant, not
        // this line, to keep them in step.
        ctx.Menu.FadeOff = MenuIntro.Fade(MagicMenu.FadeSeconds / 2f);
        ctx.Loading.Veil = ctx.Kit.LoadingVeil(ctx.Overlay);
    }
}
