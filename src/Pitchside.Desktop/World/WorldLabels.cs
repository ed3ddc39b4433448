using System.Numerics;
using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;

namespace Pitchside.Desktop.World;

/// <summary>
/// Labels placed in the 3D world (signs above facilities): rich-text labels outside every canvas. Each frame the
/// loaded scenes are walked for them (with reused lists, so nothing is allocated) and each is drawn at the canvas
/// point its position projects to, at its own pixel size, over the models and under the interface.
/// </summary>
internal sealed class WorldLabels(LabelPainter labels)
{
    private readonly List<Transform> _stack = [];
    private readonly List<RichText> _found = [];

    public void Draw(Camera camera)
    {
        Collect();
        foreach (var label in _found)
        {
            if ((camera.cullingMask & (1 << label.gameObject.layer)) == 0)
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(label.transform.position);
            if (screen.Z <= 0f)
            {
                continue;
            }

            var at = Matrix4x4.CreateTranslation(screen.X, screen.Y, 0f);
            labels.Draw(label, new UiDrawItem(label, at, 1f, default, false, -1));
        }
    }

    private void Collect()
    {
        _found.Clear();
        _stack.Clear();
        for (var s = 0; s < SceneManager.sceneCount; s++)
        {
            var scene = SceneManager.GetSceneAt(s);
            for (var r = 0; r < scene.rootCount; r++)
            {
                _stack.Add(scene.GetRoot(r).transform);
            }
        }

        while (_stack.Count > 0)
        {
            var node = _stack[^1];
            _stack.RemoveAt(_stack.Count - 1);
            var go = node.gameObject;

            // Canvases hold the interface, drawn by the interface renderer; inactive branches show nothing.
            if (!go.activeInHierarchy || go.GetComponent<Canvas>() != null)
            {
                continue;
            }

            var label = go.GetComponent<RichText>();
            if (label is { isActiveAndEnabled: true } && node is not RectTransform && label.color.a > 0f)
            {
                _found.Add(label);
            }

            for (var i = node.childCount - 1; i >= 0; i--)
            {
                _stack.Add(node.GetChild(i));
            }
        }
    }
}
