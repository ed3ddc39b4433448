using System.Numerics;

namespace Pitchside.Desktop.Input;

/// <summary>
/// The pointer as the game sees it for one frame: the left mouse button is the finger, the wheel (or a trackpad
/// pinch, which arrives as scrolling) is the pinch. Positions are canvas coordinates, origin top left. Pressed and
/// Released together describe a click between two frames: up then down again while <see cref="IsDown"/>, else down then up.
/// </summary>
internal readonly record struct PointerFrame(Vector2 Position, bool IsDown, bool Pressed, bool Released, float Pinch, bool OnCanvas);
