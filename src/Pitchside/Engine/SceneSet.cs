namespace Pitchside.Engine;

/// <summary>The scenes of one runtime: their builders, the loaded ones, the survivors' scene and the listeners; <see cref="SceneManager"/> is their front door.</summary>
internal sealed class SceneSet
{
    internal const string DontDestroyOnLoadName = "DontDestroyOnLoad";

    internal readonly Dictionary<string, Action<Scene>> builders = [];
    internal readonly List<Scene> loaded = [];
    internal Scene? building;
    internal Action<Scene, LoadSceneMode>? sceneLoaded;
    internal Action<Scene>? sceneUnloaded;
    internal Scene activeScene;
    internal readonly Scene dontDestroyOnLoadScene = new(DontDestroyOnLoadName);

    internal SceneSet()
    {
        activeScene = NewEmptyScene();
    }

    internal Scene NewEmptyScene()
    {
        var scene = new Scene("Untitled");
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Destroys every object of every scene, the survivors' too (the runtime ends).</summary>
    internal void DestroyAll()
    {
        foreach (var scene in loaded)
        {
            DestroyRoots(scene);
            scene.isLoaded = false;
        }

        DestroyRoots(dontDestroyOnLoadScene);
    }

    internal static void DestroyRoots(Scene scene)
    {
        while (scene.roots.Count > 0)
        {
            GameObject.DestroyImmediate(scene.roots[0]);
        }
    }
}
