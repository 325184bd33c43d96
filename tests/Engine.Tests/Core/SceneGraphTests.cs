/*
 * Checks the scene graph: the order of component handlers, active state, lookups, cloning and
 * deferred destruction. Most tests build a small tree, attach a Probe that records each handler
 * call by name, run frames of chosen length and compare the record. Creating a component calls its
 * create and enable handlers at once, while start, update and destruction wait for
 * Runtime.Current.Frame. The constructor resets the runtime before each test, so names can be
 * reused between them.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class SceneGraphTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The references and values below are there for the cloning test, which checks how each
        /// kind of field is copied.
        /// </summary>
        public SceneObject? Other;
        public Transform? OtherTransform;
        public Probe? Peer;
        public int Value;
        public float[] Numbers = [1, 2];
        /// <summary>
        /// Left out of cloning, so a copy keeps the 7 from this initialiser whatever the template
        /// holds.
        /// </summary>
        [NonSerialized] public int RunTime = 7;
        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnUpdate() => Calls.Add("update");
        protected override void OnPhysicsStep() => Calls.Add("step");
        protected override void OnLateUpdate() => Calls.Add("late");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    /// <summary>
    /// Overrides nothing, so its handler set must come out empty.
    /// </summary>
    sealed class Inert : Component { }

    public SceneGraphTests() => Runtime.Reset();

    [Fact]
    public void Handlers_run_in_frame_order_and_start_once()
    {
        var o = new SceneObject("a");
        var p = o.AddComponent<Probe>();
        Assert.Equal(["create", "enable"], p.Calls);
        p.Calls.Clear();
        Runtime.Current.Frame(0.02f);
        Assert.Equal(["start", "step", "update", "late"], p.Calls);
        p.Calls.Clear();
        // At 0.01 s the frame is shorter than the fixed step of 0.02 s, so no physics step runs;
        // start has already had its only call.
        Runtime.Current.Frame(0.01f);
        Assert.Equal(["update", "late"], p.Calls);
    }

    [Fact]
    public void Only_overridden_handlers_are_known()
    {
        var o = new SceneObject("a");
        var i = o.AddComponent<Inert>();
        var p = o.AddComponent<Probe>();
        Assert.Equal(HandlerSet.None, i.handlers);
        Assert.True(p.handlers.HasFlag(HandlerSet.Update));
        Assert.False(p.handlers.HasFlag(HandlerSet.Gui));
    }

    [Fact]
    public void Inactive_objects_are_skipped_and_hidden_from_lookups_but_found_by_path()
    {
        var root = new SceneObject("root") { Tag = "Player" };
        var child = new SceneObject("child", root.Transform) { Tag = "Player" };
        var p = child.AddComponent<Probe>();
        child.SetActive(false);
        Assert.Contains("disable", p.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(SceneObject.Find("child"));
        // Both objects carry the tag, so the single result is the active root.
        Assert.Single(SceneObject.FindAllWithTag("Player"));
        // A search from a known transform still reaches inactive children, unlike the global Find
        // above.
        Assert.Same(child.Transform, root.Transform.Find("child"));
        p.Calls.Clear();
        Runtime.Current.Frame(0.02f);
        Assert.Empty(p.Calls);

        root.SetActive(false);
        // The child's own flag is set while its parent is off. It has no effect yet but is
        // remembered, so turning the root back on makes the child active as well.
        child.SetActive(true);
        Assert.False(child.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Same(child, SceneObject.Find("root/child"));
    }

    [Fact]
    public void Child_order_and_sibling_index()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        var c = new SceneObject("c", root.Transform);
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        // Moving c to the front shifts the others along, which takes b from index 1 to 2.
        c.Transform.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, 3).Select(i => root.Transform.GetChild(i).Name));
        Assert.Equal(2, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Component_lookup_on_children_and_parents()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        var p = leaf.AddComponent<Probe>();
        var q = root.AddComponent<Probe>();
        // The search begins with the object itself, so root finds its own probe before the one on
        // leaf.
        Assert.Same(q, root.GetComponentInChildren<Probe>());
        Assert.Same(p, mid.GetComponentInChildren<Probe>());
        Assert.Same(q, mid.GetComponentInParent<Probe>());
        leaf.SetActive(false);
        Assert.Null(mid.GetComponentInChildren<Probe>());
        Assert.Same(p, mid.GetComponentInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void Spawned_copy_redirects_internal_references_and_keeps_outside_ones()
    {
        var outside = new SceneObject("outside");
        // A template stays out of the running scene: its components get no create or enable call,
        // and Find does not see it.
        var template = SceneObject.CreateTemplate("char_ragDoll");
        var hips = new SceneObject("hips", template.Transform);
        var head = new SceneObject("head", hips.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var pt = template.AddComponent<Probe>();
        var ph = head.AddComponent<Probe>();
        // Three references point inside the template and must lead to the matching parts of the
        // copy. The one to outside, set next, must stay as it is.
        pt.Other = head; pt.OtherTransform = hips.Transform; pt.Peer = ph; pt.Value = 42; pt.RunTime = 99;
        ph.Other = outside;
        Assert.Empty(pt.Calls);
        Assert.Null(SceneObject.Find("char_ragDoll"));

        var copy = SceneObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Equal("char_ragDoll(Clone)", copy.Name);
        Assert.Same(copy, SceneObject.Find("char_ragDoll(Clone)"));
        var cp = copy.GetComponent<Probe>()!;
        var copyHead = copy.Transform.Find("hips/head")!.SceneObject;
        Assert.Same(copyHead, cp.Other);
        Assert.Same(copy.Transform.Find("hips"), cp.OtherTransform);
        Assert.Same(copyHead.GetComponent<Probe>(), cp.Peer);
        Assert.Same(outside, copyHead.GetComponent<Probe>()!.Other);
        Assert.Equal(42, cp.Value);
        Assert.Equal(7, cp.RunTime);
        // The array is duplicated, so changing the numbers of a copy leaves the template's alone.
        Assert.NotSame(pt.Numbers, cp.Numbers);
        Assert.Equal(pt.Numbers, cp.Numbers);
        // The root's 5 on X and the head's local 0.5 on Y add up, as hips has no offset.
        Assert.Equal(new Vector3(5, 0.5f, 0), copyHead.Transform.Position);
        // No start yet, since no frame has run since the copy was made.
        Assert.Equal(["create", "enable"], cp.Calls);
    }

    [Fact]
    public void Destroy_happens_at_end_of_frame_after_delay_and_by_name()
    {
        var a = new SceneObject("a");
        var p = a.AddComponent<Probe>();
        var child = new SceneObject("kid", a.Transform);
        SceneObject.Destroy(a);
        // Destroy only queues the object, so it can still be used for the rest of the frame. Its
        // children go with it.
        Assert.False(a.IsDestroyed);
        Runtime.Current.Frame(0.02f);
        Assert.True(a.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("destroyed", p.Calls);

        var b = new SceneObject("b");
        SceneObject.Destroy(b, 0.1f);
        Runtime.Current.Frame(0.05f);
        Assert.False(b.IsDestroyed);
        // 0.05 + 0.06 = 0.11 s, just past the delay of 0.1 s.
        Runtime.Current.Frame(0.06f);
        Assert.True(b.IsDestroyed);

        new SceneObject("c");
        // The result tells whether an object of that name was found, not that it is already gone;
        // that takes the next frame.
        Assert.True(SceneObject.DestroyByName("c"));
        Assert.False(SceneObject.DestroyByName("nobody"));
        Runtime.Current.Frame(0.02f);
        Assert.Null(SceneObject.Find("c"));
    }

    [Fact]
    public void Handler_exception_is_logged_and_the_frame_goes_on()
    {
        var o = new SceneObject("a");
        // Added before the probe, so the probe's later calls show that the exception did not cut
        // the frame short.
        o.AddComponent<Thrower>();
        var p = o.AddComponent<Probe>();
        using var log = DebugLog.Capture();
        Runtime.Current.Frame(0.02f);
        // The log line must name both the exception type and the handler it came from.
        Assert.Contains(log.Lines, l => l.Contains("InvalidOperationException") && l.Contains("Update"));
        Assert.Contains("late", p.Calls);
    }

    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("missing scene object");
    }
}
