/*
 * Builds the hourly chest's interface and connects it to the HourlyReward component that runs it.
 * Build makes the hidden chest page and the small button in the bar, puts PlayerData and
 * HourlyReward on the loader's object, and only then binds the buttons that need the finished
 * component. Both chests come from the same helper, each with its own animator and three clips
 * whose positions are scaled to its size. The clicked clip's events call AnimEndEvent on the page,
 * and closing by any route goes through Close, which hides the coins before the dialog.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Progress.Chest;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The hourly reward chest: a small chest with the countdown in the main view's bar, and the chest page with the big
/// chest, its progress bar and countdown, the open button and the chest's own balance. The chest idles while it
/// counts, jumps about once it is ready, and its opening clip shows the coins and then pays.
/// </summary>
public static class ChestScreen
{
    /// <summary>
    /// The page's line of text promises a chest "every hour" in both languages, so changing this
    /// means rewriting that text too.
    /// </summary>
    public const float RewardMinutes = 60f;
    public static readonly int[] Prizes = [50, 100, 150, 250, 500];

    public static HourlyReward Build(MenuContext ctx, Transform bar)
    {
        var kit = ctx.Kit;
        // Declared ahead of their values because the close callbacks below capture the variables,
        // not their contents. The callbacks may run only after Build has assigned chest, since
        // Close dereferences it.
        SceneObject? screen = null;
        HourlyReward? chest = null;
        var (root, scope) = MenuKit.Screen(ctx.Overlay, "ChestDialog", 10, () => Close(ctx, chest!), dim: 0.7f);
        screen = root.SceneObject;

        kit.Button(root.Transform, "Back", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(40, -28), new Vector2(150, 60), "← Back", "← Volver",
            () => Close(ctx, chest!), MenuKit.Glass, 26);
        kit.Text(root.Transform, "Title", UiAnchor.Top, new Vector2(0, -34), new Vector2(700, 60), "REWARD CHEST", "COFRE DE PREMIOS", 48);
        kit.Text(root.Transform, "Line", UiAnchor.Top, new Vector2(0, -92), new Vector2(800, 32), "A new chest every hour, even while the game is closed.",
            "Un cofre nuevo cada hora, incluso con el juego cerrado.", 22, MenuKit.Muted);

        // The clicked clip names its events after AnimEndEvent's methods, so that component sits
        // on the same object as the page's animator. The small chest in the bar gets none.
        var page = Chest(root.Transform, "ChestPage", new Vector2(0, 60), 1f);
        page.SceneObject.AddComponent<AnimEndEvent>();
        var coinsFly = CoinBurst(page.Transform);

        var barBack = UiBuilder.Image(root.Transform, "ProgressBack", UiAnchor.Center, new Vector2(0, -130), new Vector2(420, 22), new Color4(1, 1, 1, 0.14f), raycastTarget: false);
        var fill = UiBuilder.Image(barBack.Transform, "progressBar", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, MenuKit.Gold, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var timer = MenuKit.Value(root.Transform, "timerText", UiAnchor.Center, new Vector2(0, -176), new Vector2(400, 60), "00:00:00", 48, MenuKit.Ink);
        var open = kit.Button(root.Transform, "claimRewardBtn", UiAnchor.Center, new Vector2(0, -252), new Vector2(320, 76), "Open the chest", "Abrir el cofre",
            null, MenuKit.Green, 30);

        var wallet = MenuKit.Panel(root.Transform, "PlayerData", UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-28, -30), new Vector2(260, 64), MenuKit.Glass, 30, false);
        MenuKit.Icon(wallet.Transform, "Coin", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(10, 0), new Vector2(44, 44), MenuArt.Star);
        kit.Text(wallet.Transform, "Word", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(60, 0), new Vector2(90, 40), "Chest", "Cofre", 22, MenuKit.Muted, TextAlignment.MiddleLeft);
        var balance = MenuKit.Value(wallet.Transform, "coinText", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-18, 0), new Vector2(120, 50), "", 30, MenuKit.Gold, TextAlignment.MiddleRight);
        // Lives on the loader's object rather than on the page, so deactivating the page does not
        // deactivate it.
        ctx.Loader.SceneObject.AddComponent(new PlayerData { coinText = balance });

        // The small chest of the bar opens the page.
        var small = kit.Button(bar, "Chest", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-452, 0), new Vector2(176, 64), "", "", null, MenuKit.Glass);
        // At 0.19 the 320 x 300 chest becomes about 61 x 57, which fits the 64-high button.
        var mini = Chest(small.Transform, "ChestMain", new Vector2(-50, 2), 0.19f);
        var miniTime = MenuKit.Value(small.Transform, "Time", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-12, 0), new Vector2(100, 40), "", 22, MenuKit.Ink, TextAlignment.MiddleRight);
        // HourlyReward is given a single timer label, the page's; the bar's copy follows that one.
        small.SceneObject.AddComponent(new MirrorLabel { Source = timer, Target = miniTime });

        chest = (HourlyReward)ctx.Loader.SceneObject.AddComponent(new HourlyReward
        {
            rewardTimeInMinutes = RewardMinutes,
            randomPrizes = new List<int>(Prizes),
            progressBar = fill,
            chestAnimMain = mini.GetComponent<Animator>(),
            chestAnimPage = page.GetComponent<Animator>(),
            claimRewardBtn = open,
            chestUIDialog = screen,
            coinAnim = coinsFly,
            timerText = timer,
        });
        // Bound here and not in the kit.Button call because the method group needs the component
        // itself, which did not exist yet.
        open.OnClick.AddListener(chest.ClaimPlayerReward);
        // One opening at a time: pressed again while the lid rises it would start over and pay later.
        open.OnClick.AddListener(() => open.Interactable = false);
        small.OnClick.AddListener(() =>
        {
            // The screen opens before the dialog is told it is shown; Close undoes the two steps
            // in reverse order.
            ctx.Open(screen);
            chest.ShowHideDialog(true);
        });
        scope.FirstFocus = open;
        // Hidden last, once the page is complete and wired; the bar's button brings it up.
        screen.SetActive(false);
        return chest;
    }

    static void Close(MenuContext ctx, HourlyReward chest)
    {
        // Closed while it opened: the opening is not finished, so the chest stays ready and its coins go.
        chest.coinAnim?.SetActive(false);
        chest.ShowHideDialog(false);
        ctx.Close(chest.chestUIDialog!);
    }

    /// <summary>A chest of body and lid with a glow behind, and its animator (idle, excited, clicked).</summary>
    static RectTransform Chest(Transform parent, string name, Vector2 at, float scale)
    {
        // The root keeps the place given by the caller and holds the animator, while the clips
        // move only Visual and its children. Bobbing around y = 0 therefore never disturbs the
        // chest's position on the page or button.
        var root = UiBuilder.Panel(parent, name, UiAnchor.Center, at, new Vector2(320, 300) * scale);
        var visual = UiBuilder.Panel(root, "Visual", UiAnchor.Center, Vector2.Zero, new Vector2(320, 300) * scale);
        UiBuilder.Image(visual, "Glow", UiAnchor.Center, new Vector2(0, 10) * scale, new Vector2(460, 420) * scale, new Color4(1f, 0.85f, 0.35f, 0f), MenuArt.Glow, false);
        UiBuilder.Image(visual, "Body", UiAnchor.Center, new Vector2(0, -50) * scale, new Vector2(300, 180) * scale, Color4.White, MenuArt.ChestBody, false);
        // The pivot is the middle of the lid's bottom edge, so LidY is the height of that edge and
        // the lid turns about it.
        UiBuilder.Image(visual, "Lid", UiAnchor.Center.WithPivot(0.5f, 0f), new Vector2(0, LidY) * scale, new Vector2(300, 120) * scale, Color4.White, MenuArt.ChestLid, false);
        root.SceneObject.AddComponent(new Animator { Controller = Controller(scale) });
        return root;
    }

    /// <summary>
    /// Unscaled height of the closed lid's bottom edge. The body's top is at -50 + 90 = 40, so the
    /// lid overlaps it by 6. The layout and the clips share this value, which keeps the lid from
    /// jumping when a clip starts.
    /// </summary>
    const float LidY = 34f;

    /// <summary>
    /// Made per chest, because the curves hold absolute positions already multiplied by that
    /// chest's scale.
    /// </summary>
    static AnimatorController Controller(float scale)
    {
        var c = new AnimatorController("chest");
        var layer = c.AddLayer("Base");
        layer.AddState(RewardChest.Idle, Idle(scale));
        layer.AddState(RewardChest.Excited, Excited(scale));
        layer.AddState(RewardChest.Clicked, Clicked(scale));
        layer.DefaultState = RewardChest.Idle;
        return c;
    }

    static AnimationCurve Keys(params (float t, float v)[] keys)
    {
        var k = new AnimationCurve.Key[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new AnimationCurve.Key(keys[i].t, keys[i].v);
        return new AnimationCurve(k);
    }

    /// <summary>
    /// Writes all seven animated properties in every clip, using the rest value for those not
    /// passed. Leaving one out could let a pose carry over, such as the raised lid of the clicked
    /// clip into idle.
    /// </summary>
    static void Pose(AnimationClip clip, float scale, AnimationCurve? lidY = null, AnimationCurve? lidTurn = null, AnimationCurve? glow = null,
        AnimationCurve? bob = null, AnimationCurve? swell = null, AnimationCurve? wobble = null)
    {
        clip.SetCurve("Visual/Lid", AnimatedProperty.LocalPositionY, lidY ?? Keys((0f, LidY * scale)));
        clip.SetCurve("Visual/Lid", AnimatedProperty.LocalEulerZ, lidTurn ?? Keys((0f, 0f)));
        clip.SetCurve("Visual/Glow", AnimatedProperty.ColorA, glow ?? Keys((0f, 0f)));
        clip.SetCurve("Visual", AnimatedProperty.LocalPositionY, bob ?? Keys((0f, 0f)));
        var s = swell ?? Keys((0f, 1f));
        clip.SetCurve("Visual", AnimatedProperty.LocalScaleX, s);
        clip.SetCurve("Visual", AnimatedProperty.LocalScaleY, s);
        clip.SetCurve("Visual", AnimatedProperty.LocalEulerZ, wobble ?? Keys((0f, 0f)));
    }

    static AnimationClip Idle(float scale)
    {
        var clip = new AnimationClip("chest idle", WrapMode.Loop);
        // First and last keys match, so the loop has no jump; the same holds for the excited clip.
        Pose(clip, scale, bob: Keys((0f, 0f), (1.2f, 5f * scale), (2.4f, 0f)));
        return clip;
    }

    static AnimationClip Excited(float scale)
    {
        var clip = new AnimationClip("chest excited", WrapMode.Loop);
        // Only positions take the scale; angles, alpha and swell are relative and suit both chest
        // sizes.
        Pose(clip, scale,
            lidY: Keys((0f, LidY * scale), (0.45f, (LidY + 8f) * scale), (0.9f, LidY * scale)),
            glow: Keys((0f, 0.35f), (0.45f, 0.95f), (0.9f, 0.35f)),
            swell: Keys((0f, 1f), (0.45f, 1.07f), (0.9f, 1f)),
            wobble: Keys((0f, 0f), (0.22f, -4f), (0.66f, 4f), (0.9f, 0f)));
        return clip;
    }

    static AnimationClip Clicked(float scale)
    {
        var clip = new AnimationClip("chest clicked", WrapMode.Once);
        Pose(clip, scale,
            lidY: Keys((0f, LidY * scale), (0.35f, (LidY + 60f) * scale), (1.6f, (LidY + 60f) * scale)),
            lidTurn: Keys((0f, 0f), (0.35f, 24f), (1.6f, 24f)),
            glow: Keys((0f, 0.3f), (0.35f, 1f), (1.6f, 0.7f)),
            swell: Keys((0f, 1f), (0.2f, 1.12f), (0.5f, 1f), (1.6f, 1f)));
        // Fires as the lid reaches its full height, well before the clip is over.
        clip.AddEvent(0.35f, nameof(AnimEndEvent.EndAnim));
        // Kept before the last keys at 1.6 s so that it falls inside the clip; shortening the clip
        // means moving it as well.
        clip.AddEvent(1.5f, nameof(AnimEndEvent.RewardUser));
        return clip;
    }

    /// <summary>Coins rising out of the open chest, on a loop while it is shown.</summary>
    static SceneObject CoinBurst(Transform chest)
    {
        // A child of the chest's root, not of Visual, so the coins do not swell or wobble with the
        // chest.
        var burst = UiBuilder.Panel(chest, "coinAnim", UiAnchor.Center, new Vector2(0, 40), new Vector2(300, 300));
        var clip = new AnimationClip("coins", WrapMode.Loop);
        for (int i = 0; i < 7; i++)
        {
            // Seven coins spread evenly from -90 to 90, with coin 3 in the middle.
            float x = (i - 3) * 30f;
            // Staggers the coins in threes: 0, 0.18 and 0.36 s, then 0 again.
            float delay = i % 3 * 0.18f;
            UiBuilder.Image(burst, "Coin" + i, UiAnchor.Center, new Vector2(x, 0), new Vector2(44, 44), Color4.White, MenuArt.Coin, false);
            // Fans the coins outward as they rise: coin 6 goes from 45 to 135, while coin 3 stays
            // at 0.
            clip.SetCurve("Coin" + i, AnimatedProperty.LocalPositionX, Keys((0f, x * 0.5f), (1f, x * 1.5f)));
            // Each coin waits at -20 until its delay passes; even coins then climb to 150 and odd
            // ones to 180.
            clip.SetCurve("Coin" + i, AnimatedProperty.LocalPositionY, Keys((0f, -20f), (delay, -20f), (1f, 150f + i % 2 * 30f)));
            // The latest fade-in ends at 0.41 s, before the 0.85 s key, so the keys stay in time
            // order. Alpha is 0 at both ends, which hides the jump back to the start.
            clip.SetCurve("Coin" + i, AnimatedProperty.ColorA, Keys((0f, 0f), (delay + 0.05f, 1f), (0.85f, 1f), (1f, 0f)));
        }
        burst.SceneObject.AddComponent(new LegacyAnimation { Clip = clip });
        burst.SceneObject.SetActive(false);
        return burst.SceneObject;
    }
}
