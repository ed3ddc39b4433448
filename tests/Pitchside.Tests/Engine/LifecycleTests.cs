/*
 * Checks the order and timing of component callbacks, and how activation, destruction, reparenting
 * and lookup treat objects in a tree. Each test builds a few game objects, drives them with
 * Runtime.Step and compares the callback names that Recorder has written to its static log. The
 * runtime and that log are shared by the tests, so the constructor empties both before each one.
 * Steps of 0.004 s add up to less than the 0.02 s fixed step, which keeps FixedUpdate out of the
 * expected lists.
 */
using Pitchside.Engine;
using Xunit;

namespace Pitchside.Tests.Engine;

public class LifecycleTests
{
    public LifecycleTests()
    {
        // Reset has to come first: it destroys leftover objects, whose OnDisable and OnDestroy can
        // still reach the log that is cleared next.
        Runtime.Reset();
        Recorder.Log.Clear();
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order_across_frames()
    {
        var go = new GameObject("A");
        Recorder.On(go, "A");
        Assert.Equal(["A.Awake", "A.OnEnable"], Recorder.Log);
        Recorder.Log.Clear();

        // frame 1 at dt 0.03: Start, one fixed step (0.02), Update, LateUpdate
        Runtime.Step(0.03f);
        Assert.Equal(["A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], Recorder.Log);

        Recorder.Log.Clear();
        // frame 2: time 0.06, fixed steps at 0.04 and 0.06
        Runtime.Step(0.03f);
        Assert.Equal(["A.FixedUpdate", "A.FixedUpdate", "A.Update", "A.LateUpdate"], Recorder.Log);

        Recorder.Log.Clear();
        // Outside a frame Destroy takes effect at once, so the asserts below need no further Step.
        GameObject.Destroy(go);
        Assert.Equal(["A.OnDisable", "A.OnDestroy"], Recorder.Log);
        Assert.True(go.destroyed);
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void Awake_waits_for_activation_and_deactivating_a_parent_disables_descendants()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        // The child is active itself but has an inactive parent, so its Awake is held back until
        // the whole chain above it is active.
        var child = new GameObject("C", parent.transform);
        Recorder.On(child, "C");
        Assert.Empty(Recorder.Log);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        Assert.Equal(["C.Awake", "C.OnEnable"], Recorder.Log);

        Recorder.Log.Clear();
        parent.SetActive(false);
        // No frame has run since the child woke, so its Start is still pending and must not run
        // while it is inactive.
        Runtime.Step(0.004f);
        Assert.Equal(["C.OnDisable"], Recorder.Log);

        // Reactivation enables again but never wakes or starts twice.
        Recorder.Log.Clear();
        parent.SetActive(true);
        Runtime.Step(0.004f);
        Runtime.Step(0.004f);
        Assert.Equal(["C.OnEnable", "C.Start", "C.Update", "C.LateUpdate", "C.Update", "C.LateUpdate"], Recorder.Log);
    }

    [Fact]
    public void Disabled_component_skips_frames_and_starts_only_once_enabled()
    {
        var go = new GameObject("A");
        var r = Recorder.On(go, "A");
        // Disabling before the first frame logs OnDisable at once and leaves Start pending. The
        // first Step therefore adds nothing, and the second runs Start just before Update.
        r.enabled = false;
        Runtime.Step(0.004f);
        r.enabled = true;
        Runtime.Step(0.004f);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], Recorder.Log);
    }

    [Fact]
    public void Destroy_in_a_frame_waits_for_frame_end_so_child_loops_see_every_child()
    {
        var parent = new GameObject("P");
        for (var i = 0; i < 4; i++)
        {
            Recorder.On(new GameObject("c" + i, parent.transform), "c" + i);
        }

        var killer = parent.AddComponent<DestroyChildren>();
        Recorder.Log.Clear();
        Runtime.Step(0.004f);
        // If children left the list at once, the loop would stop at 2: with c0 gone index 1 is c2,
        // and then i = 2 meets a childCount of 2.
        Assert.Equal(4, killer.destroyedCount);
        Assert.Equal(0, parent.transform.childCount);
        Assert.Equal(4, Recorder.Log.Count(l => l.EndsWith(".OnDestroy")));
        // Children asked to die do no more Update in that frame after the request.
        Assert.DoesNotContain("c3.LateUpdate", Recorder.Log);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_before_its_first_update()
    {
        var go = new GameObject("A");
        go.AddComponent<AddsRecorderOnFirstUpdate>();
        Runtime.Step(0.004f);
        // Awake and OnEnable run within AddComponent, while Start waits for the next frame. The
        // entries have no name before the dot because the component was added without Recorder.On.
        Assert.Equal([".Awake", ".OnEnable"], Recorder.Log);
        Recorder.Log.Clear();
        Runtime.Step(0.004f);
        Assert.Equal([".Start", ".Update", ".LateUpdate"], Recorder.Log);
    }

    [Fact]
    public void Reparenting_into_inactive_parent_deactivates_and_world_position_can_stay()
    {
        var hidden = new GameObject("H");
        hidden.transform.localPosition = new System.Numerics.Vector3(10, 0, 0);
        hidden.SetActive(false);
        var go = new GameObject("A");
        go.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);
        Recorder.On(go, "A");
        Recorder.Log.Clear();

        go.transform.SetParent(hidden.transform, worldPositionStays: true);
        Assert.Equal(["A.OnDisable"], Recorder.Log);
        // The world position stays (1, 2, 3) under a parent at x = 10, so the local x becomes 1 -
        // 10 = -9.
        Assert.Equal(new System.Numerics.Vector3(-9, 2, 3), go.transform.localPosition);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), go.transform.position);
        // The object is already a child of the hidden one, so this call would close a loop in the
        // tree and has to be refused.
        Assert.Throws<ArgumentException>(() => hidden.transform.SetParent(go.transform));
    }

    [Fact]
    public void Get_component_in_children_skips_inactive_unless_asked()
    {
        var root = new GameObject("R");
        var off = new GameObject("Off", root.transform);
        off.SetActive(false);
        var r = Recorder.On(new GameObject("Deep", off.transform), "d");

        // The recorder sits on an active object below an inactive one, so the search has to
        // respect the state of the whole chain and not just the object's own flag.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Recorder>());
        Assert.Single(root.GetComponentsInChildren<Recorder>(true));
        Assert.Null(GameObject.Find("Deep"));
        off.SetActive(true);
        Assert.Same(off.transform.GetChild(0).gameObject, GameObject.Find("R/Off/Deep"));

        off.tag = "WorldFacility";
        root.tag = "WorldFacility";
        Assert.Same(root, GameObject.FindWithTag("WorldFacility"));
        // The child was tagged before the root, yet the root comes first, so the result does not
        // follow the order of tagging.
        Assert.Equal([root, off], GameObject.FindGameObjectsWithTag("WorldFacility"));
        off.SetActive(false);
        Assert.Equal([root], GameObject.FindGameObjectsWithTag("WorldFacility"));
    }

    private sealed class DestroyChildren : Component
    {
        /// <summary>
        /// Counts the requests to destroy, which are made before any child is really gone.
        /// </summary>
        public int destroyedCount;

        protected override void Update()
        {
            // The classic loop over children by index only works because destruction waits for the frame end.
            for (var i = 0; i < transform.childCount; i++)
            {
                GameObject.Destroy(transform.GetChild(i).gameObject);
                destroyedCount++;
            }
        }
    }

    private sealed class AddsRecorderOnFirstUpdate : Component
    {
        /// <summary>
        /// Limits the test to one Recorder; a second one added in frame 2 would put extra Awake and
        /// OnEnable entries in the log.
        /// </summary>
        private bool _added;

        protected override void Update()
        {
            if (!_added)
            {
                _added = true;
                gameObject.AddComponent<Recorder>();
            }
        }
    }
}
