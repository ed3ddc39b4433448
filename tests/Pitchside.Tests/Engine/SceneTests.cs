/*
 * Checks loading, unloading and resetting of scenes. A scene is a name registered with a builder,
 * which creates the objects when the scene is loaded. The tests then look at the active scene, the
 * scene each object belongs to and the callbacks in Recorder's log. A reset also forgets the
 * registrations, so the constructor resets first and registers again for every test.
 */
using Pitchside.Engine;
using Xunit;

namespace Pitchside.Tests.Engine;

public class SceneTests
{
    public SceneTests()
    {
        Runtime.Reset();
        Recorder.Log.Clear();
        SceneManager.Register("Start", _ => Recorder.On(new GameObject("StartRoot"), "start"));
        SceneManager.Register("Game3D", _ => Recorder.On(new GameObject("World"), "world"));
        SceneManager.Register("Initialization", _ => new GameObject("Loader"));
    }

    [Fact]
    public void Single_load_replaces_scenes_and_keeps_survivors()
    {
        SceneManager.LoadScene("Start");
        var keeper = new GameObject("Keeper");
        var keptChild = new GameObject("KeptChild", keeper.transform);
        // Only the child is marked, but its parent Keeper has to survive with it, as the path
        // lookup below shows.
        GameObject.DontDestroyOnLoad(keptChild);
        var loaded = new List<string>();
        // Subscribed after the first load, so only the second is noted. The log count captures the
        // moment: two entries for waking start, two for removing it and two for waking world make
        // 6.
        SceneManager.sceneLoaded += (s, mode) => loaded.Add($"{s.name}:{mode}:{Recorder.Log.Count}");

        SceneManager.LoadScene("Game3D");

        Assert.Equal("Game3D", SceneManager.ActiveScene.name);
        Assert.Null(GameObject.Find("StartRoot"));
        Assert.NotNull(GameObject.Find("Keeper/KeptChild"));
        Assert.Equal(["start.Awake", "start.OnEnable", "start.OnDisable", "start.OnDestroy", "world.Awake", "world.OnEnable"], Recorder.Log);
        // The load event comes after the new objects woke, before any of them started.
        Assert.Equal(["Game3D:Single:6"], loaded);
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_builds_into_the_new_one()
    {
        var start = SceneManager.LoadScene("Start");
        var world = SceneManager.LoadScene("Game3D", LoadSceneMode.Additive);

        Assert.Same(start, SceneManager.ActiveScene);
        Assert.Same(world, GameObject.Find("World")!.scene);
        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load directs new objects to its own scene only while building; afterwards
        // they go to the active scene again.
        Assert.Same(start, new GameObject("later").scene);

        SceneManager.UnloadScene("Game3D");
        Assert.Null(GameObject.Find("World"));
        Assert.False(world.isLoaded);
        // A name that was never registered is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void Reset_destroys_everything_and_restarts_the_clock()
    {
        SceneManager.LoadScene("Start");
        Runtime.RunFrames(3);
        Runtime.Reset();
        Assert.Equal(0, GameTime.frameCount);
        Assert.Equal(0, GameTime.time);
        // Reset runs the normal teardown callbacks, which is why test constructors clear the log
        // after it and not before.
        Assert.Contains("start.OnDestroy", Recorder.Log);
        Assert.False(SceneManager.IsRegistered("Start"));
    }
}
