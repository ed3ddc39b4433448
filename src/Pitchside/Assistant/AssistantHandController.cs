using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the hand's parts keep the names the overlay builder and the tests use
/// <summary>
/// The pointing hand: shown at a place and a turn, it bobs gently along its finger so the eye finds it; hidden,
/// it keeps still.
/// </summary>
public sealed class AssistantHandController : Component
{
    /// <summary>How far the finger travels on each bob, and how many bobs a second.</summary>
    public const float BobDistance = 22f, BobsPerSecond = 1.4f;

    /// <summary>The hand's picture: a gloved hand, finger up.</summary>
    public const string HandSprite = "Assistant/Hand";

    public RectTransform? _handRect;
    public GameObject? _handObject;

    /// <summary>The picture inside the hand's rectangle that bobs; the rectangle itself stays where it was put.</summary>
    public RectTransform? picture;

    private float _phase;

    /// <summary>Whether the hand shows now.</summary>
    public bool Showing => _handObject is { activeSelf: true };

    /// <summary>Shows the hand at a canvas position with a turn.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation) => Place(position, rotation, local: false);

    /// <summary>Shows the hand at a position in its own layer with a turn.</summary>
    public void PlaceAtLocal(Vector3 localPosition, Quaternion rotation) => Place(localPosition, rotation, local: true);

    public void Hide()
    {
        _handObject?.SetActive(false);
        _phase = 0f;
        if (picture != null)
        {
            picture.anchoredPosition = Vector2.Zero;
        }
    }

    protected override void Update()
    {
        if (picture == null || !Showing)
        {
            return;
        }

        // The finger points along the picture's up; it bobs back from the target and in again.
        _phase = (_phase + (GameTime.deltaTime * BobsPerSecond)) % 1f;
        var wave = 0.5f - (0.5f * MathF.Cos(_phase * MathF.Tau));
        picture.anchoredPosition = new Vector2(0f, -wave * BobDistance);
    }

    private void Place(Vector3 position, Quaternion rotation, bool local)
    {
        if (_handRect == null)
        {
            return;
        }

        _handObject?.SetActive(true);
        if (local)
        {
            _handRect.localPosition = position;
        }
        else
        {
            _handRect.position = position;
        }

        _handRect.localRotation = rotation;
    }
}
