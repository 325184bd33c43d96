using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The look of the menus and the widgets they are built from: panels, buttons that click, texts in English and
/// Spanish. The first texts of a screen become the language switcher's text pairs; texts beyond its slots (and
/// every text where the scene has no switcher of its own) are single labels that follow the language.
/// </summary>
public sealed class MenuKit
{
    public static readonly Color4 Ink = new(0.96f, 0.97f, 1f);
    public static readonly Color4 Muted = new(0.72f, 0.76f, 0.84f);
    public static readonly Color4 Dark = new(0.07f, 0.08f, 0.11f);
    public static readonly Color4 Glass = new(0.07f, 0.09f, 0.14f, 0.86f);
    public static readonly Color4 GlassLight = new(0.16f, 0.19f, 0.27f, 0.92f);
    public static readonly Color4 Accent = new(1f, 0.52f, 0.1f);
    public static readonly Color4 AccentDark = new(0.78f, 0.32f, 0.05f);
    public static readonly Color4 Teal = new(0.14f, 0.62f, 0.72f);
    public static readonly Color4 Green = new(0.22f, 0.7f, 0.35f);
    public static readonly Color4 Red = new(0.78f, 0.2f, 0.18f);
    public static readonly Color4 Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color4 Slate = new(0.3f, 0.35f, 0.46f);

    public readonly TextPairs Texts = new();
    /// <summary>Whether texts may become text pairs (a scene with the menu's switcher).</summary>
    public readonly bool UsePairs;
    readonly AudioSource? clickSource;
    readonly AudioClip? click;

    public MenuKit(bool usePairs, AudioSource? clickSource, AudioClip? click)
    {
        UsePairs = usePairs;
        this.clickSource = clickSource;
        this.click = click;
    }

    /// <summary>A text in both languages: a text pair while the switcher has slots, else one label that follows the language.</summary>
    public Label Text(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string english, string spanish,
        float fontSize, Color4? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        if (english == spanish) return UiBuilder.Label(parent, name, anchor, position, size, english, fontSize, color ?? Ink, alignment);
        if (UsePairs && Texts.Count < MagicLanguages.Pairs)
            return Texts.Add(parent, name, anchor, position, size, english, spanish, fontSize, color ?? Ink, alignment).en;
        var label = UiBuilder.Label(parent, name, anchor, position, size, english, fontSize, color ?? Ink, alignment);
        label.SceneObject.AddComponent(new BilingualLabel { Target = label, English = english, Spanish = spanish });
        return label;
    }

    /// <summary>A label whose text the code sets (numbers, times).</summary>
    public static Label Value(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color4? color = null, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        UiBuilder.Label(parent, name, anchor, position, size, text, fontSize, color ?? Ink, alignment);

    /// <summary>A rounded panel.</summary>
    public static Image Panel(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Color4 color, int radius = 16,
        bool raycastTarget = true) =>
        Sliced(UiBuilder.Image(parent, name, anchor, position, size, color, MenuArt.SlicedPanel(radius), raycastTarget), radius);

    // One small picture per corner radius, its edges kept and its middle stretched, serves every size.
    static Image Sliced(Image image, int radius)
    {
        image.SliceBorder = radius + 2;
        return image;
    }

    /// <summary>A picture without stretching.</summary>
    public static Image Icon(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Engine.Rendering.Texture2D texture,
        Color4? color = null)
    {
        var i = UiBuilder.Image(parent, name, anchor, position, size, color ?? Color4.White, texture, raycastTarget: false);
        i.PreserveAspect = true;
        return i;
    }

    /// <summary>A rounded button with a caption in both languages; it clicks audibly, then runs <paramref name="onClick"/>.</summary>
    public Button Button(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string english, string spanish,
        Action? onClick, Color4 color, float fontSize = 26f, Color4? textColor = null, int radius = 14)
    {
        var image = Sliced(UiBuilder.Image(parent, name, anchor, position, size, color, MenuArt.SlicedPanel(radius)), radius);
        var button = (Button)image.SceneObject.AddComponent(new Button
        {
            TargetGraphic = image,
            HighlightedColor = new Color4(1.18f, 1.18f, 1.18f, 1f),
            PressedColor = new Color4(0.75f, 0.75f, 0.75f, 1f),
            DisabledColor = new Color4(0.55f, 0.55f, 0.58f, 0.75f),
        });
        AddClick(button);
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (english.Length > 0)
            Text(image.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, new Vector2(-16, 0), english, spanish, fontSize, textColor ?? Ink);
        return button;
    }

    /// <summary>Adds the click sound to a button built elsewhere.</summary>
    public void AddClick(Button button)
    {
        if (clickSource == null) return;
        var c = (ClickSound)button.SceneObject.AddComponent(new ClickSound { fuente = clickSource, clip = click });
        button.OnClick.AddListener(c.Reproducir);
    }

    /// <summary>A full-screen scope root: a dimmed backdrop that takes the pointer, with Esc doing <paramref name="back"/>.</summary>
    public static (RectTransform root, MenuScope scope) Screen(Transform parent, string name, int priority, Action? back, float dim = 0.55f)
    {
        var veil = UiBuilder.Image(parent, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.02f, 0.03f, 0.05f, dim));
        var scope = (MenuScope)veil.SceneObject.AddComponent(new MenuScope { Priority = priority });
        if (back != null) scope.OnBack.AddListener(back);
        return (veil.RectTransform!, scope);
    }

    /// <summary>The black "Loading…" veil a scene change shows for its last frame (hidden until then).</summary>
    public SceneObject LoadingVeil(Transform parent)
    {
        var veil = UiBuilder.Image(parent, "Loading", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.02f, 0.02f, 0.03f, 1f));
        Text(veil.Transform, "Text", UiAnchor.Center, Vector2.Zero, new Vector2(600, 60), "Loading…", "Cargando…", 40);
        veil.SceneObject.SetActive(false);
        return veil.SceneObject;
    }
}
